/*
 * Turns an outline into index triples that a renderer can fill. Triangulate keeps a list of the
 * indices still in play and repeatedly cuts off a corner that IsEar accepts, until three are left
 * or no corner qualifies. SignedArea supplies the winding, which the corner tests depend on.
 */
using System.Numerics;

namespace Penstroke.Engine;

/// <summary>Splits a simple polygon into triangles by ear clipping, so concave fills draw correctly.</summary>
public static class Triangulator
{
    /// <summary>Triangles as index triples into <paramref name="polygon"/>; empty for fewer than three points.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var triangles = new List<int>();
        var count = polygon.Count;
        if (count < 3) return triangles;

        var remaining = Enumerable.Range(0, count).ToList();
        // The corner tests expect counter-clockwise order. Reversing the indices rather than the
        // points keeps the triples valid for the caller's polygon.
        if (SignedArea(polygon) < 0) remaining.Reverse();

        var guard = count * count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var previous = remaining[(i + remaining.Count - 1) % remaining.Count];
                var current = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, previous, current, next)) continue;
                triangles.AddRange([previous, current, next]);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            // Self-touching or degenerate outline: fall back to a fan over what is left.
            if (!clipped) break;
        }

        // Also emits the last triangle of a normal run: a unit square gives 3,0,1 from clipping,
        // then 1,2,3 here.
        for (var i = 1; i + 1 < remaining.Count; i++) triangles.AddRange([remaining[0], remaining[i], remaining[i + 1]]);
        return triangles;
    }

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        // Shoelace sum, positive for counter-clockwise with y up: the square (0,0), (1,0), (1,1),
        // (0,1) sums to 2, so its area is 1.
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area / 2;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int previous, int current, int next)
    {
        var a = polygon[previous];
        var b = polygon[current];
        var c = polygon[next];
        // Zero is a straight corner and negative a reflex one; neither can be cut off.
        if (Cross(b - a, c - b) <= 0) return false;
        foreach (var index in remaining)
        {
            if (index == previous || index == current || index == next) continue;
            if (IsInsideTriangle(polygon[index], a, b, c)) return false;
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Points on an edge count as inside, so an outline touching the candidate triangle blocks that
    /// ear.
    /// </summary>
    private static bool IsInsideTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
