namespace Penstroke.Desktop;

/// <summary>
/// Resets the X server's idle time on a connection of its own (the window's is raylib's). The server's
/// screen saver and power saving count from the last reset, so a reset more often than their shortest
/// timeout keeps the screen on. Used only from the window's thread, like every other Xlib call here.
/// </summary>
public sealed class XIdleReset : IIdleReset
{
    private nint _display;

    private XIdleReset(nint display) => _display = display;

    public string Description => "the X server's screen saver is reset";

    /// <summary>Null when no X display answers.</summary>
    public static XIdleReset? TryOpen() => XDisplay.OpenConnection() is not 0 and var display ? new XIdleReset(display) : null;

    public void Reset()
    {
        if (_display != 0) XDisplay.ResetScreenSaver(_display);
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XDisplay.CloseConnection(_display);
        _display = 0;
    }
}
