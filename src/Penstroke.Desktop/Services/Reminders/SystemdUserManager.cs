using Tmds.DBus.Protocol;

namespace Penstroke.Desktop;

/// <summary>The user's systemd manager over the session bus: reload the unit files, enable, start, stop and disable a unit.</summary>
public sealed class SystemdUserManager(DBusConnection connection)
{
    public const string ServiceName = "org.freedesktop.systemd1";
    public const string ObjectPath = "/org/freedesktop/systemd1";
    public const string Interface = "org.freedesktop.systemd1.Manager";

    /// <summary>Whether a user manager answers on this bus. Asked without starting anything.</summary>
    public Task<bool> IsRunningAsync(CancellationToken cancellation) => SessionBus.HasOwnerAsync(connection, ServiceName, cancellation);

    public Task ReloadAsync(CancellationToken cancellation) => Call("Reload", null, (ref MessageWriter _) => { }, cancellation);

    /// <summary>Links the unit into its install target; replaces an older link of the same name.</summary>
    public Task EnableAsync(string unit, CancellationToken cancellation) => Call("EnableUnitFiles", "asbb", (ref MessageWriter writer) =>
    {
        writer.WriteArray(new[] { unit });
        writer.WriteBool(false); // for good, not only until the next boot
        writer.WriteBool(true); // replace a stale link
    }, cancellation);

    public Task DisableAsync(string unit, CancellationToken cancellation) => Call("DisableUnitFiles", "asb", (ref MessageWriter writer) =>
    {
        writer.WriteArray(new[] { unit });
        writer.WriteBool(false);
    }, cancellation);

    public Task StartAsync(string unit, CancellationToken cancellation) => Call("StartUnit", "ss", (ref MessageWriter writer) =>
    {
        writer.WriteString(unit);
        writer.WriteString("replace");
    }, cancellation);

    public Task StopAsync(string unit, CancellationToken cancellation) => Call("StopUnit", "ss", (ref MessageWriter writer) =>
    {
        writer.WriteString(unit);
        writer.WriteString("replace");
    }, cancellation);

    private delegate void Arguments(ref MessageWriter writer);

    private async Task Call(string method, string? signature, Arguments write, CancellationToken cancellation)
    {
        MessageBuffer Message()
        {
            var writer = connection.GetMessageWriter();
            try
            {
                writer.WriteMethodCallHeader(ServiceName, ObjectPath, Interface, method, signature, MessageFlags.NoAutoStart);
                write(ref writer);
                return writer.CreateMessage();
            }
            finally
            {
                writer.Dispose();
            }
        }

        await SessionBus.Call(connection, Message(), (_, _) => true, cancellation);
    }
}
