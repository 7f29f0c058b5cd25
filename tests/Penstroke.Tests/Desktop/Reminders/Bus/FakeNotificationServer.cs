/*
 * Gives the bus tests a notification server whose received calls they can inspect. StartAsync
 * connects, registers the object as method handler and then takes the bus name; from then on
 * HandleMethodAsync answers each call by interface and member, and queues what Notify carried.
 * Tests read the queue through Received and end the connection with Dispose.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Penstroke.Tests;

/// <summary>
/// A minimal desktop notification server on a private bus: it owns org.freedesktop.Notifications,
/// answers the capabilities it is given, and records every Notify call, giving ids from 1.
/// </summary>
internal sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.Notifications";

    private readonly DBusConnection _connection;
    private readonly string[] _capabilities;
    /// <summary>
    /// A concurrent queue, because a call may arrive while a test is reading.
    /// </summary>
    private readonly ConcurrentQueue<ReceivedNotification> _received = new();
    /// <summary>
    /// Raised before use, so the first Notify is answered with 1; the notification protocol does
    /// not allow 0 as an id.
    /// </summary>
    private uint _lastId;

    private FakeNotificationServer(DBusConnection connection, string[] capabilities)
    {
        _connection = connection;
        _capabilities = capabilities;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>
    /// Copies the queue on each read, so a list already taken does not grow with later calls.
    /// </summary>
    public IReadOnlyList<ReceivedNotification> Received => [.. _received];

    public static async Task<FakeNotificationServer> StartAsync(string busAddress, params string[] capabilities)
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        // With no capabilities given, the server announces just "body".
        var server = new FakeNotificationServer(connection, capabilities.Length > 0 ? capabilities : ["body"]);
        // The handler goes in before the name is requested, so a client that finds the name owned
        // also finds someone answering.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(Interface, RequestNameOptions.Default);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != Interface)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }

        switch (request.MemberAsString)
        {
            case "GetCapabilities":
            {
                using var reply = context.CreateReplyWriter("as");
                reply.WriteArray(_capabilities);
                context.Reply(reply.CreateMessage());
                break;
            }
            case "Notify":
            {
                var body = request.GetBodyReader();
                // Arguments are evaluated left to right, so these reads follow the order of the
                // fields in the message and must not be rearranged. Queuing before the reply means
                // a caller that has its id is already in Received.
                _received.Enqueue(new ReceivedNotification(body.ReadString(), body.ReadUInt32(), body.ReadString(), body.ReadString(), body.ReadString(),
                    body.ReadArrayOfString(), body.ReadDictionaryOfStringToVariantValue(), body.ReadInt32()));
                using var reply = context.CreateReplyWriter("u");
                reply.WriteUInt32(Interlocked.Increment(ref _lastId));
                context.Reply(reply.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
