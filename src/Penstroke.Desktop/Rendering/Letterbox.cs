using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>
/// Where the portrait canvas sits in a window of any size: scaled to fit whole, centred, on whole
/// pixels, with bars on the two sides that are left over.
/// X, Y, Width and Height are the canvas's rectangle in window pixels.
/// </summary>
public readonly record struct Letterbox(Vector2 CanvasSize, float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 canvasSize)
    {
        // A minimised window reports 0 × 0; keep a one-pixel viewport so the maths stays finite.
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min(width / canvasSize.X, height / canvasSize.Y);
        var viewportWidth = Math.Clamp(MathF.Round(canvasSize.X * scale), 1, width);
        var viewportHeight = Math.Clamp(MathF.Round(canvasSize.Y * scale), 1, height);
        return new Letterbox(
            canvasSize,
            MathF.Floor((width - viewportWidth) / 2),
            MathF.Floor((height - viewportHeight) / 2),
            viewportWidth,
            viewportHeight);
    }

    /// <summary>Window pixels per canvas unit, across.</summary>
    public float ScaleX => Width / CanvasSize.X;

    public float ScaleY => Height / CanvasSize.Y;

    public Matrix3x2 CanvasToWindowMatrix => Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y);

    public Vector2 WindowToCanvas(Vector2 windowPixel) =>
        new((windowPixel.X - X) / ScaleX, (windowPixel.Y - Y) / ScaleY);

    public Vector2 CanvasToWindow(Vector2 canvasPoint) =>
        new(X + canvasPoint.X * ScaleX, Y + canvasPoint.Y * ScaleY);
}
