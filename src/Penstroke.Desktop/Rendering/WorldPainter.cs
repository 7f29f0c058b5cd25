/*
 * Turns a scene's world renderers into window pixels, once per call to Draw. One world-to-pixels
 * matrix is built from the camera and the letterbox; shapes and sprites are drawn through it
 * combined with their object's own matrix, while line points are transformed here and stroked as
 * pixel strips. The frame is cleared before anything is drawn, because the first renderer may
 * supply the clear colour. The list and point buffers are reused between calls, so calls on one
 * instance must not overlap.
 */
using System.Numerics;
using Penstroke.Engine;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>Draws the world's renderers in draw order through the scene's camera, into the window's letterbox.</summary>
public sealed class WorldPainter(ShapePainter shapes, StrokeStrip strokes, ColorClear clear)
{
    private readonly List<WorldRenderer> _inDrawOrder = [];
    private Vector2[] _linePixels = new Vector2[1024];
    private Vector2[] _dash = new Vector2[1024];

    /// <summary>Clears the frame, to the world's own backdrop when the first renderer is one, else to <paramref name="background"/>, and draws the world.</summary>
    public void Draw(Scene scene, Letterbox view, RaylibColor background)
    {
        // Matrices apply left to right: world to canvas first, then canvas to window. Swapping the
        // factors would misplace everything.
        var worldToPixels = TransformMatrices.WorldToCanvas(scene.Camera) * view.CanvasToWindowMatrix;
        WorldRenderer.InDrawOrder(scene, _inDrawOrder);
        var first = 0;
        if (_inDrawOrder.Count > 0 && BackdropColor(_inDrawOrder[0], worldToPixels, view) is { } backdrop)
        {
            // The clear now paints this renderer's colour, so the loop starts at index 1 rather
            // than drawing it again.
            background = backdrop;
            first = 1;
        }

        clear.Clear(background);
        for (var i = first; i < _inDrawOrder.Count; i++)
        {
            switch (_inDrawOrder[i])
            {
                case LineRenderer line:
                    DrawLine(line, worldToPixels);
                    break;
                // A sprite renderer with no sprite matches no case and draws nothing.
                case SpriteRenderer { Sprite: { } sprite } spriteRenderer:
                    shapes.Draw(sprite.Shapes, TransformMatrices.ObjectToWorld(spriteRenderer.GameObject) * worldToPixels, spriteRenderer.Color);
                    break;
                case ShapeRenderer shapeRenderer:
                    shapes.Draw(shapeRenderer.Shapes, TransformMatrices.ObjectToWorld(shapeRenderer.GameObject) * worldToPixels, shapeRenderer.Color);
                    break;
            }
        }

        _inDrawOrder.Clear();
    }

    /// <summary>
    /// Null keeps the caller's background and leaves the renderer to be drawn normally, as happens
    /// for lines and for sprite renderers without a sprite.
    /// </summary>
    private static RaylibColor? BackdropColor(WorldRenderer renderer, Matrix3x2 worldToPixels, Letterbox view) => renderer switch
    {
        ShapeRenderer shape => Backdrop.ColorOf(shape.Shapes, TransformMatrices.ObjectToWorld(shape.GameObject) * worldToPixels, shape.Color, view),
        SpriteRenderer { Sprite: { } sprite } spriteRenderer => Backdrop.ColorOf(sprite.Shapes, TransformMatrices.ObjectToWorld(spriteRenderer.GameObject) * worldToPixels, spriteRenderer.Color, view),
        _ => null,
    };

    private void DrawLine(LineRenderer line, Matrix3x2 worldToPixels)
    {
        var count = line.PositionCount;
        if (count == 0) return;
        // Old contents can be dropped because the loop below refills from index 0. From 1024, 1500
        // points grow it to 2048 and 5000 points to 5000.
        if (_linePixels.Length < count) _linePixels = new Vector2[Math.Max(count, _linePixels.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var world = line.WorldPosition(i);
            _linePixels[i] = Vector2.Transform(new Vector2(world.X, world.Y), worldToPixels);
        }

        // The points are already in pixels, but widths and dash lengths are still in world units
        // and need this factor.
        var scale = ShapePainter.UniformScale(worldToPixels);
        var pixels = _linePixels.AsSpan(0, count);
        if (!line.HasTail)
        {
            strokes.Draw(pixels, line.Width * scale, line.DrawColor.ToRaylib(), closed: false, line.RoundCaps);
            return;
        }

        // The tail starts where the body ends, at the same point.
        var tailFrom = Math.Max(0, line.TailFrom);
        // With five points and a tail from 2, the body takes points 0 to 2 and the tail 2 to 4.
        // From 0, the whole line is tail.
        if (tailFrom > 0) strokes.Draw(pixels[..(tailFrom + 1)], line.Width * scale, line.DrawColor.ToRaylib(), closed: false, line.RoundCaps);
        DrawTail(pixels[tailFrom..], line.TailStyle, scale, line.RoundCaps);
    }

    private void DrawTail(ReadOnlySpan<Vector2> tail, LineTailStyle style, float scale, bool round)
    {
        var color = style.Color.ToRaylib();
        var widthPixels = style.Width * scale;
        // Without a positive dash length the tail is one solid stroke, and the gap length is
        // ignored.
        if (style.DashLength <= 0)
        {
            strokes.Draw(tail, widthPixels, color, closed: false, round);
            return;
        }

        if (_dash.Length < DashWalker.MostPoints(tail.Length)) _dash = new Vector2[Math.Max(DashWalker.MostPoints(tail.Length), _dash.Length * 2)];
        // Each dash overwrites the same buffer, so it is drawn before the next is fetched.
        var dashes = new DashWalker(tail, style.DashLength * scale, style.GapLength * scale);
        while (dashes.Next(_dash, out var dashPoints)) strokes.Draw(_dash.AsSpan(0, dashPoints), widthPixels, color, closed: false, round);
    }
}
