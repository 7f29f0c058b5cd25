using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class LineColorTests
{
    [Theory]
    [InlineData("#000000", "#ffffff", 21)]
    [InlineData("#ffffff", "#000000", 21)]
    [InlineData("#777777", "#777777", 1)]
    // Reference values from the published formula: mid grey on white sits just under 4.5.
    [InlineData("#777777", "#ffffff", 4.48)]
    [InlineData("#ff0000", "#ffffff", 4.0)]
    [InlineData("#0000ff", "#ffffff", 8.59)]
    public void Contrast_follows_the_wcag_formula(string first, string second, double expected) =>
        Assert.Equal(expected, ColorContrast.Ratio(Color.FromHex(first), Color.FromHex(second)), 2);

    [Fact]
    public void Every_line_colour_reads_on_the_paper_and_the_owned_one_stays_the_ink()
    {
        Assert.Equal(9, Palette.LineColors.Count);
        Assert.Equal(Color.FromHex("#2b2d42"), Palette.LineColors[0]);
        var faint = Palette.LineColors
            .Select((color, index) => (index, ratio: ColorContrast.Ratio(color, Palette.Paper)))
            .Where(c => c.ratio < ColorContrast.NonTextMinimum)
            .ToList();
        Assert.True(faint.Count == 0, "too faint on the paper: " + string.Join(", ", faint.Select(c => $"#{c.index} at {c.ratio:0.00}:1")));
    }

    [Fact]
    public void The_grey_end_of_a_too_long_line_still_reads_on_the_paper() =>
        Assert.InRange(ColorContrast.Ratio(GameSceneBuilder.PastTheLimit.Color, Palette.Paper), ColorContrast.NonTextMinimum, 21);

    [Fact]
    public void No_two_line_colours_look_alike()
    {
        // Darkening a colour to pass the contrast check must not land it on a neighbour. Distance is CIE76
        // in Lab, where about 2 is just noticeable; 25 leaves no doubt which colour a line has.
        var lab = Palette.LineColors.Select(Lab).ToArray();
        for (var i = 0; i < lab.Length; i++)
        for (var j = i + 1; j < lab.Length; j++)
        {
            var distance = Vector3.Distance(lab[i], lab[j]);
            Assert.True(distance > 25, $"line colours {i} and {j} are only {distance:0.0} apart");
        }
    }

    private static Vector3 Lab(Color color)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 216f / 24389 ? MathF.Cbrt(t) : (24389f / 27 * t + 16) / 116;
        float r = Linear(color.R), g = Linear(color.G), b = Linear(color.B);
        // sRGB to XYZ, each axis over the D65 white point.
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }
}
