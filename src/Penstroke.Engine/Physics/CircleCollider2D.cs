/*
 * A circle tested in world space, where a point is handled as a segment of no length.
 */
using System.Numerics;

namespace Penstroke.Engine;

public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    public override bool ContainsPoint(Vector2 worldPoint) => MeetsSegment(worldPoint, worldPoint);

    public override bool MeetsSegment(Vector2 worldStart, Vector2 worldEnd)
    {
        var centre = GameObject.TransformPoint(new Vector3(Offset, 0));
        // The larger axis scale wins: radius 0.5 at scale (2, 3) becomes 1.5, still a circle.
        var radius = Radius * UniformScale;
        return Geometry.DistanceSquaredToSegment(new Vector2(centre.X, centre.Y), worldStart, worldEnd) <= radius * radius;
    }
}
