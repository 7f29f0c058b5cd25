/*
 * Builds the fish level, with the tail's zigzag as the line to draw. Fins, body and bubbles are
 * kept as separate lists because the finished picture has to slip the tail in behind them and the
 * stripes over the body. Both pictures keep the fins before the body, which hides where they join
 * it.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A fish with fins, an eye and bubbles, but no tail: a zigzag out, in and out again.</summary>
internal static class Fish
{
    public static LevelRecipe Recipe()
    {
        // The base corners of both fins lie inside the body's ellipse and the tips outside, so
        // only the tips show.
        Shape[] fins =
        [
            .. Filled(Palette.Coral, P(-0.5f, 0.68f), P(0.1f, 1.2f), P(0.45f, 0.72f)),
            .. Filled(Palette.Coral, P(-0.2f, -0.72f), P(-0.45f, -1.05f), P(0.1f, -0.76f)),
        ];
        Shape[] body =
        [
            .. Filled(Palette.Sky, Ellipse(P(0, 0), 1.3f, 0.8f)),
            Arc(P(-0.15f, 0), 0.55f, -45, 45, 0.07f, Palette.Ink),
            Disc(P(0.75f, 0.18f), 0.16f, Palette.Paper),
            Dot(P(0.79f, 0.18f), 0.08f, Palette.Ink),
            Arc(P(1.02f, -0.05f), 0.16f, 220, 300, 0.06f, Palette.Ink),
        ];
        Shape[] bubbles = [Ring(P(1.6f, 0.6f), 0.1f, 0.05f, Palette.Sky), Ring(P(1.85f, 1f), 0.14f, 0.05f, Palette.Sky), Ring(P(1.7f, 1.45f), 0.08f, 0.05f, Palette.Sky)];
        // Five points, mirrored above and below y = 0. The first and last lie on the body's edge,
        // so the line starts and ends touching the fish.
        var tail = new[] { P(-1.22f, 0.28f), P(-2.05f, 0.8f), P(-1.8f, 0), P(-2.05f, -0.8f), P(-1.22f, -0.28f) };
        // The added point (-1.1, 0) closes the tail inside the body, which is painted later and
        // covers that side.
        Shape[] full =
        [
            .. Filled(Palette.Coral, [.. tail, P(-1.1f, 0)]),
            .. fins,
            .. body,
            Stroke(0.1f, Palette.Paper.WithAlpha(0.8f), P(-0.25f, 0.55f), P(-0.35f, 0), P(-0.25f, -0.55f)),
            Stroke(0.1f, Palette.Paper.WithAlpha(0.8f), P(-0.7f, 0.45f), P(-0.8f, 0), P(-0.7f, -0.45f)),
            .. bubbles,
            Sparkle(P(-1.7f, 1.4f), 0.18f),
            Sparkle(P(0.6f, -1.4f), 0.13f),
        ];
        return new LevelRecipe("Fish", P(0.15f, 0.1f), [.. fins, .. body, .. bubbles], full, tail)
        {
            MissingPart = "the tail, a four-part zigzag",
        };
    }
}
