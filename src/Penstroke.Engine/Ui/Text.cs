namespace Penstroke.Engine;

/// <summary>A text label, drawn in the game's one font and vertically centred in its rectangle.</summary>
public sealed class Text : UiElement
{
    public string Content { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 48;

    public Color Color { get; set; } = Color.Black;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
