using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The coordinates a pen is drawn in: <c>along</c> runs from the writing tip (0) to the far end
/// (<see cref="Length"/>), <c>across</c> to the pen's upper-left side, the lit one. Points are given
/// as (along, across) pairs and come out in world units, leaning up and right as the pen handle does,
/// the tip at <c>tip</c> (the origin unless a picture places the pen elsewhere).
/// </summary>
public readonly struct PenFrame(float lengthWorldUnits, Vector2 tip = default)
{
    public const float Length = 10;

    /// <summary>The way the body leans from the tip, the same for every pen so the hand never sees it jump.</summary>
    public static readonly Vector2 Direction = Vector2.Normalize(new Vector2(1, 1.6f));

    private static readonly Vector2 Side = new(-Direction.Y, Direction.X);

    public float Scale => lengthWorldUnits / Length;

    public Vector2 At(float along, float across) => tip + (Direction * along + Side * across) * Scale;

    public Vector2 At(Vector2 alongAcross) => At(alongAcross.X, alongAcross.Y);

    public Vector2[] Path(params ReadOnlySpan<Vector2> alongAcross)
    {
        var points = new Vector2[alongAcross.Length];
        for (var i = 0; i < points.Length; i++) points[i] = At(alongAcross[i]);
        return points;
    }

    /// <summary>
    /// A body symmetric about the pen's axis, from (along, half-width) pairs listed tip to end: up one
    /// side and back down the other. A zero half-width is a point on the axis and is not doubled.
    /// </summary>
    public Vector2[] Profile(params ReadOnlySpan<Vector2> halfWidths)
    {
        var points = new List<Vector2>(halfWidths.Length * 2);
        foreach (var p in halfWidths) points.Add(At(p.X, p.Y));
        for (var i = halfWidths.Length - 1; i >= 0; i--)
            if (halfWidths[i].Y > 0) points.Add(At(halfWidths[i].X, -halfWidths[i].Y));
        return [.. points];
    }

    /// <summary>
    /// A strip along a profiled body, from <paramref name="inner"/> to <paramref name="outer"/> of its
    /// half-width (negative on the shaded side), so a highlight or a shadow follows a tapering body.
    /// </summary>
    public Vector2[] Strip(ReadOnlySpan<Vector2> profile, float fromAlong, float toAlong, float inner, float outer)
    {
        var stations = new List<float> { fromAlong };
        foreach (var p in profile)
            if (p.X > fromAlong && p.X < toAlong) stations.Add(p.X);
        stations.Add(toAlong);

        var points = new Vector2[stations.Count * 2];
        for (var i = 0; i < stations.Count; i++)
        {
            var half = HalfWidthAt(profile, stations[i]);
            points[i] = At(stations[i], half * outer);
            points[points.Length - 1 - i] = At(stations[i], half * inner);
        }

        return points;
    }

    public PolylineShape Line(Color color, float width, params ReadOnlySpan<Vector2> alongAcross) => new(Path(alongAcross), width * Scale, color);

    public CircleShape Dot(Color color, float along, float across, float radius) => new(At(along, across), radius * Scale, color);

    /// <summary>Profile points that round off a body's far end: a quarter circle of <paramref name="radius"/> ending at <paramref name="endAlong"/>.</summary>
    public static Vector2[] RoundEnd(float endAlong, float half, float radius, int steps = 4)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2 / steps);
            points[i] = new Vector2(endAlong - radius + radius * sin, half - radius + radius * cos);
        }

        return points;
    }

    /// <summary>Profile points that round off a body's tip, the mirror of <see cref="RoundEnd"/>: from the axis at <paramref name="tipAlong"/> out to the full half-width.</summary>
    public static Vector2[] RoundTip(float tipAlong, float half, float radius, int steps = 4)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2 / steps);
            points[i] = new Vector2(tipAlong + radius - radius * cos, half - radius + radius * sin);
        }

        return points;
    }

    private static float HalfWidthAt(ReadOnlySpan<Vector2> profile, float along)
    {
        if (along <= profile[0].X) return profile[0].Y;
        for (var i = 1; i < profile.Length; i++)
        {
            if (along > profile[i].X) continue;
            var span = profile[i].X - profile[i - 1].X;
            return span <= 0 ? profile[i].Y : profile[i - 1].Y + (profile[i].Y - profile[i - 1].Y) * (along - profile[i - 1].X) / span;
        }

        return profile[^1].Y;
    }
}
