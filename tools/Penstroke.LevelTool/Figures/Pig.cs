/*
 * Builds the recipe for a pig whose tail is missing. Recipe lists the tail-less shapes once as the
 * unfinished picture and spreads the same array into the finished one. Tail computes one point
 * array that serves both as the drawn tail and as the path handed to the recipe, so the two cannot
 * drift apart.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A pig side on without its tail: a curly one, out from the rump, once round a loop and up.</summary>
internal static class Pig
{
    public static LevelRecipe Recipe()
    {
        // Later shapes cover earlier ones, so the far legs come first, then the near legs, and the
        // body ellipse hides the tops of all four.
        Shape[] pig =
        [
            Line(P(-2.35f, -1.5f), P(2.35f, -1.5f)),
            Rect(P(-0.7f, -1.1f), P(0.32f, 0.8f), 0.12f, Palette.Rose),
            Rect(P(0.5f, -1.1f), P(0.32f, 0.8f), 0.12f, Palette.Rose),
            Rect(P(-0.95f, -1.15f), P(0.34f, 0.8f), 0.12f, Palette.RosePale),
            Rect(P(0.25f, -1.15f), P(0.34f, 0.8f), 0.12f, Palette.RosePale),
            .. Filled(Palette.RosePale, Ellipse(P(-0.25f, -0.15f), 1.2f, 0.95f)),
            .. Filled(Palette.Rose, P(-1.05f, 1.05f), P(-0.75f, 1.55f), P(-0.8f, 0.75f)),
            Disc(P(-1.35f, 0.5f), 0.72f, Palette.RosePale),
            .. Filled(Palette.Rose, P(-1.45f, 1.15f), P(-1.9f, 1.5f), P(-1.75f, 0.95f)),
            Rect(P(-2.05f, 0.32f), P(0.38f, 0.56f), 0.17f, Palette.Rose),
            Dot(P(-2.1f, 0.43f), 0.05f, Palette.Ink),
            Dot(P(-2.1f, 0.21f), 0.05f, Palette.Ink),
            Dot(P(-1.45f, 0.72f), 0.08f, Palette.Ink),
        ];
        var tail = Tail();
        // The tail goes under the pig because its root at (0.9, 0.1) lies just inside the body's
        // edge. The rose stroke must follow the wider ink one, which leaves (0.22 - 0.08) / 2 =
        // 0.07 of ink on each side.
        Shape[] full =
        [
            Stroke(0.22f, Palette.Ink, tail),
            Stroke(0.08f, Palette.Rose, tail),
            .. pig,
            Dot(P(-1.3f, 0.2f), 0.15f, Palette.Rose),
            .. Daisy(P(-1.9f, -1.5f)),
            .. Daisy(P(1.8f, -1.5f)),
            Sparkle(P(0.2f, 1.4f), 0.18f),
            Sparkle(P(-2f, 2f), 0.13f),
        ];
        return new LevelRecipe("Pig", P(0, -0.1f), pig, full, tail)
        {
            MissingPart = "the curly tail, out and round a loop",
        };
    }

    /// <summary>Out from the rump, once round a loop that drifts right as it turns, and on up.</summary>
    private static Vector2[] Tail()
    {
        var start = P(0.9f, 0.1f);
        const float radius = 0.5f;
        const float drift = 0.08f;
        const float lead = 0.3f;
        var loop = Curve(t =>
        {
            // Subtracting a quarter turn starts the loop at its lowest point, (1.2, 0.1), heading
            // right in line with the lead-in. After 1.25 turns it ends at about (2.33, 0.6),
            // heading up.
            var turned = 2.5f * MathF.PI * t;
            var (sin, cos) = MathF.SinCos(turned - MathF.PI / 2);
            return start + P(lead + drift * turned + radius * cos, radius + radius * sin);
        }, 56);
        return [start, .. loop];
    }

    private static Shape[] Daisy(Vector2 ground) =>
    [
        Stroke(0.06f, Palette.LeafDark, ground, ground + P(0, 0.35f)),
        Dot(ground + P(0, 0.42f), 0.13f, Palette.Paper),
        Dot(ground + P(0, 0.42f), 0.06f, Palette.Sun),
    ];
}
