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

    /// <summary>The point <paramref name="radius"/> out from <paramref name="centre"/>, degrees counter-clockwise from +x.</summary>
    public static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return centre + radius * new Vector2(cos, sin);
    }

    /// <summary>Points along an arc, degrees counter-clockwise from +x; an end below the start runs clockwise.</summary>
    public static Vector2[] ArcPoints(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++) points[i] = Polar(centre, radius, startDegrees + (endDegrees - startDegrees) * i / segments);
        return points;
    }

    /// <summary>The points turned counter-clockwise about the origin, then moved by <paramref name="offset"/>.</summary>
    public static Vector2[] Turn(float degrees, Vector2 offset, params Vector2[] points)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        return points.Select(p => offset + Vector2.Transform(p, turn)).ToArray();
    }

    /// <summary>The whole ring of a shape symmetric about x = 0, from its right half, which starts and ends on that axis.</summary>
    public static Vector2[] Mirrored(Vector2[] right) =>
        [.. right, .. right.Reverse().Skip(1).SkipLast(1).Select(p => P(-p.X, p.Y))];

    /// <summary>A pointed leaf shape from one end to the other; a positive width bulges it to the left of the way along.</summary>
    public static Vector2[] Lens(Vector2 from, Vector2 to, float width, int segments = 12)
    {
        var along = to - from;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * width;
        var upper = Curve(t => from + along * t + across * MathF.Sin(MathF.PI * t), segments);
        var lower = Curve(t => to - along * t - across * MathF.Sin(MathF.PI * t), segments);
        return [.. upper, .. lower[1..^1]];
    }

    /// <summary>The outline of a tube along a path, narrowing from one width to another.</summary>
    public static Vector2[] Tube(Vector2[] path, float startWidth, float endWidth)
    {
        var left = new Vector2[path.Length];
        var right = new Vector2[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector2.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            var half = (startWidth + (endWidth - startWidth) * i / (path.Length - 1)) / 2;
            left[i] = path[i] + half * new Vector2(-along.Y, along.X);
            right[i] = path[i] - half * new Vector2(-along.Y, along.X);
        }

        return [.. left, .. right.Reverse()];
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

    /// <summary>A wisp of steam rising <paramref name="height"/> from its foot, swaying side to side once.</summary>
    public static Shape Steam(Vector2 foot, float height, float sway = 0.08f, float phase = 0) =>
        Stroke(0.07f, Palette.Grey, Curve(t => foot + P(sway * MathF.Sin(2 * MathF.PI * t + phase), height * t), 12));

    /// <summary>Three blades of grass on the ground line: a leaning pair at <paramref name="left"/> and one alone at <paramref name="right"/>.</summary>
    public static Shape[] Grass(float ground, float left, float right, float height = 0.25f) =>
    [
        Stroke(0.06f, Palette.LeafDark, P(left, ground), P(left - 0.08f, ground + height)),
        Stroke(0.06f, Palette.LeafDark, P(left + 0.1f, ground), P(left + 0.12f, ground + height + 0.05f)),
        Stroke(0.06f, Palette.LeafDark, P(right, ground), P(right + 0.07f, ground + height - 0.03f)),
    ];

    /// <summary>A tyre with its hub, and an axle dot unless <paramref name="axle"/> is 0.</summary>
    public static Shape[] Wheel(Vector2 centre, float radius, float hub, Color hubFill, float axle) =>
    [
        Disc(centre, radius, Palette.Slate),
        Disc(centre, hub, hubFill),
        .. axle > 0 ? [Dot(centre, axle, Palette.Ink)] : Array.Empty<Shape>(),
    ];

    /// <summary>A tulip on its stem up from the ground, the head scaled by <paramref name="size"/>, with a leaf if asked.</summary>
    public static Shape[] Tulip(Vector2 head, float ground, Color fill, float size = 1, float stem = 0.07f, bool leaf = false)
    {
        Vector2 At(float x, float y) => head + size * P(x, y);
        return
        [
            Stroke(stem, Palette.LeafDark, P(head.X, ground), head),
            .. leaf ? [new PolygonShape([P(head.X, ground + 0.05f), P(head.X + 0.3f, ground + 0.5f), P(head.X + 0.02f, ground + 0.3f)], Palette.Leaf)] : Array.Empty<Shape>(),
            .. Filled(fill, At(-0.15f, 0.2f), At(-0.07f, 0.1f), At(0, 0.22f), At(0.07f, 0.1f), At(0.15f, 0.2f), At(0.13f, -0.02f), At(0, -0.08f), At(-0.13f, -0.02f)),
        ];
    }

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
