namespace Penstroke.Desktop;

/// <summary>A monitor's rectangle on the desktop, in pixels; monitors left of or above the first have negative corners.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>The area the two rectangles share, 0 when they do not meet.</summary>
    public long OverlapWith(int x, int y, int width, int height)
    {
        var across = Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x);
        var down = Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
