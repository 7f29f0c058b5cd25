using System.Net.Sockets;

namespace Penstroke.Tests;

/// <summary>Leaves a Unix socket file at a path: the special file that open() refuses outright (ENXIO).</summary>
internal static class UnixSocket
{
    public static void Make(string path)
    {
        // Closing a bound socket removes its file, and a socket's own path may not be long, so it is bound at
        // a short name of the temp folder (the same file system as the tests' folders) and the file moved.
        var bound = Path.Combine(Path.GetTempPath(), $"s-{Guid.NewGuid():N}"[..14]);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        File.Move(bound, path);
    }
}
