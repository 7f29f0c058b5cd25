/*
 * Paints the king level from the robe upwards, each feature overlapping those listed before it.
 * The unfinished king, who already wears the crown's band, is reused whole in the finished
 * picture, which adds the crown, its jewels and rosy cheeks. One array of points gives both the
 * crown's filled shape and the line to draw.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A bearded king with only the band of his crown: its points are a zigzag.</summary>
internal static class King
{
    public static LevelRecipe Recipe()
    {
        // Goes from left to right through three peaks. Both ends are at y = 1.3, the band's top
        // edge (1.12 + 0.18), so the edge that closes the filled crown runs along the band.
        Vector2[] points = [P(-0.86f, 1.3f), P(-1.02f, 2.15f), P(-0.45f, 1.72f), P(0, 2.35f), P(0.45f, 1.72f), P(1.02f, 2.15f), P(0.86f, 1.3f)];
        // The ears are centred on the face's edge and come before it, so their inner halves are
        // hidden. The beard follows the face and the collar, hanging over both.
        Shape[] king =
        [
            .. Filled(Palette.Lilac, P(-1.9f, -2.6f), P(-1.5f, -1.3f), P(-0.6f, -0.9f), P(0.6f, -0.9f), P(1.5f, -1.3f), P(1.9f, -2.6f)),
            Rect(P(0, -1.35f), P(2.6f, 0.4f), 0.18f, Palette.Paper),
            Dot(P(-0.8f, -1.35f), 0.06f, Palette.Ink),
            Dot(P(-0.25f, -1.3f), 0.06f, Palette.Ink),
            Dot(P(0.3f, -1.38f), 0.06f, Palette.Ink),
            Dot(P(0.85f, -1.32f), 0.06f, Palette.Ink),
            Disc(P(-0.95f, 0.3f), 0.2f, Palette.Cream),
            Disc(P(0.95f, 0.3f), 0.2f, Palette.Cream),
            Disc(P(0, 0.3f), 0.95f, Palette.Cream),
            .. Filled(Palette.Grey, P(-0.9f, 0.05f), P(-0.5f, -0.15f), P(0.5f, -0.15f), P(0.9f, 0.05f), P(0.6f, -1.1f), P(0, -1.6f), P(-0.6f, -1.1f)),
            .. Filled(Palette.Paper, P(0, -0.05f), P(-0.55f, 0.05f), P(-0.6f, -0.2f), P(-0.2f, -0.25f)),
            .. Filled(Palette.Paper, P(0, -0.05f), P(0.55f, 0.05f), P(0.6f, -0.2f), P(0.2f, -0.25f)),
            Arc(P(0, -0.3f), 0.22f, 220, 320, 0.07f, Palette.Ink),
            Disc(P(0, 0.2f), 0.15f, Palette.Rose),
            Dot(P(-0.35f, 0.5f), 0.08f, Palette.Ink),
            Dot(P(0.35f, 0.5f), 0.08f, Palette.Ink),
            Rect(P(0, 1.12f), P(1.82f, 0.36f), 0.06f, Palette.Sun),
            Dot(P(-0.5f, 1.12f), 0.08f, Palette.Sky),
            Dot(P(0, 1.12f), 0.1f, Palette.Rose),
            Dot(P(0.5f, 1.12f), 0.08f, Palette.Sky),
        ];
        // The three jewels repeat the coordinates of the crown's peaks, so a peak that is moved
        // needs its jewel moved as well.
        Shape[] full =
        [
            .. king,
            .. Filled(Palette.Sun, [.. points]),
            Disc(P(-1.02f, 2.15f), 0.11f, Palette.Rose),
            Disc(P(0, 2.35f), 0.12f, Palette.Sky),
            Disc(P(1.02f, 2.15f), 0.11f, Palette.Rose),
            Dot(P(0, 1.75f), 0.12f, Palette.Coral),
            Dot(P(-0.35f, 0.1f), 0.12f, Palette.Rose.WithAlpha(0.7f)),
            Dot(P(0.35f, 0.1f), 0.12f, Palette.Rose.WithAlpha(0.7f)),
            Sparkle(P(-1.7f, 2f), 0.18f),
            Sparkle(P(1.65f, 1.1f), 0.13f),
        ];
        return new LevelRecipe("King", P(0, 0.1f), king, full, points)
        {
            MissingPart = "the crown, a zigzag",
        };
    }
}
