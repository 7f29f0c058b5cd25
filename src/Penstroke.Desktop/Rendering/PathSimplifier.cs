using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>
/// Drops the points of a path that its stroke does not need: repeats, and points within half a pixel
/// of the straight line between their neighbours (the error curves are drawn with anyway). A finger
/// line's many small steps along a gentle curve thin out, and with them the triangles it costs.
/// </summary>
public static class PathSimplifier
{
    public const float TolerancePixels = 0.5f;

    // Bounds the work per point: a run is checked point by point each time it grows.
    private const int LongestRun = 32;

    private const float SamePointSquared = 1e-4f;

    /// <summary>
    /// Writes the kept points into <paramref name="kept"/> (at least as long as the input) and returns how
    /// many there are. A closed path keeps a start point repeated at its end only once.
    /// </summary>
    public static int Simplify(ReadOnlySpan<Vector2> points, Span<Vector2> kept, bool closed)
    {
        var count = 0;
        var anchorIndex = 0;
        var lastIndex = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (count > 0 && Vector2.DistanceSquared(point, kept[count - 1]) < SamePointSquared) continue;

            // The last kept point moves on to this one while everything since the anchor stays on the chord.
            if (count >= 2 && i - anchorIndex <= LongestRun && IsStraight(points, anchorIndex, i))
            {
                kept[count - 1] = point;
                lastIndex = i;
                continue;
            }

            anchorIndex = lastIndex;
            kept[count++] = point;
            lastIndex = i;
        }

        if (closed && count > 2 && Vector2.DistanceSquared(kept[0], kept[count - 1]) < SamePointSquared) count--;
        return count;
    }

    /// <summary>True when every point strictly between the two lies on the chord joining them, within the tolerance.</summary>
    private static bool IsStraight(ReadOnlySpan<Vector2> points, int from, int to)
    {
        var anchor = points[from];
        var chord = points[to] - anchor;
        var length = chord.Length();
        if (length < 1e-3f) return false;
        var along = chord / length;
        var normal = new Vector2(-along.Y, along.X);
        for (var k = from + 1; k < to; k++)
        {
            var offset = points[k] - anchor;
            var distance = Vector2.Dot(offset, along);
            // A point off to the side, or beyond either end (a path that doubles back), must stay.
            if (MathF.Abs(Vector2.Dot(offset, normal)) > TolerancePixels || distance < -TolerancePixels || distance > length + TolerancePixels) return false;
        }

        return true;
    }
}
