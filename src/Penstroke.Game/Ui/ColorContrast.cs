using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Contrast between two opaque colours as WCAG defines it, from 1 (the same) to 21 (black on white).</summary>
public static class ColorContrast
{
    /// <summary>Lines and marks need 3:1 against what they lie on to be seen.</summary>
    public const double NonTextMinimum = 3;

    public static double Ratio(Color first, Color second)
    {
        var a = RelativeLuminance(first);
        var b = RelativeLuminance(second);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>How bright the eye finds the colour, 0 for black and 1 for white; alpha is ignored.</summary>
    public static double RelativeLuminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    // sRGB channels are gamma-encoded; luminance adds light, so undo the curve first.
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
