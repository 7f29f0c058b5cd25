using Tmds.DBus.Protocol;

namespace Penstroke.Desktop;

/// <summary>
/// Asks the desktop (org.freedesktop.ScreenSaver on the session bus) not to blank the screen, and lets
/// it go again. Nothing here blocks its caller: every request joins one chain of bus work on the thread
/// pool, so requests are answered in the order asked and an inhibit still on its way when its release is
/// asked is released as soon as its cookie arrives. A bus that cannot serve is remembered: later holds
/// fail at once with the same reason.
/// </summary>
public sealed class ScreenSaverInhibitor(string? busAddress)
{
    public const string ServiceName = "org.freedesktop.ScreenSaver";
    public const string ApplicationName = FreedesktopNotifier.ApplicationName;
    public const string Reason = "A puzzle is being played";

    /// <summary>Where the desktops serve it: the path the standard names, then the older one some still use alone.</summary>
    public static readonly IReadOnlyList<string> ObjectPaths = ["/org/freedesktop/ScreenSaver", "/ScreenSaver"];

    private readonly object _gate = new();
    private readonly CancellationTokenSource _closing = new();
    private Task _last = Task.CompletedTask;
    private DBusConnection? _connection;
    private string? _objectPath;
    private uint? _cookie;
    private SessionBusException? _unavailable;

    /// <summary>Completes with the cookie the desktop gave, or fails with <see cref="SessionBusException"/> saying why there is none.</summary>
    public Task<uint> HoldAsync() => Enqueue(InhibitAsync);

    /// <summary>Gives the cookie back; nothing to do when none is held. A failed release only means the desktop has already forgotten it.</summary>
    public Task ReleaseAsync() => Enqueue(async () =>
    {
        try
        {
            await UnInhibitAsync();
        }
        catch (Exception ex) when (ex is SessionBusException or OperationCanceledException or ObjectDisposedException)
        {
            // The desktop drops the inhibits of a connection that is gone; there is nothing left to give back.
        }

        return 0u;
    });

    /// <summary>Completes once everything asked so far has been answered or has failed.</summary>
    public Task WhenAnsweredAsync()
    {
        lock (_gate) return _last;
    }

    /// <summary>
    /// For the quit: releases what is held, waiting at most <paramref name="timeout"/>, then closes the
    /// connection, which makes the bus drop an inhibit still held. True when the release was answered in time.
    /// </summary>
    public bool ReleaseAndClose(TimeSpan timeout)
    {
        var answered = ReleaseAsync().Wait(timeout);
        _closing.Cancel();
        lock (_gate)
        {
            _connection?.Dispose();
            _connection = null;
        }

        return answered;
    }

    private Task<T> Enqueue<T>(Func<Task<T>> step)
    {
        lock (_gate)
        {
            var next = _last.ContinueWith(_ => step(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default).Unwrap();
            // The chain waits for each step whatever its outcome; the step's own task carries the outcome to its asker.
            _last = next.ContinueWith(_ => { }, TaskScheduler.Default);
            return next;
        }
    }

    private async Task<uint> InhibitAsync()
    {
        if (_cookie is { } held) return held;
        if (_unavailable is { } reason) throw reason;
        try
        {
            var connection = await ConnectedAsync();
            foreach (var path in _objectPath is { } known ? [known] : ObjectPaths)
            {
                try
                {
                    _cookie = await SessionBus.Call(connection, Inhibit(connection, path), (message, _) => message.GetBodyReader().ReadUInt32(),
                        _closing.Token);
                    _objectPath = path;
                    return _cookie.Value;
                }
                catch (SessionBusException ex) when (ex.InnerException is DBusErrorReplyException { ErrorName: var name } && IsNotServedHere(name)
                                                     && path != ObjectPaths[^1])
                {
                    // Try the next path.
                }
            }

            throw new SessionBusException($"{ServiceName} serves no Inhibit");
        }
        catch (SessionBusException ex)
        {
            _unavailable = ex;
            throw;
        }
    }

    private async Task UnInhibitAsync()
    {
        if (_cookie is not { } cookie || _connection is not { } connection || _objectPath is not { } path) return;
        _cookie = null;
        MessageBuffer UnInhibit()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(ServiceName, path, ServiceName, "UnInhibit", "u", MessageFlags.None);
            writer.WriteUInt32(cookie);
            return writer.CreateMessage();
        }

        await SessionBus.Call(connection, UnInhibit(), (_, _) => 0, _closing.Token);
    }

    private static MessageBuffer Inhibit(DBusConnection connection, string path)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, path, ServiceName, "Inhibit", "ss", MessageFlags.None);
        writer.WriteString(ApplicationName);
        writer.WriteString(Reason);
        return writer.CreateMessage();
    }

    private static bool IsNotServedHere(string errorName) => errorName is "org.freedesktop.DBus.Error.UnknownObject"
        or "org.freedesktop.DBus.Error.UnknownMethod" or "org.freedesktop.DBus.Error.UnknownInterface";

    private async Task<DBusConnection> ConnectedAsync()
    {
        lock (_gate)
        {
            if (_connection is { } open) return open;
        }

        var connection = await SessionBus.ConnectAsync(busAddress, _closing.Token);
        try
        {
            if (!await SessionBus.HasOwnerAsync(connection, ServiceName, _closing.Token))
                throw new SessionBusException($"nothing owns {ServiceName}");
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        lock (_gate)
        {
            if (_closing.IsCancellationRequested)
            {
                connection.Dispose();
                throw new SessionBusException("the game is quitting");
            }

            _connection = connection;
        }

        return connection;
    }
}
