using System.Text;

namespace Penstroke.Tests;

/// <summary>Makes named pipes, the special file that blocks a plain open until a writer comes.</summary>
internal static unsafe class Fifo
{
    public static void Make(string path)
    {
        var bytes = Encoding.UTF8.GetBytes(path + "\0");
        fixed (byte* pointer = bytes)
        {
            if (Tmds.Linux.LibC.mkfifo(pointer, 0b110_000_000) != 0) throw new IOException($"mkfifo {path} failed: errno {Tmds.Linux.LibC.errno}");
        }
    }
}
