using System.Numerics;

namespace Penstroke.Engine;

public static class Geometry
{
    public static float DistanceSquaredToSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        // Coinciding ends would make the division below 0/0.
        if (lengthSquared == 0) return Vector2.DistanceSquared(point, start);
        var t = Math.Clamp(Vector2.Dot(point - start, along) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(point, start + along * t);
    }

    /// <summary>The squared distance between the closest points of two segments: 0 when they cross or touch.</summary>
    public static float DistanceSquaredBetweenSegments(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        if (SegmentsCross(a0, a1, b0, b1)) return 0;
        return Math.Min(
            Math.Min(DistanceSquaredToSegment(a0, b0, b1), DistanceSquaredToSegment(a1, b0, b1)),
            Math.Min(DistanceSquaredToSegment(b0, a0, a1), DistanceSquaredToSegment(b1, a0, a1)));
    }

    /// <summary>Whether the segment meets the axis-aligned box (edges included), by clipping it to the box's slabs.</summary>
    public static bool SegmentMeetsBox(Vector2 start, Vector2 end, Vector2 boxMin, Vector2 boxMax)
    {
        var (enter, leave) = (0f, 1f);
        var along = end - start;
        return Clip(start.X, along.X, boxMin.X, boxMax.X, ref enter, ref leave)
            && Clip(start.Y, along.Y, boxMin.Y, boxMax.Y, ref enter, ref leave);
    }

    // Narrows [enter, leave], the share of the segment inside the slab min … max on one axis; false once it is empty.
    private static bool Clip(float from, float along, float min, float max, ref float enter, ref float leave)
    {
        if (along == 0) return from >= min && from <= max;
        var (t0, t1) = ((min - from) / along, (max - from) / along);
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = Math.Max(enter, t0);
        leave = Math.Min(leave, t1);
        return enter <= leave;
    }

    // Proper crossings only; touching and collinear overlaps show up as a zero end-to-segment distance.
    private static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        var (d1, d2) = (Cross(b0, b1, a0), Cross(b0, b1, a1));
        var (d3, d4) = (Cross(a0, a1, b0), Cross(a0, a1, b1));
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
