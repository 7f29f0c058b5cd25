namespace Penstroke.Engine;

/// <summary>Draws a sprite in the world: one drawing unit is one local unit of its object, tinted by <see cref="WorldRenderer.Color"/>.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }
}
