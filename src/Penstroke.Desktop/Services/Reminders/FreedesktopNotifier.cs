using Penstroke.Game;
using Tmds.DBus.Protocol;

namespace Penstroke.Desktop;

/// <summary>
/// Posts reminders through the desktop's notification server (org.freedesktop.Notifications on the
/// session bus). It connects at the first post, so a run with nothing due never touches the bus. The
/// small icon is the application icon, the large one the notification's image; text is escaped only for
/// a server that reads markup in bodies, so others show it exactly as planned.
/// </summary>
public sealed class FreedesktopNotifier(string? busAddress, ReminderIcons icons) : IReminderNotifier
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string ApplicationName = "Penstroke";

    /// <summary>Let the server decide how long a reminder stays on screen.</summary>
    private const int ServerDefaultTimeout = -1;

    private DBusConnection? _connection;
    private bool _escapesMarkup;

    public async Task<uint> PostAsync(PlannedReminder reminder, NotificationChannel? channel, CancellationToken cancellation)
    {
        var connection = await ConnectedAsync(cancellation);
        var appIcon = icons.UriOf(reminder.SmallIcon) ?? "";
        var hints = NotificationHints.For(channel, icons.UriOf(reminder.LargeIcon));
        var body = _escapesMarkup ? EscapeMarkup(reminder.Text) : reminder.Text;

        MessageBuffer Notify()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssasa{sv}i", MessageFlags.None);
            writer.WriteString(ApplicationName);
            writer.WriteUInt32(0);
            writer.WriteString(appIcon);
            writer.WriteString(reminder.Title);
            writer.WriteString(body);
            // No actions: opening the game from a reminder is the desktop's own click on the application.
            writer.WriteArray(Array.Empty<string>());
            writer.WriteDictionary(hints);
            writer.WriteInt32(ServerDefaultTimeout);
            return writer.CreateMessage();
        }

        try
        {
            return await SessionBus.Call(connection, Notify(), (message, _) => message.GetBodyReader().ReadUInt32(), cancellation);
        }
        catch (SessionBusException ex)
        {
            throw new SessionBusException($"the notification server refused the reminder ({ex.Message})", ex);
        }
    }

    public ValueTask DisposeAsync()
    {
        _connection?.Dispose();
        _connection = null;
        return ValueTask.CompletedTask;
    }

    // Only what markup gives a meaning to: the letters and emoji must reach the server as they are.
    private static string EscapeMarkup(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    private async Task<DBusConnection> ConnectedAsync(CancellationToken cancellation)
    {
        if (_connection is { } open) return open;
        var connection = await SessionBus.ConnectAsync(busAddress, cancellation);
        try
        {
            if (!await SessionBus.HasOwnerAsync(connection, ServiceName, cancellation))
                throw new SessionBusException($"no notification server is running on the session bus (nothing owns {ServiceName})");
            _escapesMarkup = (await CapabilitiesAsync(connection, cancellation)).Contains("body-markup");
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        _connection = connection;
        return connection;
    }

    private static async Task<string[]> CapabilitiesAsync(DBusConnection connection, CancellationToken cancellation)
    {
        MessageBuffer Question()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "GetCapabilities", null, MessageFlags.None);
            return writer.CreateMessage();
        }

        return await SessionBus.Call(connection, Question(), (message, _) => message.GetBodyReader().ReadArrayOfString(), cancellation);
    }
}
