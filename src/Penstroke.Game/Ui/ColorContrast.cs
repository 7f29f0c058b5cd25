using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Contrast between two opaque colours as WCAG defines it, from 1 (the same) to 21 (black on white), and
/// the minimum each kind of text needs.
/// </summary>
/// <remarks>
/// The rule, for every text the game draws: a text of at least <see cref="LargeTextCanvasUnits"/> needs
/// <see cref="LargeTextMinimum"/> against what is behind it, any smaller one <see cref="TextMinimum"/>.
/// Sizes are canvas units; 48 of them are 24 px in the default 540 × 960 window, WCAG's 18 pt. The game
/// has one regular weight, so there is no separate rule for bold. A button's held shade lasts only while
/// the mouse is down and needs <see cref="LargeTextMinimum"/>; a switched-off button is exempt, as WCAG
/// exempts inactive controls.
/// </remarks>
public static class ColorContrast
{
    /// <summary>Lines and marks need 3:1 against what they lie on to be seen.</summary>
    public const double NonTextMinimum = 3;

    public const double TextMinimum = 4.5;

    public const double LargeTextMinimum = 3;

    public const float LargeTextCanvasUnits = 48;

    public static double MinimumFor(float fontSizeCanvasUnits) =>
        fontSizeCanvasUnits >= LargeTextCanvasUnits ? LargeTextMinimum : TextMinimum;

    public static double Ratio(Color first, Color second)
    {
        var a = RelativeLuminance(first);
        var b = RelativeLuminance(second);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>The contrast of a text, see-through or not, on an opaque background.</summary>
    public static double TextRatio(Color ink, Color background) => Ratio(Over(ink, background), background);

    /// <summary>What a see-through colour shows over an opaque one: the blend the renderer makes.</summary>
    public static Color Over(Color top, Color beneath) => Color.Lerp(beneath, top, top.A) with { A = 1 };

    /// <summary>How bright the eye finds the colour, 0 for black and 1 for white; alpha is ignored.</summary>
    public static double RelativeLuminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    // sRGB channels are gamma-encoded; luminance adds light, so undo the curve first.
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
