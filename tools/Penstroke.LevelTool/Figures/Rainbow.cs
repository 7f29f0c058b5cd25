/*
 * Builds the recipe for a rainbow whose third band is left out. The local functions in Recipe turn
 * a band number into a radius and an arc, so the bands, the two rims and the path all follow from
 * Band and OuterBand. Cloud and Rays supply the scenery.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A rainbow between two clouds with its middle band missing: one big arc.</summary>
internal static class Rainbow
{
    private const float Band = 0.36f;
    private const float OuterBand = 1.97f;

    public static LevelRecipe Recipe()
    {
        var centre = P(0, 0);
        // Band 0 is the outermost: the centre-line radii are 1.97, 1.61, 1.25, 0.89 and 0.53.
        float RadiusOf(int band) => OuterBand - Band * band;
        // The extra 0.01 makes neighbouring bands overlap slightly, so no seam shows between them.
        Shape BandArc(int band, Color color) => Arc(centre, RadiusOf(band), 0, 180, Band + 0.01f, color);
        // No ink between the bands: a line beside the gap would trace the missing band.
        Shape[] rim =
        [
            Arc(centre, RadiusOf(0) + Band / 2, 0, 180, Outline, Palette.Ink),
            Arc(centre, RadiusOf(4) - Band / 2, 0, 180, Outline, Palette.Ink),
        ];
        Shape[] clouds = [.. Cloud(P(-1.25f, 0.05f)), .. Cloud(P(1.25f, 0.05f))];
        Shape[] half = [BandArc(0, Palette.Coral), BandArc(1, Palette.Sun), BandArc(3, Palette.Sky), BandArc(4, Palette.Lilac), .. rim, .. clouds];
        // The sun and rays come before the rim because the ray at 225 degrees ends about 2.09 from
        // the centre, just inside the outer rim at 2.15.
        Shape[] full =
        [
            .. Rays(P(1.65f, 2.3f)),
            Disc(P(1.65f, 2.3f), 0.4f, Palette.Sun),
            BandArc(0, Palette.Coral),
            BandArc(1, Palette.Sun),
            BandArc(2, Palette.Leaf),
            BandArc(3, Palette.Sky),
            BandArc(4, Palette.Lilac),
            .. rim,
            .. clouds,
            Sparkle(P(-1.9f, 2.1f), 0.2f),
            Sparkle(P(0, 2.55f), 0.13f),
        ];
        // The path runs left to right over the top. It stops 22 degrees short of the horizontal at
        // each end, at y 0.47, where its ends lie within the clouds' middle puffs.
        return new LevelRecipe("Rainbow", P(0, -0.45f), half, full, ArcPoints(centre, RadiusOf(2), 158, 22, 40))
        {
            MissingPart = "one band, a big arc",
        };
    }

    private static Shape[] Cloud(Vector2 centre) =>
        OutlinedPuffs(Palette.Cloud, (centre + P(-0.55f, -0.05f), 0.38f), (centre + P(0.05f, 0.15f), 0.5f), (centre + P(0.6f, -0.05f), 0.36f), (centre + P(0, -0.2f), 0.42f));

    private static IEnumerable<Shape> Rays(Vector2 centre) => Enumerable.Range(0, 8).Select(i =>
    {
        // Eight rays 45 degrees apart, starting 0.55 out to stay clear of the sun's 0.4 radius.
        var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
        var direction = new Vector2(cos, sin);
        return Stroke(0.09f, Palette.Sun, centre + 0.55f * direction, centre + 0.75f * direction);
    });
}
