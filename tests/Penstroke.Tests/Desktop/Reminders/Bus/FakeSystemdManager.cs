/*
 * Lets the timer tests see which systemd calls were made, and in what order, without a real
 * manager. StartAsync connects, registers the handler and then takes the bus name.
 * HandleMethodAsync reads the arguments in message order, puts them into one line of text through
 * Record, and answers through Reply with the signature the caller expects. Calls hands the tests a
 * copy of the lines so far.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Penstroke.Tests;

/// <summary>
/// Stands in for the user's systemd manager on a private bus: owns org.freedesktop.systemd1 and records
/// the Manager calls with their arguments, answering each with a reply of the real signature. Nothing
/// is started or enabled anywhere.
/// </summary>
internal sealed class FakeSystemdManager : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.systemd1.Manager";

    private readonly DBusConnection _connection;
    private readonly ConcurrentQueue<string> _calls = new();

    private FakeSystemdManager(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/systemd1";

    public bool HandlesChildPaths => false;

    /// <summary>Each call as "Method(argument,argument)".</summary>
    public IReadOnlyList<string> Calls => [.. _calls];

    public static async Task<FakeSystemdManager> StartAsync(string busAddress)
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        var manager = new FakeSystemdManager(connection);
        connection.AddMethodHandler(manager);
        // The bus name lacks the ".Manager" that ends the interface name, so the constant above
        // cannot serve for both.
        await connection.RequestNameAsync("org.freedesktop.systemd1", RequestNameOptions.Default);
        return manager;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != Interface)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }

        var body = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Reload":
                Record("Reload");
                Reply(context, null, (ref MessageWriter _) => { });
                break;
            case "EnableUnitFiles":
                // Unit names are joined by spaces and booleans printed by ToString, which gives
                // for example "EnableUnitFiles(penstroke-reminders.timer,False,True)". The array
                // must be read before the two flags.
                Record("EnableUnitFiles", string.Join(' ', body.ReadArrayOfString()), body.ReadBool().ToString(), body.ReadBool().ToString());
                // The signature is a boolean followed by an array of three-string structs, so the
                // flag has to be written before the empty list.
                Reply(context, "ba(sss)", (ref MessageWriter reply) =>
                {
                    reply.WriteBool(true);
                    EmptyChanges(ref reply);
                });
                break;
            case "DisableUnitFiles":
                Record("DisableUnitFiles", string.Join(' ', body.ReadArrayOfString()), body.ReadBool().ToString());
                Reply(context, "a(sss)", EmptyChanges);
                break;
            case "StartUnit" or "StopUnit":
                Record(request.MemberAsString, body.ReadString(), body.ReadString());
                Reply(context, "o", (ref MessageWriter reply) => reply.WriteObjectPath("/org/freedesktop/systemd1/job/1"));
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// Action cannot take a parameter by ref, and the writer must be passed by ref so that what is
    /// written reaches the caller's copy.
    /// </summary>
    private delegate void ReplyBody(ref MessageWriter writer);

    /// <summary>
    /// An array with no elements still needs its start and end, which put a length of zero into the
    /// message.
    /// </summary>
    private static void EmptyChanges(ref MessageWriter reply)
    {
        var changes = reply.WriteArrayStart(DBusType.Struct);
        reply.WriteArrayEnd(changes);
    }

    /// <summary>
    /// Uses try and finally because C# does not let a variable declared with using be passed by
    /// ref.
    /// </summary>
    private static void Reply(MethodContext context, string? signature, ReplyBody write)
    {
        var reply = context.CreateReplyWriter(signature);
        try
        {
            write(ref reply);
            context.Reply(reply.CreateMessage());
        }
        finally
        {
            reply.Dispose();
        }
    }

    /// <summary>
    /// With no arguments the join is empty, which gives "Reload()".
    /// </summary>
    private void Record(string method, params string[] arguments) => _calls.Enqueue($"{method}({string.Join(',', arguments)})");
}
