using System.Numerics;

namespace Penstroke.Engine;

/// <summary>Local placement of an object within its parent: position, scale, then rotation about z.</summary>
public sealed class Transform
{
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotationDegrees { get; set; }

    public Vector3 ToParent(Vector3 local)
    {
        var scaled = local * LocalScale;
        return Rotate(scaled, LocalRotationDegrees) + LocalPosition;
    }

    public Vector3 FromParent(Vector3 inParent)
    {
        var unrotated = Rotate(inParent - LocalPosition, -LocalRotationDegrees);
        return new Vector3(Divide(unrotated.X, LocalScale.X), Divide(unrotated.Y, LocalScale.Y), Divide(unrotated.Z, LocalScale.Z));
    }

    private static Vector3 Rotate(Vector3 point, float degrees)
    {
        if (degrees == 0) return point;
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos, point.Z);
    }

    // A zero scale collapses the object; map back to its origin rather than to infinity.
    private static float Divide(float value, float scale) => scale == 0 ? 0 : value / scale;
}
