/*
 * Constructs the helicopter level round its rotor hub, from which both blades and the line to draw
 * are measured. The unfinished helicopter, with its left blade, is reused whole in the finished
 * picture between the blurred rotor disc behind it and the right blade in front. Changing Hub
 * moves the rotor and the mast's x, but not the body, which has its own coordinates.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A helicopter with one blade on its rotor: the blade on the other side is missing.</summary>
internal static class Helicopter
{
    private static readonly Vector2 Hub = P(-0.55f, 0.75f);
    /// <summary>
    /// Measured from the edge of the hub, not its centre: the hub's radius of 0.13 is added
    /// wherever a blade is placed.
    /// </summary>
    private const float BladeLength = 1.62f;

    public static LevelRecipe Recipe()
    {
        // Tail, legs and mast precede the body, which covers their inner ends.
        Shape[] helicopter =
        [
            .. Filled(Palette.Lilac, P(0.2f, -0.12f), P(1.95f, 0.02f), P(1.95f, -0.24f), P(0.2f, -0.62f)),
            .. Filled(Palette.Lilac, P(1.7f, -0.05f), P(1.95f, 0.5f), P(2.17f, 0.5f), P(2.12f, -0.22f)),
            Stroke(0.08f, Palette.Ink, P(1.8f, -0.25f), P(2.3f, 0.25f)),
            Stroke(0.08f, Palette.Ink, P(1.8f, 0.25f), P(2.3f, -0.25f)),
            Disc(P(2.05f, 0), 0.07f, Palette.Slate),
            Line(P(-0.95f, -0.9f), P(-1.05f, -1.28f)),
            Line(P(-0.15f, -0.9f), P(-0.05f, -1.28f)),
            Stroke(0.1f, Palette.Ink, Join(Bezier(P(-1.85f, -1.1f), P(-1.8f, -1.3f), P(-1.55f, -1.3f), 8), [P(-1.55f, -1.3f), P(0.45f, -1.3f)])),
            Rect(P(Hub.X, 0.5f), P(0.16f, 0.4f), 0.04f, Palette.Slate),
            .. Filled(Palette.Lilac, Ellipse(P(-0.55f, -0.35f), 1.05f, 0.72f)),
            .. Filled(Palette.Sky, Ellipse(P(-1.0f, -0.18f), 0.42f, 0.32f)),
            Stroke(0.07f, Palette.Ink, P(0.05f, -0.7f), P(0.05f, 0.1f)),
            Rect(Hub - P(BladeLength / 2 + 0.13f, 0), P(BladeLength, 0.16f), 0.07f, Palette.Grey),
            Disc(Hub, 0.13f, Palette.Slate),
        ];
        // The hub is drawn again after the right blade so that it stays on top of both.
        Shape[] full =
        [
            // The rotor spins.
            new PolygonShape(Ellipse(Hub, BladeLength + 0.18f, 0.3f), Palette.Cloud),
            Stroke(0.06f, Palette.Slate, Ellipse(Hub, BladeLength + 0.3f, 0.4f)[1..5]),
            Stroke(0.06f, Palette.Slate, Ellipse(Hub, BladeLength + 0.3f, 0.4f)[20..24]),
            .. helicopter,
            Rect(Hub + P(BladeLength / 2 + 0.13f, 0), P(BladeLength, 0.16f), 0.07f, Palette.Grey),
            Disc(Hub, 0.13f, Palette.Slate),
            Stroke(0.08f, Palette.Paper.WithAlpha(0.85f), ArcPoints(P(-1.0f, -0.18f), 0.26f, 120, 170, 6)),
            Sparkle(P(1.4f, 1.6f), 0.18f),
            Sparkle(P(-1.9f, -0.4f), 0.13f),
        ];
        // Runs the length of the right blade, from the hub's edge at x = -0.55 + 0.13 = -0.42 to
        // the tip at -0.42 + 1.62 = 1.2.
        return new LevelRecipe("Helicopter", P(0.05f, 0.2f), helicopter, full, [Hub + P(0.13f, 0), Hub + P(0.13f + BladeLength, 0)])
        {
            MissingPart = "a rotor blade, straight out",
            Straight = true,
        };
    }
}
