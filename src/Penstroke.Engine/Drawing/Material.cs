namespace Penstroke.Engine;

/// <summary>A look shared by several renderers: changing its colour recolours all of them at once.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
}
