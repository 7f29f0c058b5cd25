using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// When the X server goes away under the game (the session ends, the server is killed), Xlib calls its
/// connection-lost handler and then ends the process itself, losing what the game held. With
/// <see cref="Watch"/> in place the handler saves first and exits with <see cref="DisplayCheck.ExitCode"/>.
/// It runs on the thread whose Xlib call found the connection gone, which is the window's thread inside
/// a raylib call, so the save touches neither raylib nor OpenGL. A Wayland window would need none of
/// this, but raylib's windows open through X11 here (XWayland on a Wayland desktop).
/// </summary>
public static unsafe class DisplayLoss
{
    private static Action? _save;

    /// <summary>From now until the result is disposed, a lost display runs <paramref name="save"/> before the process exits.</summary>
    public static IDisposable Watch(Action save)
    {
        _save = save;
        // A static entry point rather than a delegate: Xlib keeps the address for the process's life, and the collector never moves or frees it.
        XDisplay.OnConnectionLost(&OnConnectionLost);
        return new Unwatch();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            Interlocked.Exchange(ref _save, null)?.Invoke();
        }
        catch (Exception)
        {
            // Whatever failed was logged by the save; an exception must not unwind into Xlib.
        }

        // Returning would let Xlib end the process with its own code.
        Environment.Exit(DisplayCheck.ExitCode);
        return 0;
    }

    private sealed class Unwatch : IDisposable
    {
        public void Dispose() => _save = null;
    }
}
