/*
 * Draws a mug on a saucer and the half-circle handle it lacks. The drawn handle and the stroke
 * share a centre and radius, so they coincide.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A mug of coffee on its saucer, without a handle.</summary>
internal static class Mug
{
    public static LevelRecipe Recipe()
    {
        // The x is half the body's width of 1.8, which puts the handle's ends on the right wall.
        var handleCentre = P(0.9f, 0.05f);
        Shape[] mug =
        [
            Rect(P(0, 0), P(1.8f, 2.2f), 0.18f, Palette.Cream),
            new RectShape(P(0, -0.25f), P(1.76f, 0.35f), 0, Palette.Coral),
            new RectShape(P(0, 0), P(1.8f, 2.2f), 0.18f, null, Palette.Ink, Outline),
            .. Filled(Palette.Cream, Ellipse(P(0, 1.1f), 0.9f, 0.2f)),
            new PolygonShape(Ellipse(P(0, 1.08f), 0.72f, 0.13f), Palette.Coffee),
            Rect(P(0.2f, -1.2f), P(3f, 0.2f), 0.1f, Palette.Slate),
        ];
        Shape[] full =
        [
            Arc(handleCentre, 0.6f, -90, 90, 0.28f, Palette.Ink),
            Arc(handleCentre, 0.6f, -90, 90, 0.12f, Palette.Cream),
            .. mug,
            Steam(P(-0.4f, 1.45f), 0.55f),
            Steam(P(0, 1.45f), 0.55f),
            Steam(P(0.4f, 1.45f), 0.55f),
            Sparkle(P(-1.3f, 1.6f), 0.18f),
            Sparkle(P(1.55f, 1.2f), 0.13f),
        ];
        // Runs from the top, (0.9, 0.65), round to the bottom, (0.9, -0.55).
        return new LevelRecipe("Mug", P(-0.35f, 0), mug, full, ArcPoints(handleCentre, 0.6f, 90, -90, 24))
        {
            MissingPart = "the handle, a half circle",
        };
    }
}
