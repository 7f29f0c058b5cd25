/*
 * Builds the dog level, with the tail as the curve to draw. The drawing relies on painting order:
 * legs and neck go down before the body and head that cover their ends, and the finished picture
 * puts the tail behind the whole dog. Collar, tag and movement marks are then added in front. All
 * positions are fixed, so moving the body means moving the parts that touch it.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A dog standing side on with no tail: a short curve up from its rump.</summary>
internal static class Dog
{
    public static LevelRecipe Recipe()
    {
        // The darker legs come first and end at -1.55, a little above the ground line at -1.6
        // where the lighter pair stands, so they look farther away. The ear is two curves that
        // meet at both ends, forming a closed outline.
        Shape[] dog =
        [
            Line(P(-2.1f, -1.6f), P(2.2f, -1.6f)),
            Rect(P(-0.75f, -1.1f), P(0.3f, 0.9f), 0.12f, Palette.Coffee),
            Rect(P(0.75f, -1.1f), P(0.3f, 0.9f), 0.12f, Palette.Coffee),
            Rect(P(-1.05f, -1.15f), P(0.32f, 0.9f), 0.12f, Palette.Wood),
            Rect(P(0.45f, -1.15f), P(0.32f, 0.9f), 0.12f, Palette.Wood),
            .. Filled(Palette.Wood, P(0.2f, 0.1f), P(0.75f, 1.05f), P(1.4f, 0.75f), P(0.95f, -0.3f)),
            Rect(P(-0.3f, -0.25f), P(2.2f, 1.1f), 0.5f, Palette.Wood),
            Disc(P(1.1f, 1f), 0.55f, Palette.Wood),
            Rect(P(1.7f, 0.78f), P(0.75f, 0.5f), 0.22f, Palette.Wood),
            Dot(P(2.03f, 0.92f), 0.11f, Palette.Ink),
            Dot(P(1.3f, 1.18f), 0.08f, Palette.Ink),
            .. Filled(Palette.Coffee, Join(Bezier(P(0.8f, 1.45f), P(1.2f, 1.55f), P(1.05f, 0.8f), P(0.75f, 0.5f)), Bezier(P(0.75f, 0.5f), P(0.45f, 0.8f), P(0.5f, 1.3f), P(0.8f, 1.45f)))),
        ];
        // Begins at x = -1.38, just inside the body's left edge at -1.4, so the tail meets the
        // rump without a gap.
        var tail = Bezier(P(-1.38f, 0f), P(-1.95f, 0.1f), P(-2.1f, 0.8f), P(-1.8f, 1.5f));
        // Ink under a narrower brown stroke outlines the tail.
        Shape[] full =
        [
            Stroke(0.28f, Palette.Ink, tail),
            Stroke(0.12f, Palette.Wood, tail),
            .. dog,
            Stroke(0.3f, Palette.Ink, P(0.45f, 0.6f), P(1.2f, 0.25f)),
            Stroke(0.16f, Palette.Coral, P(0.45f, 0.6f), P(1.2f, 0.25f)),
            Disc(P(0.95f, 0.15f), 0.13f, Palette.Sun),
            Arc(P(-1.75f, 0.85f), 0.55f, 110, 150, 0.06f, Palette.Slate),
            Arc(P(-1.75f, 0.85f), 0.75f, 105, 145, 0.06f, Palette.Slate),
            Sparkle(P(-0.4f, 1.2f), 0.18f),
            Sparkle(P(2f, 1.8f), 0.13f),
        ];
        return new LevelRecipe("Dog", P(0, 0), dog, full, tail)
        {
            MissingPart = "the tail, a short curve up",
        };
    }
}
