using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// How a text painted by hand over the scene looks: its size in canvas units, its ink, and the fill it
/// stands on (with the fill's held shade, for a button). Painters draw from these, and the contrast
/// tests read the same values, so what is checked is what is drawn.
/// </summary>
public readonly record struct OverlayText(float Size, Color Ink, Color Fill, Color? HeldFill = null)
{
    /// <summary>A caption on a button's fill, in the ink that reads best on it.</summary>
    public static OverlayText Caption(float size, Color fill, Color heldFill) => new(size, Palette.TextOn(fill), fill, heldFill);

    public Color FillFor(bool held) => held && HeldFill is { } shade ? shade : Fill;
}
