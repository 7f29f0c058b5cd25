using System.Numerics;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// The shortcuts a player tries instead of the real shape: the straight chord between the stroke's
/// ends, the stroke cut down to one bend, and half the stroke given up early. Also how many bends a stroke has, which decides
/// whether the one-bend cut is a shortcut or an honest rough drawing.
/// </summary>
internal static class LazyStrokes
{
    // Turning of less than this either way is a wobble, not a bend.
    private const float BendDegrees = 25;

    // One sweep turning further than this (a loop, a spiral) counts as more than one bend.
    private const float LongestBendDegrees = 240;

    private const float HeadingStep = 0.1f;

    /// <summary>
    /// How much of the stroke a cut-short one keeps. An end check point sits 0.12 inside its end and
    /// reaches 0.3, so a finger that stops 0.42 short (0.47 for a careless hand) still marks it: on the
    /// shortest parts, a unit long, only a stroke that leaves out half is sure to miss it.
    /// </summary>
    public const float CutShortShare = 0.5f;

    public static Vector2[] Chord(IReadOnlyList<Vector2> stroke) => [stroke[0], stroke[^1]];

    /// <summary>The stroke given up halfway: its first half, or its last when <paramref name="fromTheEnd"/>.</summary>
    public static Vector2[] CutShort(IReadOnlyList<Vector2> stroke, bool fromTheEnd)
    {
        var path = new PolylinePath(stroke);
        var (from, to) = fromTheEnd ? (path.Length * (1 - CutShortShare), path.Length) : (0, path.Length * CutShortShare);
        var corners = new List<Vector2> { path.At(from) };
        var walked = 0f;
        for (var i = 1; i < stroke.Count; i++)
        {
            walked += Vector2.Distance(stroke[i - 1], stroke[i]);
            if (walked > from && walked < to) corners.Add(stroke[i]);
        }

        corners.Add(path.At(to));
        return [.. corners];
    }

    /// <summary>Both cut-short strokes: the first half alone, then the last half alone.</summary>
    public static Vector2[][] Halves(IReadOnlyList<Vector2> stroke) => [CutShort(stroke, fromTheEnd: false), CutShort(stroke, fromTheEnd: true)];

    /// <summary>The ends and the point farthest from the chord: a V for a U, a Λ for an S.</summary>
    public static Vector2[] SingleBend(IReadOnlyList<Vector2> stroke)
    {
        var farthest = stroke.MaxBy(point => DistanceToSegment(point, stroke[0], stroke[^1]));
        return [stroke[0], farthest, stroke[^1]];
    }

    /// <summary>
    /// Every one-bend cut through a point nearly as far from the chord as the farthest: a symmetric part
    /// (three equal scallops) has several, and rounding in the file decides which one is the farthest.
    /// </summary>
    public static IEnumerable<Vector2[]> SingleBendsNearFarthest(IReadOnlyList<Vector2> stroke, float tolerance)
    {
        var sag = Sag(stroke);
        return stroke.Where(point => DistanceToSegment(point, stroke[0], stroke[^1]) >= sag - tolerance).Select(point => new[] { stroke[0], point, stroke[^1] });
    }

    /// <summary>How far the stroke strays from its chord.</summary>
    public static float Sag(IReadOnlyList<Vector2> stroke) => stroke.Max(point => DistanceToSegment(point, stroke[0], stroke[^1]));

    /// <summary>
    /// Sweeps of the heading in one direction of at least 25°: none for a straight line, one for a U,
    /// a V or an L, two for an S, more for waves and zigzags; a sweep past 240° (a loop) counts twice.
    /// </summary>
    public static int Bends(IReadOnlyList<Vector2> stroke)
    {
        var headings = Headings(stroke);
        var bends = 0;
        var (low, high) = (0f, 0f);
        var direction = 0;
        var sweepStart = 0f;
        var total = 0f;
        foreach (var turn in Turns(headings))
        {
            total += turn;
            (low, high) = (MathF.Min(low, total), MathF.Max(high, total));
            if (direction >= 0 && high - total >= BendDegrees)
            {
                if (direction > 0) bends += BendsIn(high - sweepStart);
                (direction, sweepStart, low) = (-1, high, total);
            }
            else if (direction <= 0 && total - low >= BendDegrees)
            {
                if (direction < 0) bends += BendsIn(sweepStart - low);
                (direction, sweepStart, high) = (1, low, total);
            }
        }

        if (direction > 0) bends += BendsIn(high - sweepStart);
        if (direction < 0) bends += BendsIn(sweepStart - low);
        return bends;
    }

    /// <summary>Check points within reach of a path: those a finger along it would mark.</summary>
    public static int PointsWithin(IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> path, float reach) =>
        points.Count(point => DistanceToPath(point, path) < reach);

    public static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path) =>
        path.Count == 1 ? Vector2.Distance(point, path[0]) : Enumerable.Range(1, path.Count - 1).Min(i => DistanceToSegment(point, path[i - 1], path[i]));

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0, 1);
        return Vector2.Distance(point, from + along * t);
    }

    private static int BendsIn(float sweepDegrees) => 1 + (int)(sweepDegrees / LongestBendDegrees);

    private static List<float> Headings(IReadOnlyList<Vector2> stroke)
    {
        var path = new PolylinePath(stroke);
        var count = Math.Max(2, (int)MathF.Round(path.Length / HeadingStep) + 1);
        var samples = Enumerable.Range(0, count).Select(i => path.At(path.Length * i / (count - 1))).ToList();
        return Enumerable.Range(1, samples.Count - 1)
            .Select(i => samples[i] - samples[i - 1])
            .Where(step => step != Vector2.Zero)
            .Select(step => MathF.Atan2(step.Y, step.X) * 180 / MathF.PI)
            .ToList();
    }

    private static IEnumerable<float> Turns(List<float> headings)
    {
        for (var i = 1; i < headings.Count; i++)
        {
            var turn = headings[i] - headings[i - 1];
            yield return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
        }
    }
}
