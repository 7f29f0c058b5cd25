using System.Runtime.InteropServices;

namespace Penstroke.Soak;

/// <summary>Signals to a whole process group, which .NET's Process cannot send.</summary>
internal static partial class ProcessGroup
{
    private const int KillSignal = 9;
    private const int NoSignal = 0;

    /// <summary>SIGKILL to every process of the group led by <paramref name="leader"/>, and to the leader itself.</summary>
    public static void Kill(int leader)
    {
        _ = SendSignal(-leader, KillSignal);
        // A kill just after the launch can come before setsid has made the group: the group is not there
        // yet, and the process, which has started nothing yet, is killed by its own id.
        _ = SendSignal(leader, KillSignal);
    }

    /// <summary>True while any process of the group is left, zombies included.</summary>
    public static bool HasMembers(int leader) => SendSignal(-leader, NoSignal) == 0;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int processOrGroup, int signal);
}
