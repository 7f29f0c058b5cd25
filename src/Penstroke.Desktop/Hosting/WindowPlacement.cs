namespace Penstroke.Desktop;

/// <summary>
/// The window as the player left it: its size and position while windowed (in fullscreen, the ones
/// it goes back to) and whether it was fullscreen. Positions are the top-left of the window's content.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    /// <summary>How far off the desktop's origin a position may lie and still be read: well past any real desktop.</summary>
    public const int MaxOffset = 4 * WindowSize.MaxSide;

    // A window is only put back where this much of its top edge, where it is grabbed, shows on a monitor.
    private const int GripWidth = 64;
    private const int GripHeight = 32;

    public WindowSize Size => new(Width, Height);

    /// <summary>Null when the values could be kept; otherwise what is wrong with them, for the log.</summary>
    public string? Problem()
    {
        if (Width is < WindowSize.MinSide or > WindowSize.MaxSide || Height is < WindowSize.MinSide or > WindowSize.MaxSide)
            return $"size {Width}x{Height} is out of range (each side {WindowSize.MinSide} to {WindowSize.MaxSide})";
        if (Math.Abs((long)X) > MaxOffset || Math.Abs((long)Y) > MaxOffset) return $"position {X},{Y} is beyond any desktop";
        return null;
    }

    /// <summary>The monitor that shows enough of the window's top edge to grab it, or null when none does.</summary>
    public MonitorArea? GrippingMonitor(IReadOnlyList<MonitorArea> monitors)
    {
        var gripWidth = Math.Min(GripWidth, Width);
        MonitorArea? best = null;
        long bestOverlap = 0;
        foreach (var monitor in monitors)
        {
            // The whole top strip is tried, so a window hanging off either side still counts where its middle shows.
            var overlap = monitor.OverlapWith(X, Y, Width, GripHeight);
            if (overlap >= (long)gripWidth * GripHeight && overlap > bestOverlap) (best, bestOverlap) = (monitor, overlap);
        }

        return best;
    }
}
