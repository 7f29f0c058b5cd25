using System.Numerics;
using Penstroke.Engine;
using Raylib_cs;
using EngineColor = Penstroke.Engine.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Drawing in canvas units (1080 × 1920, y down) into the window's letterbox, for what is painted by
/// hand rather than from scene objects: rectangles, text, strokes and vector sprites.
/// </summary>
public sealed class CanvasPen(GameFont font, ShapePainter shapes, Painter painter, StrokeStrip strokes, FlatShading flat)
{
    private Vector2[] _pixels = new Vector2[128];
    private Letterbox _view;

    private float Scale => _view.ScaleY;

    public void Begin(Letterbox view) => _view = view;

    public void FillRect(CanvasRect rect, float cornerRadius, EngineColor color)
    {
        var pixels = ToPixels(rect);
        painter.RoundedRect(pixels, Math.Min(cornerRadius * Scale, Math.Min(pixels.Width, pixels.Height) / 2), color.ToRaylib());
    }

    public void Disc(Vector2 canvasCentre, float radius, EngineColor color) =>
        painter.Disc(_view.CanvasToWindow(canvasCentre), radius * Scale, color.ToRaylib());

    /// <summary>One line of text inside the rectangle, aligned across and centred from top to bottom.</summary>
    public void Text(string content, CanvasRect rect, float size, TextAlignment alignment, EngineColor color)
    {
        // Glyphs are sampled from the font's atlas, which the flat shader does not do.
        FlatShading.End();
        var pixels = ToPixels(rect);
        font.DrawInRect(content, pixels, size * Scale, alignment, color.ToRaylib());
        flat.Begin();
    }

    /// <summary>One line of text in an overlay's style, centred in the rectangle.</summary>
    public void Text(string content, CanvasRect rect, OverlayText style, TextAlignment alignment = TextAlignment.Center) =>
        Text(content, rect, style.Size, alignment, style.Ink);

    /// <summary>A round-ended stroke through canvas points.</summary>
    public void Stroke(ReadOnlySpan<Vector2> canvasPoints, float width, EngineColor color)
    {
        if (_pixels.Length < canvasPoints.Length) _pixels = new Vector2[Math.Max(canvasPoints.Length, _pixels.Length * 2)];
        for (var i = 0; i < canvasPoints.Length; i++) _pixels[i] = _view.CanvasToWindow(canvasPoints[i]);
        strokes.Draw(_pixels.AsSpan(0, canvasPoints.Length), width * Scale, color.ToRaylib(), closed: false, round: true);
    }

    /// <summary>A sprite fitted into the rectangle, aspect kept.</summary>
    public void Sprite(Sprite sprite, CanvasRect rect, EngineColor tint)
    {
        if (sprite.TryFitInto(rect.Centre, new Vector2(rect.Width, rect.Height), out var toCanvas)) Shapes(sprite.Shapes, toCanvas, tint);
    }

    /// <summary>Vector shapes through a matrix from their drawing units to canvas units.</summary>
    public void Shapes(IReadOnlyList<Shape> drawing, Matrix3x2 toCanvas, EngineColor tint) =>
        shapes.Draw(drawing, toCanvas * _view.CanvasToWindowMatrix, tint);

    /// <summary>Keeps what follows inside the canvas, off the letterbox bars.</summary>
    public void BeginClipToCanvas() =>
        Raylib.BeginScissorMode((int)_view.X, (int)_view.Y, (int)MathF.Ceiling(_view.Width), (int)MathF.Ceiling(_view.Height));

    public static void EndClip() => Raylib.EndScissorMode();

    private Rectangle ToPixels(CanvasRect rect)
    {
        var topLeft = _view.CanvasToWindow(new Vector2(rect.X, rect.Y));
        return new Rectangle(topLeft.X, topLeft.Y, rect.Width * _view.ScaleX, rect.Height * _view.ScaleY);
    }
}
