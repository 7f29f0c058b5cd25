using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>Draws the world's renderers in draw order through the scene's camera, into the window's letterbox.</summary>
public sealed class WorldPainter(ShapePainter shapes, StrokeStrip strokes)
{
    private Vector2[] _linePixels = new Vector2[1024];

    public void Draw(Scene scene, Letterbox view)
    {
        var worldToPixels = TransformMatrices.WorldToCanvas(scene.Camera) * view.CanvasToWindowMatrix;
        foreach (var renderer in WorldRenderer.InDrawOrder(scene))
        {
            switch (renderer)
            {
                case LineRenderer line:
                    DrawLine(line, worldToPixels);
                    break;
                case SpriteRenderer { Sprite: { } sprite } spriteRenderer:
                    shapes.Draw(sprite.Shapes, TransformMatrices.ObjectToWorld(spriteRenderer.GameObject) * worldToPixels, spriteRenderer.Color);
                    break;
                case ShapeRenderer shapeRenderer:
                    shapes.Draw(shapeRenderer.Shapes, TransformMatrices.ObjectToWorld(shapeRenderer.GameObject) * worldToPixels, shapeRenderer.Color);
                    break;
            }
        }
    }

    private void DrawLine(LineRenderer line, Matrix3x2 worldToPixels)
    {
        var count = line.PositionCount;
        if (count == 0) return;
        if (_linePixels.Length < count) _linePixels = new Vector2[Math.Max(count, _linePixels.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var world = line.WorldPosition(i);
            _linePixels[i] = Vector2.Transform(new Vector2(world.X, world.Y), worldToPixels);
        }

        var widthPixels = line.Width * ShapePainter.UniformScale(worldToPixels);
        strokes.Draw(_linePixels.AsSpan(0, count), widthPixels, line.DrawColor.ToRaylib(), closed: false, line.RoundCaps);
    }
}
