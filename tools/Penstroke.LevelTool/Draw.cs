using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.LevelTool;

/// <summary>Shape helpers for the figures: outlined fills, sampled curves and the reward sparkles.</summary>
internal static class Draw
{
    public const float Outline = 0.08f;

    public static Vector2 P(float x, float y) => new(x, y);

    public static Shape Line(params Vector2[] points) => new PolylineShape(points, Outline, Palette.Ink);

    public static Shape Stroke(float width, Color color, params Vector2[] points) => new PolylineShape(points, width, color);

    /// <summary>A filled ring of points with an ink outline on top.</summary>
    public static Shape[] Filled(Color fill, params Vector2[] ring) =>
        [new PolygonShape(ring, fill), new PolylineShape(ring, Outline, Palette.Ink, Closed: true)];

    public static Shape Rect(Vector2 centre, Vector2 size, float corner, Color fill) =>
        new RectShape(centre, size, corner, fill, Palette.Ink, Outline);

    public static Shape Disc(Vector2 centre, float radius, Color fill) => new CircleShape(centre, radius, fill, Palette.Ink, Outline);

    public static Shape Dot(Vector2 centre, float radius, Color fill) => new CircleShape(centre, radius, fill);

    public static Shape Ring(Vector2 centre, float radius, float width, Color color) => new CircleShape(centre, radius, null, color, width);

    public static Shape Arc(Vector2 centre, float radius, float startDegrees, float endDegrees, float width, Color color) =>
        new ArcShape(centre, radius, startDegrees, endDegrees, width, color);

    /// <summary>Points along an arc, degrees counter-clockwise from +x; an end below the start runs clockwise.</summary>
    public static Vector2[] ArcPoints(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var degrees = startDegrees + (endDegrees - startDegrees) * i / segments;
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            points[i] = centre + radius * new Vector2(cos, sin);
        }

        return points;
    }

    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int segments = 48) =>
        Enumerable.Range(0, segments).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / segments);
            return centre + new Vector2(radiusX * cos, radiusY * sin);
        }).ToArray();

    /// <summary>A curve through x(t), y(t) for t in 0..1.</summary>
    public static Vector2[] Curve(Func<float, Vector2> at, int segments) =>
        Enumerable.Range(0, segments + 1).Select(i => at((float)i / segments)).ToArray();

    /// <summary>A cubic Bézier from <paramref name="from"/> to <paramref name="to"/>, pulled towards the two controls.</summary>
    public static Vector2[] Bezier(Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, int segments = 24) =>
        Curve(t =>
        {
            var u = 1 - t;
            return u * u * u * from + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * to;
        }, segments);

    /// <summary>A quadratic Bézier: one control point, for a simple bow.</summary>
    public static Vector2[] Bezier(Vector2 from, Vector2 control, Vector2 to, int segments = 16) =>
        Curve(t => (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to, segments);

    /// <summary>Joins paths end to start, dropping the repeated point where one meets the next.</summary>
    public static Vector2[] Join(params Vector2[][] paths) =>
        paths.SelectMany((path, i) => i > 0 && paths[i - 1].Length > 0 && path.Length > 0 && Vector2.Distance(paths[i - 1][^1], path[0]) < 1e-4f ? path.Skip(1) : path).ToArray();

    /// <summary>A soft background cloud of three flat puffs, no outline; <paramref name="size"/> scales it about its centre.</summary>
    public static Shape[] Cloud(Vector2 centre, float size = 1) =>
    [
        Dot(centre + size * P(-0.35f, 0), size * 0.26f, Palette.Cloud),
        Dot(centre + size * P(0, 0.13f), size * 0.34f, Palette.Cloud),
        Dot(centre + size * P(0.35f, -0.03f), size * 0.24f, Palette.Cloud),
    ];

    /// <summary>Overlapping discs with one ink outline round them all: the ink discs first, the fills on top.</summary>
    public static Shape[] OutlinedPuffs(Color fill, params (Vector2 At, float Radius)[] puffs) =>
    [
        .. puffs.Select(puff => Dot(puff.At, puff.Radius + Outline / 2, Palette.Ink)),
        .. puffs.Select(puff => Dot(puff.At, puff.Radius - Outline / 2, fill)),
    ];

    /// <summary>A falling drop of rain, its point at <paramref name="tip"/>.</summary>
    public static Shape[] Raindrop(Vector2 tip) =>
        Filled(Palette.Sky, [tip, .. ArcPoints(tip + P(0, -0.22f), 0.11f, 20, -200, 12)]);

    /// <summary>A four-pointed twinkle: the little extra a completed figure earns.</summary>
    public static Shape Sparkle(Vector2 centre, float size)
    {
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? size : size * 0.32f;
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 + i * MathF.PI / 4);
            points[i] = centre + radius * new Vector2(cos, sin);
        }

        return new PolygonShape(points, Palette.Sun);
    }
}
