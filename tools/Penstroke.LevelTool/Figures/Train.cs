/*
 * Draws a steam engine and makes its looping smoke the path to draw. Recipe calls Smoke once and
 * uses the points for the painted stroke, the puffs and the missing part, so the puffs follow the
 * curve's end. The half picture is the engine and the last puff; the full one adds the smoke
 * between them.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A steam engine on its rails with a cold chimney: the smoke curls up from it in two loops.</summary>
internal static class Train
{
    /// <summary>
    /// Start of the smoke, just above the chimney cap, whose top edge is at 0.11. The chimney
    /// shapes have their own numbers, so move both together.
    /// </summary>
    private static readonly Vector2 ChimneyTop = P(1.4f, 0.12f);

    public static LevelRecipe Recipe()
    {
        // The wheels stand level at -2.33 despite their two sizes, and the rod comes last so that
        // it lies over them.
        Shape[] engine =
        [
            Line(P(-2.3f, -2.35f), P(2.3f, -2.35f)),
            Rect(P(0.15f, -1.6f), P(3.7f, 0.2f), 0.05f, Palette.Slate),
            .. Filled(Palette.Slate, P(1.9f, -1.45f), P(2.3f, -2.1f), P(1.9f, -2.1f)),
            Rect(P(0.65f, -1.05f), P(2.5f, 0.9f), 0.2f, Palette.Coral),
            Stroke(0.1f, Palette.Sun, P(0.1f, -0.62f), P(0.1f, -1.48f)),
            Stroke(0.1f, Palette.Sun, P(0.95f, -0.62f), P(0.95f, -1.48f)),
            .. Filled(Palette.Sun, ArcPoints(P(0.5f, -0.6f), 0.25f, 0, 180, 12)),
            .. Filled(Palette.Slate, P(1.25f, -0.6f), P(1.55f, -0.6f), P(1.65f, 0.02f), P(1.15f, 0.02f)),
            Rect(P(1.4f, 0.04f), P(0.6f, 0.14f), 0.04f, Palette.Slate),
            Disc(P(1.98f, -0.85f), 0.12f, Palette.Sun),
            Rect(P(-1.15f, -0.7f), P(1.1f, 1.6f), 0.08f, Palette.Leaf),
            Rect(P(-1.15f, -0.4f), P(0.6f, 0.5f), 0.06f, Palette.Sky),
            Rect(P(-1.15f, 0.15f), P(1.4f, 0.18f), 0.06f, Palette.Slate),
            .. Wheel(P(-1.1f, -1.95f), 0.38f, 0.38f * 0.45f, Palette.Grey, 0),
            .. Wheel(P(0.5f, -2.03f), 0.3f, 0.3f * 0.45f, Palette.Grey, 0),
            .. Wheel(P(1.3f, -2.03f), 0.3f, 0.3f * 0.45f, Palette.Grey, 0),
            Stroke(0.1f, Palette.Grey, P(-1.1f, -1.95f), P(0.5f, -2.03f), P(1.3f, -2.03f)),
        ];
        var smoke = Smoke();
        // The last puff already hangs in the air: the smoke has to reach it.
        Shape lastPuff = Dot(smoke[^1] + P(-0.12f, 0.2f), 0.28f, Palette.Grey);
        Shape[] half = [.. engine, lastPuff];
        Shape[] full =
        [
            .. engine,
            Stroke(0.2f, Palette.Grey, smoke),
            lastPuff,
            Dot(smoke[^1] + P(0.25f, 0.3f), 0.2f, Palette.Grey),
            Dot(smoke[^1] + P(-0.45f, 0.42f), 0.16f, Palette.Grey),
            Ring(P(1.98f, -0.85f), 0.22f, 0.05f, Palette.Sun),
            Sparkle(P(-1.6f, 0.75f), 0.18f),
            Sparkle(P(2.0f, 1.2f), 0.13f),
        ];
        return new LevelRecipe("Train", P(0, 0.1f), half, full, smoke)
        {
            MissingPart = "the smoke, a curl with two loops",
        };
    }

    /// <summary>Rises from the chimney and drifts back over the cab, turning over twice on the way.</summary>
    private static Vector2[] Smoke()
    {
        // A whole number of loops makes the circle part vanish at the end, so the curve stops at
        // (-0.6, 2.02).
        const float loops = 2, radius = 0.5f;
        return Curve(t =>
        {
            // Adds a circular turn to a steady drift up and left. At t = 0 the turn is zero and
            // the smoke starts at ChimneyTop; at t = 0.25 it has swung out to (1.9, 0.595). The
            // curve crosses itself only while turning is faster than drifting, here 6.28 against
            // 2.76; a radius below about 0.22 would leave waves without loops.
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * loops * t);
            return ChimneyTop + P(-2.0f * t, 1.9f * t) + radius * P(1 - cos, sin);
        }, 120);
    }
}
