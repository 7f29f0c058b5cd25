using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.LevelTool;

/// <summary>Where a shape's paint lies: the path a finger would follow to trace it, and points that bound it.</summary>
internal static class ShapeOutline
{
    /// <summary>The path a finger would follow to trace a shape: its line, or the edge of its area.</summary>
    public static List<Vector2> Trace(Shape shape) => shape switch
    {
        PolylineShape line => line.Closed ? [.. line.Points, line.Points[0]] : [.. line.Points],
        PolygonShape polygon => [.. polygon.Points, polygon.Points[0]],
        CircleShape circle => ArcPoints(circle.Centre, circle.Radius, 90, 450),
        ArcShape arc => ArcPoints(arc.Centre, arc.Radius, arc.StartDegrees, arc.EndDegrees),
        RectShape rect => Corners(rect.Centre, rect.Size / 2),
        _ => throw new ArgumentException(shape.GetType().Name),
    };

    /// <summary>Points that bound what a shape paints, its stroke included.</summary>
    public static IEnumerable<Vector2> Extent(Shape shape)
    {
        var (path, reach) = shape switch
        {
            PolylineShape line => (line.Points.ToList(), line.Width / 2),
            PolygonShape polygon => (polygon.Points.ToList(), 0),
            CircleShape circle => (ArcPoints(circle.Centre, circle.Radius, 0, 360), circle.StrokeWidth / 2),
            ArcShape arc => (ArcPoints(arc.Centre, arc.Radius, arc.StartDegrees, arc.EndDegrees), arc.Width / 2),
            RectShape rect => (Corners(rect.Centre, rect.Size / 2), rect.StrokeWidth / 2),
            _ => throw new ArgumentException(shape.GetType().Name),
        };
        return path.SelectMany(p => new[] { p + new Vector2(reach, reach), p - new Vector2(reach, reach) });
    }

    private static List<Vector2> Corners(Vector2 centre, Vector2 half) =>
        [centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y), centre + new Vector2(-half.X, -half.Y)];

    private static List<Vector2> ArcPoints(Vector2 centre, float radius, float startDegrees, float endDegrees) =>
        Enumerable.Range(0, 49).Select(i =>
        {
            var (sin, cos) = MathF.SinCos((startDegrees + (endDegrees - startDegrees) * i / 48) * MathF.PI / 180);
            return centre + radius * new Vector2(cos, sin);
        }).ToList();
}
