using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// A named picture made of vector shapes. <see cref="Size"/> is the box, centred on the origin,
/// that the shapes were drawn in: an interface image fits that box into its rectangle, and a world
/// sprite draws one drawing unit as one world unit.
/// </summary>
public sealed record Sprite(string Name, Vector2 Size, IReadOnlyList<Shape> Shapes)
{
    public override string ToString() => Name;
}
