using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// The few libX11 and GLX calls the host makes itself, around raylib's own use of the same libraries
/// (its window system is X11): a trial connection before the window opens, and the handler for a
/// connection lost under a running game.
/// </summary>
public static unsafe partial class XDisplay
{
    public const string XlibName = "libX11.so.6";
    public const string GlxName = "libGL.so.1";

    /// <summary>What a trial connection to the display named by DISPLAY found.</summary>
    public enum Trial
    {
        Usable,
        NoServer,
        NoOpenGl,
    }

    /// <summary>Connects to the display DISPLAY names, asks it for GLX, and disconnects.</summary>
    /// <exception cref="DllNotFoundException">libX11 or libGL is missing.</exception>
    /// <exception cref="EntryPointNotFoundException">One of them lacks a call used here.</exception>
    public static Trial Try()
    {
        var display = XOpenDisplay(null);
        if (display == 0) return Trial.NoServer;
        try
        {
            return glXQueryExtension(display, out _, out _) != 0 ? Trial.Usable : Trial.NoOpenGl;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Sets the process's handler for a lost connection, which Xlib calls on the thread whose call found
    /// the connection broken, and after which it ends the process unless the handler does first.
    /// </summary>
    public static void OnConnectionLost(delegate* unmanaged[Cdecl]<nint, int> handler) => XSetIOErrorHandler(handler);

    /// <summary>A connection of the caller's own to the display DISPLAY names, or 0 when none opens or libX11 is missing.</summary>
    public static nint OpenConnection()
    {
        try
        {
            return XOpenDisplay(null);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    public static void CloseConnection(nint display) => XCloseDisplay(display);

    /// <summary>Counts the server's idle time from now, as input would, so its screen saver and power saving wait afresh.</summary>
    public static void ResetScreenSaver(nint display)
    {
        XResetScreenSaver(display);
        XFlush(display);
    }

    [LibraryImport(XlibName)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(XlibName)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(XlibName)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(XlibName)]
    private static partial int XFlush(nint display);

    [LibraryImport(XlibName)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(GlxName)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
