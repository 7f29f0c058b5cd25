/*
 * Builds the ladder level as two pictures and the stroke between them. Both share ground, rungs
 * and rails; the finished picture adds the middle rung in coral and some sparkles.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A wooden ladder with its middle rung missing: one short straight stroke.</summary>
internal static class Ladder
{
    public static LevelRecipe Recipe()
    {
        // A rung spans x -0.55 to 0.55, so each end tucks 0.05 under a rail, whose inner edge is
        // at 0.5; the rails must therefore come later in the lists.
        Shape Rung(float y, Color fill) => Rect(P(0, y), P(1.1f, 0.2f), 0.06f, fill);
        Shape[] rails = [Rect(P(-0.6f, 0), P(0.2f, 4.4f), 0.07f, Palette.Wood), Rect(P(0.6f, 0), P(0.2f, 4.4f), 0.07f, Palette.Wood)];
        Shape[] ground =
        [
            Line(P(-1.5f, -2.3f), P(1.5f, -2.3f)),
            .. Grass(-2.3f, -1.1f, 1.05f),
        ];
        Shape[] rungs = [.. new[] { -1.6f, -0.8f, 0.8f, 1.6f }.Select(y => Rung(y, Palette.Wood))];
        return new LevelRecipe(
            "Ladder",
            P(0, 0),
            [.. ground, .. rungs, .. rails],
            [.. ground, .. rungs, Rung(0, Palette.Coral), .. rails, Sparkle(P(-1.1f, 0.4f), 0.18f), Sparkle(P(1.1f, -0.35f), 0.14f), Sparkle(P(1.2f, 0.3f), 0.09f)],
            [P(-0.5f, 0), P(0.5f, 0)])
        {
            MissingPart = "the middle rung, a short straight line",
            Straight = true,
        };
    }
}
