/*
 * Draws a swing whose right rope is missing, and gives that rope as a straight path of two points.
 * The frame holds everything else and serves as the half picture; the full picture paints the rope
 * first and the frame over it, then adds a bird and sparkles. Bar, Seat and RopeX tie ropes,
 * rings, seat and path together, so a change to one moves them all.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A garden swing hanging by one rope: the other rope is a short stroke down.</summary>
internal static class Swing
{
    private const float Bar = 1.45f;
    private const float Seat = -0.05f;
    private const float RopeX = 0.5f;

    public static LevelRecipe Recipe()
    {
        Shape[] frame =
        [
            Disc(P(-1.55f, 2.35f), 0.3f, Palette.Sun),
            Line(P(-2.3f, -1.6f), P(2.3f, -1.6f)),
            .. Grass(-1.6f, -0.5f, 0.6f),
            .. Leg(P(-1.6f, Bar), P(-2.1f, -1.6f)),
            .. Leg(P(-1.6f, Bar), P(-1.1f, -1.6f)),
            .. Leg(P(1.6f, Bar), P(2.1f, -1.6f)),
            .. Leg(P(1.6f, Bar), P(1.1f, -1.6f)),
            Rect(P(0, Bar), P(3.7f, 0.22f), 0.08f, Palette.Wood),
            Ring(P(-RopeX, Bar - 0.15f), 0.07f, 0.05f, Palette.Slate),
            Ring(P(RopeX, Bar - 0.15f), 0.07f, 0.05f, Palette.Slate),
            Stroke(0.07f, Palette.Coffee, P(-RopeX, Bar - 0.2f), P(-RopeX, Seat)),
            Rect(P(0, Seat - 0.05f), P(1.4f, 0.2f), 0.07f, Palette.Coral),
            Dot(P(-RopeX, Seat - 0.05f), 0.045f, Palette.Ink),
            Dot(P(RopeX, Seat - 0.05f), 0.045f, Palette.Ink),
        ];
        // The rope comes before the frame so that the ring and the seat cover its ends: it runs
        // down to -0.05, while the top of the seat is at 0.
        Shape[] full =
        [
            Stroke(0.07f, Palette.Coffee, P(RopeX, Bar - 0.2f), P(RopeX, Seat)),
            .. frame,
            .. Filled(Palette.Sky, Ellipse(P(0.95f, Bar + 0.27f), 0.2f, 0.14f, 20)),
            Disc(P(1.13f, Bar + 0.42f), 0.11f, Palette.Sky),
            .. Filled(Palette.Sun, P(1.22f, Bar + 0.45f), P(1.36f, Bar + 0.41f), P(1.22f, Bar + 0.37f)),
            Dot(P(1.15f, Bar + 0.45f), 0.025f, Palette.Ink),
            Sparkle(P(1.3f, 0.4f), 0.18f),
            Sparkle(P(-1.05f, 0.55f), 0.12f),
        ];
        // The path is a little shorter than the painted rope, from 1.2 to 0.02. Its length of 1.18
        // gives three check points.
        return new LevelRecipe("Swing", P(0, -0.35f), frame, full, [P(RopeX, Bar - 0.25f), P(RopeX, Seat + 0.07f)])
        {
            MissingPart = "a rope, a short straight line down",
            Straight = true,
        };
    }

    private static Shape[] Leg(Vector2 top, Vector2 foot) =>
        [Stroke(0.24f, Palette.Ink, top, foot), Stroke(0.1f, Palette.Wood, top, foot)];
}
