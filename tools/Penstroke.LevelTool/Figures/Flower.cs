/*
 * Builds the flower level from shared pieces: pot and petals go into both the unfinished and the
 * finished picture, leaves and stem only into the finished one. Shapes later in a list lie on top,
 * so the stem comes first and its ends vanish under the petals and the pot's rim.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A potted flower whose head floats above the pot: the stem is missing.</summary>
internal static class Flower
{
    private static readonly Vector2 Head = P(0, 1.1f);

    public static LevelRecipe Recipe()
    {
        Shape[] pot = [.. Filled(Palette.Coral, P(-0.65f, -1.4f), P(0.65f, -1.4f), P(0.5f, -2.4f), P(-0.5f, -2.4f)), Rect(P(0, -1.25f), P(1.6f, 0.3f), 0.06f, Palette.Coral)];
        Shape[] leaves = [.. Filled(Palette.Leaf, Lens(P(0, -0.45f), P(0.7f, -0.05f), 0.18f)), .. Filled(Palette.Leaf, Lens(P(0, -0.75f), P(-0.65f, -0.4f), 0.18f))];
        Shape[] full =
        [
            Stroke(0.14f, Palette.LeafDark, P(0, 0.3f), P(0, -1.1f)),
            .. leaves,
            .. pot,
            .. Petals(Palette.Rose),
            Sparkle(P(-1.2f, 1.9f), 0.18f),
            Sparkle(P(1.15f, 0.4f), 0.14f),
        ];
        // The line spans the gap: the lowest petal ends at 1.1 - 0.45 - 0.36 = 0.29, and the rim's
        // top is at -1.25 + 0.15 = -1.1.
        return new LevelRecipe("Flower", P(0, 0.2f), [.. pot, .. Petals(Palette.RosePale)], full, [P(0, 0.29f), P(0, -1.1f)])
        {
            MissingPart = "the stem, straight down",
            Straight = true,
        };
    }

    private static IEnumerable<Shape> Petals(Color fill)
    {
        for (var i = 0; i < 6; i++)
        {
            yield return Disc(Polar(Head, 0.45f, 90 + 60 * i), 0.36f, fill);
        }

        // Comes last so that it covers the petals' inner edges.
        yield return Disc(Head, 0.3f, Palette.Sun);
    }
}
