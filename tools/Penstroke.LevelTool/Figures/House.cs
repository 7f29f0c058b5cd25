/*
 * Puts together the house level, where the finished picture is the roofless house with a chimney
 * behind it and a roof on top. The roof's three corners are written out twice, once for its filled
 * shape and once for the line to draw, and must be kept the same.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A house with walls, door and window but no roof: a stroke up to a point and down again.</summary>
internal static class House
{
    public static LevelRecipe Recipe()
    {
        Shape[] house =
        [
            Disc(P(1.6f, 2.3f), 0.35f, Palette.Sun),
            Line(P(-2.2f, -1.6f), P(2.2f, -1.6f)),
            Disc(P(1.75f, -1.35f), 0.3f, Palette.Leaf),
            Rect(P(0, -0.6f), P(2.6f, 2f), 0, Palette.Cream),
            Rect(P(-0.55f, -1.1f), P(0.6f, 1f), 0.1f, Palette.Wood),
            Dot(P(-0.38f, -1.1f), 0.05f, Palette.Ink),
            Rect(P(0.55f, -0.5f), P(0.7f, 0.7f), 0.06f, Palette.Sky),
            Line(P(0.55f, -0.85f), P(0.55f, -0.15f)),
            Line(P(0.2f, -0.5f), P(0.9f, -0.5f)),
        ];
        // The eaves sit at y = 0.4, the top of the walls (-0.6 + 1), and at x = 1.5 stick out 0.2
        // beyond them on each side.
        Shape[] full =
        [
            Dot(P(1.05f, 1.95f), 0.12f, Palette.Grey),
            Dot(P(1.2f, 2.2f), 0.16f, Palette.Grey),
            Rect(P(0.85f, 1.25f), P(0.3f, 0.6f), 0.03f, Palette.Wood),
            .. house,
            .. Filled(Palette.Coral, P(-1.5f, 0.4f), P(0, 1.7f), P(1.5f, 0.4f)),
            Sparkle(P(-1.6f, 1.5f), 0.18f),
            Sparkle(P(-1.95f, 0.85f), 0.11f),
        ];
        return new LevelRecipe("House", P(0, -0.2f), house, full, [P(-1.5f, 0.4f), P(0, 1.7f), P(1.5f, 0.4f)])
        {
            MissingPart = "the roof, up to a peak and down",
        };
    }
}
