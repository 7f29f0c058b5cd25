namespace Penstroke.Engine;

/// <summary>
/// A sprite or a plain (optionally rounded) rectangle on the canvas, tinted by <see cref="Color"/>
/// and cut to <see cref="FillAmount"/> along <see cref="FillMethod"/>.
/// </summary>
public sealed class Image : UiElement
{
    public Image() => BlocksClicks = true;

    /// <summary>Drawn fitted into the rectangle, aspect kept; null draws the rectangle itself.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Corner radius of a sprite-less rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }
}
