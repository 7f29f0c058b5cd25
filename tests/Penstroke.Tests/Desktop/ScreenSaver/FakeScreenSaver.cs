using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Penstroke.Tests;

/// <summary>
/// A desktop screen saver service on a private bus: owns org.freedesktop.ScreenSaver at one object path,
/// records every Inhibit and UnInhibit as "Inhibit(app,reason)" and "UnInhibit(cookie)", gives cookies
/// from 1, and holds its Inhibit answers back while <see cref="HoldAnswers"/> is set.
/// </summary>
internal sealed class FakeScreenSaver : IPathMethodHandler, IDisposable
{
    public const string Interface = "org.freedesktop.ScreenSaver";

    private readonly DBusConnection _connection;
    private readonly ConcurrentQueue<string> _calls = new();
    private readonly ConcurrentDictionary<uint, bool> _active = new();
    private TaskCompletionSource _answers = CompletedSource();
    private uint _lastCookie;

    private FakeScreenSaver(DBusConnection connection, string path)
    {
        _connection = connection;
        Path = path;
    }

    public string Path { get; }

    public bool HandlesChildPaths => false;

    public IReadOnlyList<string> Calls => [.. _calls];

    /// <summary>The cookies given and not yet taken back.</summary>
    public IReadOnlyCollection<uint> Active => [.. _active.Keys];

    public static async Task<FakeScreenSaver> StartAsync(string busAddress, string path = "/org/freedesktop/ScreenSaver")
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        var service = new FakeScreenSaver(connection, path);
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(Interface, RequestNameOptions.Default);
        return service;
    }

    /// <summary>From now until the result is disposed, Inhibit calls are recorded but answered only then.</summary>
    public IDisposable HoldAnswers()
    {
        _answers = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return new Release(_answers);
    }

    public async ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != Interface)
        {
            context.ReplyUnknownMethodError();
            return;
        }

        var body = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Inhibit":
            {
                _calls.Enqueue($"Inhibit({body.ReadString()},{body.ReadString()})");
                var cookie = Interlocked.Increment(ref _lastCookie);
                _active[cookie] = true;
                await _answers.Task;
                using var reply = context.CreateReplyWriter("u");
                reply.WriteUInt32(cookie);
                context.Reply(reply.CreateMessage());
                break;
            }
            case "UnInhibit":
            {
                var cookie = body.ReadUInt32();
                _calls.Enqueue($"UnInhibit({cookie})");
                _active.TryRemove(cookie, out _);
                using var reply = context.CreateReplyWriter(null);
                context.Reply(reply.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
    }

    public void Dispose() => _connection.Dispose();

    private static TaskCompletionSource CompletedSource()
    {
        var source = new TaskCompletionSource();
        source.SetResult();
        return source;
    }

    private sealed class Release(TaskCompletionSource answers) : IDisposable
    {
        public void Dispose() => answers.TrySetResult();
    }
}
