using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// Where canvas and world points land in the game's default-sized window, through the same camera and
/// letterbox the game uses, so mouse scripts and pixel checks follow the game if either changes.
/// </summary>
internal static class DefaultWindow
{
    private static readonly Letterbox Fit = Letterbox.Fit(WindowSize.Default.Width, WindowSize.Default.Height, Camera.CanvasSize);

    // The playing screen leaves the camera where a new scene puts it.
    private static readonly Camera StartCamera = new();

    public static (int X, int Y) FromCanvas(Vector2 canvas)
    {
        var pixel = Fit.CanvasToWindow(canvas);
        return ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
    }

    public static (int X, int Y) FromWorld(Vector2 world) => FromCanvas(StartCamera.WorldToScreen(world));

    /// <summary>The window rectangle covering the canvas rectangle between the two corners.</summary>
    public static (int X, int Y, int Width, int Height) Area(Vector2 canvasTopLeft, Vector2 canvasBottomRight)
    {
        var (left, top) = FromCanvas(canvasTopLeft);
        var (right, bottom) = FromCanvas(canvasBottomRight);
        return (left, top, right - left, bottom - top);
    }
}
