namespace Penstroke.Engine;

/// <summary>Draws loose vector shapes in the world, in the object's local units (a level figure, for one).</summary>
public sealed class ShapeRenderer : WorldRenderer
{
    public List<Shape> Shapes { get; } = [];
}
