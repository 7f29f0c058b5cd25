/*
 * Draws a tent whose door lacks its right edge, with both pegs already in the ground to show where
 * the edge must end. The four named points are shared by canvas, door lines, pegs and the path, so
 * the drawn line meets the picture. The full picture paints the finished tent list first and lays
 * the dark door and the lantern over it.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A camping tent whose door has only one edge: the other is a slanted stroke down to its peg.</summary>
internal static class Tent
{
    public static LevelRecipe Recipe()
    {
        var apex = P(0, 1.6f);
        var doorTop = P(0, 0.85f);
        var leftPeg = P(-0.75f, -1.3f);
        var rightPeg = P(0.75f, -1.3f);
        Shape[] tent =
        [
            Dot(P(1.7f, 2.3f), 0.05f, Palette.Sun),
            Dot(P(-1.8f, 2f), 0.06f, Palette.Sun),
            Dot(P(-1.2f, 2.5f), 0.04f, Palette.Sun),
            Disc(P(-1.6f, 2.5f), 0.28f, Palette.Cream),
            Line(apex, apex + P(0, 0.65f)),
            .. Filled(Palette.Sun, apex + P(0, 0.65f), apex + P(0.5f, 0.5f), apex + P(0, 0.35f)),
            Line(P(-2.3f, -1.3f), P(2.3f, -1.3f)),
            .. Filled(Palette.Leaf, P(-2f, -1.3f), apex, P(2f, -1.3f)),
            Line(apex, doorTop),
            Line(doorTop, leftPeg),
            Disc(leftPeg, 0.08f, Palette.Wood),
            Disc(rightPeg, 0.08f, Palette.Wood),
            Disc(P(-2f, -1.3f), 0.08f, Palette.Wood),
            Disc(P(2f, -1.3f), 0.08f, Palette.Wood),
        ];
        // The missing edge gets no line of its own: it is the right side of the slate triangle.
        // That triangle covers part of the right peg, so the peg is painted again on top.
        Shape[] full =
        [
            .. tent,
            .. Filled(Palette.Slate, doorTop, leftPeg, rightPeg),
            Dot(P(0, -0.55f), 0.28f, Palette.Sun.WithAlpha(0.35f)),
            Rect(P(0, -0.6f), P(0.18f, 0.26f), 0.04f, Palette.Sun),
            Line(P(0, -0.47f), P(0, -0.38f)),
            Disc(rightPeg, 0.08f, Palette.Wood),
            Sparkle(P(1.5f, 0.9f), 0.18f),
            Sparkle(P(-1.4f, 1.2f), 0.12f),
        ];
        // The edge is about 2.28 long, which gives six check points, five of them required under
        // the main rules.
        return new LevelRecipe("Tent", P(0, -0.55f), tent, full, [doorTop, rightPeg])
        {
            MissingPart = "the door's edge, a slanted line",
            Straight = true,
        };
    }
}
