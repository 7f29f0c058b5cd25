using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// How many file descriptors the process may still open. The runtime raises the soft limit to the hard
/// one as it starts, so the limit read here is all there is; the window system, OpenGL and the
/// runtime's own assembly loads crash the process rather than fail when they run out.
/// </summary>
public static partial class DescriptorLimit
{
    private const int LimitOfOpenFiles = 7; // RLIMIT_NOFILE on Linux

    /// <summary>The limit and the descriptors open now, or null where they cannot be read.</summary>
    public static (long Limit, int Open)? Read()
    {
        const string openFolder = "/proc/self/fd";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(openFolder)) return null;
        ResourceLimit limit;
        try
        {
            if (getrlimit(LimitOfOpenFiles, out limit) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        var current = (long)Math.Min(limit.Current, long.MaxValue);
        try
        {
            // Listing the folder takes one descriptor of its own, which it gives back.
            return (current, Directory.EnumerateFileSystemEntries(openFolder).Count() - 1);
        }
        catch (IOException)
        {
            // Not even that one was free.
            return (current, (int)Math.Min(current, int.MaxValue));
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [LibraryImport("libc")]
    private static partial int getrlimit(int resource, out ResourceLimit limit);
}
