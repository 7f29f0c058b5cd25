/*
 * Measures squared distance from a point to a segment through its clamped projection, sparing a
 * square root.
 */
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
}
