using System.Net.Sockets;

namespace Penstroke.Tests;

/// <summary>Leaves a Unix socket file at a path: the special file that open() refuses outright (ENXIO).</summary>
internal static class UnixSocket
{
    public static void Make(string path)
    {
        // Closing a bound socket removes its file, so it is bound at another name and the file moved.
        var bound = path + ".binding";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        File.Move(bound, path);
    }
}
