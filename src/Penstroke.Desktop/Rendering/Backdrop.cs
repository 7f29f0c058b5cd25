using System.Numerics;
using Penstroke.Engine;
using EngineColor = Penstroke.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Spots a drawing that hides everything under it: one plain opaque rectangle, square to the window,
/// covering the whole letterbox. Such a sheet is drawn by clearing the frame to its colour: a
/// software renderer shades every pixel of a window-sized rectangle, which costs as much as the rest
/// of a still frame, while a clear costs next to nothing and leaves the same pixels.
/// </summary>
public static class Backdrop
{
    /// <summary>The colour to clear to in place of drawing <paramref name="shapes"/>, or null when they are not such a sheet.</summary>
    public static RaylibColor? ColorOf(IReadOnlyList<Shape> shapes, Matrix3x2 toPixels, EngineColor tint, Letterbox view)
    {
        if (shapes is not [RectShape { CornerRadius: <= 0, Fill: { } fill } rect]) return null;
        if (rect.StrokeWidth > 0 && rect.StrokeColor.A > 0) return null;
        // Turned or sheared, its edges would cut across the window.
        if (toPixels.M12 != 0 || toPixels.M21 != 0) return null;
        var color = fill.Multiply(tint).ToRaylib();
        if (color.A != byte.MaxValue) return null;

        var corner = Vector2.Transform(rect.Centre - rect.Size / 2, toPixels);
        var opposite = Vector2.Transform(rect.Centre + rect.Size / 2, toPixels);
        var min = Vector2.Min(corner, opposite);
        var max = Vector2.Max(corner, opposite);
        var covers = min.X <= view.X && min.Y <= view.Y && max.X >= view.X + view.Width && max.Y >= view.Y + view.Height;
        return covers ? color : null;
    }
}
