using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A 2D collider in world space; the physics world answers point and segment queries over the active ones.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Offset of the shape from the object's origin, in its local units.</summary>
    public Vector2 Offset { get; set; }

    public abstract bool ContainsPoint(Vector2 worldPoint);

    /// <summary>Whether any point of the segment from <paramref name="worldStart"/> to <paramref name="worldEnd"/> lies in the shape; a segment of no length asks about its point.</summary>
    public abstract bool MeetsSegment(Vector2 worldStart, Vector2 worldEnd);

    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        var local = GameObject.InverseTransformPoint(new Vector3(worldPoint, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The larger of the object's world scales, for shapes that scale uniformly.</summary>
    protected float UniformScale
    {
        get
        {
            var scale = GameObject.LossyScale;
            return Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }
}
