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
}
