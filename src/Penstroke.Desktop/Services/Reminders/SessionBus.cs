using Tmds.DBus.Protocol;

namespace Penstroke.Desktop;

/// <summary>Finds and reaches the user's session bus, with a time limit on every step so a hung bus never hangs the game.</summary>
public static class SessionBus
{
    public const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";
    public static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The address from the environment, else the usual socket in the runtime folder; null when there is neither.</summary>
    public static string? Address(Func<string, string?> environment)
    {
        if (environment(AddressVariable) is { Length: > 0 } address) return address;
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "bus")))
            return "unix:path=" + Path.Combine(runtime, "bus");
        return null;
    }

    /// <summary>Connects, or throws <see cref="SessionBusException"/> saying why not.</summary>
    public static async Task<DBusConnection> ConnectAsync(string? address, CancellationToken cancellation)
    {
        if (address is null)
            throw new SessionBusException($"no user session bus: {AddressVariable} is unset and there is no bus socket in XDG_RUNTIME_DIR");
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(CallTimeout, cancellation);
            return connection;
        }
        catch (Exception ex) when (ex is DBusExceptionBase or TimeoutException or IOException or ArgumentException or System.Net.Sockets.SocketException)
        {
            connection.Dispose();
            throw new SessionBusException($"cannot reach the user session bus at {address} ({ex.Message})", ex);
        }
    }

    /// <summary>Whether a program owns the name now; asking starts nothing, unlike a call to the name would.</summary>
    public static async Task<bool> HasOwnerAsync(DBusConnection connection, string name, CancellationToken cancellation)
    {
        MessageBuffer Question()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s",
                MessageFlags.None);
            writer.WriteString(name);
            return writer.CreateMessage();
        }

        return await Call(connection, Question(), (message, _) => message.GetBodyReader().ReadBool(), cancellation);
    }

    /// <summary>One method call with the time limit; D-Bus errors come back as <see cref="SessionBusException"/>.</summary>
    public static async Task<T> Call<T>(DBusConnection connection, MessageBuffer message, MessageValueReader<T> reader, CancellationToken cancellation)
    {
        try
        {
            return await connection.CallMethodAsync(message, reader, null).WaitAsync(CallTimeout, cancellation);
        }
        catch (DBusErrorReplyException ex)
        {
            throw new SessionBusException($"{ex.ErrorName}: {ex.ErrorMessage}", ex);
        }
        catch (Exception ex) when (ex is DBusExceptionBase or TimeoutException or IOException)
        {
            throw new SessionBusException($"the session bus did not answer ({ex.Message})", ex);
        }
    }
}
