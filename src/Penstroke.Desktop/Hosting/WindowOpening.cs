namespace Penstroke.Desktop;

/// <summary>How the window opens: its size, where it goes (null lets the system place it), and whether it goes fullscreen.</summary>
public readonly record struct WindowOpening(WindowSize Size, (int X, int Y)? Position, bool Fullscreen)
{
    /// <summary>
    /// The size asked for on the command line wins for this run, and the run starts windowed; otherwise
    /// the remembered placement, shrunk to fit the monitor it opens on, its position dropped when no
    /// monitor would show its top edge. <paramref name="note"/> says what was changed, for the log.
    /// </summary>
    public static WindowOpening Plan(WindowSize? asked, WindowPlacement? remembered, IReadOnlyList<MonitorArea> monitors, out string? note)
    {
        note = null;
        if (remembered is not { } placement) return new WindowOpening(asked ?? WindowSize.Default, null, false);

        var gripping = placement.GrippingMonitor(monitors);
        (int, int)? position = gripping is null ? null : (placement.X, placement.Y);
        if (gripping is null && monitors.Count > 0) note = $"the remembered position {placement.X},{placement.Y} is off every monitor, so the system places the window";
        if (asked is { } size) return new WindowOpening(size, position, false);

        // A window remembered from a larger monitor must still fit on this one, title bar and all.
        var monitor = gripping ?? (monitors.Count > 0 ? monitors[0] : (MonitorArea?)null);
        var fitted = monitor is { } on
            ? new WindowSize(Math.Clamp(placement.Width, WindowSize.MinSide, Math.Max(WindowSize.MinSide, on.Width)),
                Math.Clamp(placement.Height, WindowSize.MinSide, Math.Max(WindowSize.MinSide, on.Height)))
            : placement.Size;
        if (fitted != placement.Size) note = (note is null ? "" : note + "; ") + $"the remembered size {placement.Size} is shrunk to {fitted} to fit the monitor";
        return new WindowOpening(fitted, position, placement.Fullscreen);
    }
}
