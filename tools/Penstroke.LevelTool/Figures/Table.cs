/*
 * Draws a table without its front right leg and makes that leg a straight downward path. The local
 * Leg function shapes the three standing legs and the missing one alike, and the full picture
 * reuses the whole table list. Paint order carries the depth: back legs, top, rim, front leg, then
 * the vase standing on the top.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A table seen from a little above, standing on three legs: the front right one is missing.</summary>
internal static class Table
{
    public static LevelRecipe Recipe()
    {
        // Turns a top and a bottom edge into a centre and a height, so top must be the larger:
        // -0.26 and -1.85 give a centre of -1.055 and a height of 1.59.
        Shape Leg(float x, float top, float bottom) => Rect(P(x, (top + bottom) / 2), P(0.22f, top - bottom), 0.05f, Palette.Coffee);
        Shape[] table =
        [
            .. Filled(Palette.Cloud, Ellipse(P(0, -1.82f), 2.3f, 0.32f)),
            // The back legs go first so the top hides where they meet it.
            Leg(-1.25f, 0.4f, -1.45f),
            Leg(1.25f, 0.4f, -1.45f),
            .. Filled(Palette.Wood, P(-2.05f, 0), P(2.05f, 0), P(1.5f, 0.65f), P(-1.5f, 0.65f)),
            Rect(P(0, -0.13f), P(4.2f, 0.26f), 0.05f, Palette.Coffee),
            Leg(-1.85f, -0.26f, -1.85f),
            .. Filled(Palette.Sky, Vase()),
        ];
        // The flower stems start at 1.3, the height of the vase's mouth, and each disc repeats the
        // end point of its stem, so move them in pairs.
        Shape[] full =
        [
            Stroke(0.07f, Palette.LeafDark, P(0.5f, 1.3f), P(0.25f, 1.95f)),
            Stroke(0.07f, Palette.LeafDark, P(0.6f, 1.3f), P(0.65f, 2.1f)),
            Stroke(0.07f, Palette.LeafDark, P(0.7f, 1.3f), P(1.05f, 1.85f)),
            Disc(P(0.25f, 1.95f), 0.17f, Palette.Rose),
            Disc(P(0.65f, 2.1f), 0.17f, Palette.Coral),
            Disc(P(1.05f, 1.85f), 0.17f, Palette.Rose),
            .. table,
            Leg(1.85f, -0.26f, -1.85f),
            Sparkle(P(-1.2f, 1.6f), 0.18f),
            Sparkle(P(2.1f, 0.7f), 0.13f),
        ];
        return new LevelRecipe("Table", P(0, 0.1f), table, full, [P(1.85f, -0.28f), P(1.85f, -1.85f)])
        {
            MissingPart = "a leg, straight down",
            Straight = true,
        };
    }

    private static Vector2[] Vase() => [P(0.4f, 0.35f), P(0.8f, 0.35f), P(0.95f, 0.7f), P(0.8f, 1.05f), P(0.7f, 1.3f), P(0.5f, 1.3f), P(0.4f, 1.05f), P(0.25f, 0.7f)];
}
