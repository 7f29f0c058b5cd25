/*
 * Builds the recipe for a rabbit that lacks its right-hand ear. Recipe layers body, ears and face,
 * leaving out the ear on side 1 in the unfinished picture. EarPath and EarInside find their bases
 * through OnHead, and a side of -1 or 1 mirrors them. EarPath(1) gives both the finished ear's
 * outline and the path handed to the recipe.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A rabbit with one long ear up: the other is an upside-down U on top of its head.</summary>
internal static class Rabbit
{
    private static readonly Vector2 Head = P(0, 0.3f);
    private const float HeadRadius = 0.85f;

    public static LevelRecipe Recipe()
    {
        Shape[] body =
        [
            .. Filled(Palette.Paper, Ellipse(P(0, -1.55f), 1.2f, 1f)),
            Disc(P(-0.55f, -2.45f), 0.32f, Palette.Paper),
            Disc(P(0.55f, -2.45f), 0.32f, Palette.Paper),
        ];
        // The mouth is two small cups sweeping from 0 down to -180 degrees; they meet at x = 0,
        // where the line from the nose ends.
        Shape[] face =
        [
            Disc(Head, HeadRadius, Palette.Paper),
            Dot(Head + P(-0.32f, 0.12f), 0.09f, Palette.Ink),
            Dot(Head + P(0.32f, 0.12f), 0.09f, Palette.Ink),
            .. Filled(Palette.Rose, Head + P(-0.1f, -0.1f), Head + P(0.1f, -0.1f), Head + P(0, -0.22f)),
            Line(Head + P(0, -0.22f), Head + P(0, -0.35f)),
            Arc(Head + P(-0.1f, -0.35f), 0.1f, 0, -180, 0.06f, Palette.Ink),
            Arc(Head + P(0.1f, -0.35f), 0.1f, 0, -180, 0.06f, Palette.Ink),
        ];
        // The face comes last so that the head disc hides the straight bases of the ears.
        Shape[] half = [.. body, .. Filled(Palette.Paper, EarPath(-1)), .. Filled(Palette.RosePale, EarInside(-1)), .. face];
        Shape[] full =
        [
            .. body,
            .. Filled(Palette.Paper, EarPath(-1)),
            .. Filled(Palette.RosePale, EarInside(-1)),
            .. Filled(Palette.Paper, EarPath(1)),
            .. Filled(Palette.RosePale, EarInside(1)),
            .. face,
            Dot(Head + P(-0.5f, -0.2f), 0.14f, Palette.RosePale),
            Dot(Head + P(0.5f, -0.2f), 0.14f, Palette.RosePale),
            .. Filled(Palette.Coral, P(0.85f, -1.2f), P(1.35f, -1.0f), P(0.7f, -2.3f)),
            .. Filled(Palette.Leaf, P(1.1f, -1.1f), P(1.45f, -0.6f), P(1.6f, -1.05f)),
            Sparkle(P(-1.6f, 1.8f), 0.18f),
            Sparkle(P(1.6f, 0.5f), 0.13f),
        ];
        return new LevelRecipe("Rabbit", P(0, 0.2f), half, full, EarPath(1))
        {
            MissingPart = "an ear, an upside-down U",
        };
    }

    /// <summary>
    /// Degrees count up from the horizontal on the chosen side, so 90 is the crown for either side.
    /// </summary>
    private static Vector2 OnHead(float side, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return Head + HeadRadius * new Vector2(side * cos, sin);
    }

    // Both ears lean out a little; the missing one is drawn along its outline, base to base.
    private static Vector2[] EarPath(float side)
    {
        // For side 1 the curve leaves the head at about (0.09, 1.15), near the crown, peaks near y
        // 2.47 and lands at about (0.63, 0.87).
        var inner = OnHead(side, 84);
        var outer = OnHead(side, 42);
        return Bezier(inner, inner + P(side * 0.05f, 1.95f), outer + P(side * 0.75f, 1.95f), outer, 32);
    }

    private static Vector2[] EarInside(float side)
    {
        // The base is pulled in at both ends and the control points rise 1.45, not 1.95, so the
        // pink stops about 0.34 below the ear's tip.
        var inner = OnHead(side, 78) + P(side * 0.12f, 0);
        var outer = OnHead(side, 50) + P(-side * 0.1f, 0);
        return Bezier(inner, inner + P(side * 0.1f, 1.45f), outer + P(side * 0.6f, 1.45f), outer, 24);
    }
}
