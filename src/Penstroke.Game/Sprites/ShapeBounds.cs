using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The upright box around everything a drawing paints, strokes and round caps included.</summary>
public static class ShapeBounds
{
    /// <summary>A sprite whose box hugs its shapes, so an interface image centres the drawing wherever its origin lies.</summary>
    public static Sprite Framed(string name, IReadOnlyList<Shape> shapes)
    {
        var (min, max) = Of(shapes);
        return new Sprite(name, max - min, shapes, (min + max) / 2);
    }

    public static (Vector2 Min, Vector2 Max) Of(IEnumerable<Shape> shapes)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 point, float pad)
        {
            min = Vector2.Min(min, point - new Vector2(pad));
            max = Vector2.Max(max, point + new Vector2(pad));
        }

        foreach (var shape in shapes)
        {
            switch (shape)
            {
                case PolygonShape polygon:
                    foreach (var point in polygon.Points) Add(point, 0);
                    break;
                case PolylineShape line:
                    foreach (var point in line.Points) Add(point, line.Width / 2);
                    break;
                case CircleShape circle:
                    Add(circle.Centre, circle.Radius + StrokeHalf(circle.StrokeWidth, circle.StrokeColor));
                    break;
                case RectShape rect:
                    var half = rect.Size / 2 + new Vector2(StrokeHalf(rect.StrokeWidth, rect.StrokeColor));
                    Add(rect.Centre - half, 0);
                    Add(rect.Centre + half, 0);
                    break;
                case ArcShape arc:
                    // Sampled finely enough that a box around the samples misses at most a hair of the curve.
                    var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(arc.EndDegrees - arc.StartDegrees) / 5));
                    for (var i = 0; i <= steps; i++)
                    {
                        var radians = (arc.StartDegrees + (arc.EndDegrees - arc.StartDegrees) * i / steps) * MathF.PI / 180;
                        Add(arc.Centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * arc.Radius, arc.Width / 2);
                    }

                    break;
            }
        }

        return min.X <= max.X ? (min, max) : (Vector2.Zero, Vector2.Zero);
    }

    private static float StrokeHalf(float width, Color color) => width > 0 && color.A > 0 ? width / 2 : 0;
}
