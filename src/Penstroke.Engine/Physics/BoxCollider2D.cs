using System.Numerics;

namespace Penstroke.Engine;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool ContainsPoint(Vector2 worldPoint)
    {
        var local = ToLocal(worldPoint) - Offset;
        return Math.Abs(local.X) <= Size.X / 2 && Math.Abs(local.Y) <= Size.Y / 2;
    }

    // A segment stays a segment in the object's own units, where the box is axis-aligned.
    public override bool MeetsSegment(Vector2 worldStart, Vector2 worldEnd) =>
        Geometry.SegmentMeetsBox(ToLocal(worldStart) - Offset, ToLocal(worldEnd) - Offset, -Size / 2, Size / 2);
}
