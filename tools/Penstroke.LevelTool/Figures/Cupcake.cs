/*
 * Builds the cupcake level, where the answer is the frosting's edge over the case. Frosting
 * computes that edge once, and the same points become both the answer and the top of the painted
 * fill. RimX and RimY place the case and the frosting together, but the cherry, sprinkles and
 * upper puff have fixed positions and do not follow them.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A cupcake case with a cherry waiting above it: the frosting is a wavy dome from one rim corner to the other.</summary>
internal static class Cupcake
{
    private const float RimY = 0f;
    private const float RimX = 1.35f;

    public static LevelRecipe Recipe()
    {
        var frosting = Frosting();
        Shape[] cherry =
        [
            Stroke(0.06f, Palette.Ink, P(0.05f, 2.2f), P(0.15f, 2.5f), P(0.45f, 2.7f)),
            Disc(P(0, 2.05f), 0.27f, Palette.Coral),
        ];
        // The five pleats divide the rim and the narrower base into sixths, so they lean with the
        // sides. For i = 3 both ends are at x = 0, and the pleat is upright.
        Shape[] cupcake =
        [
            .. Filled(Palette.Sky, P(-RimX, RimY), P(RimX, RimY), P(1.0f, -2f), P(-1.0f, -2f)),
            .. Enumerable.Range(1, 5).Select(i => (Shape)Stroke(0.06f, Palette.Ink, P(-RimX + 2 * RimX * i / 6, RimY - 0.1f), P(-1f + 2f * i / 6, -1.9f))),
            .. cherry,
        ];
        // The fill closes 0.15 below the rim to cover the top edge of the case. The cherry is
        // painted a second time because the upper puff, which reaches y = 1.93, would cover its
        // bottom at 1.78.
        Shape[] full =
        [
            .. cupcake,
            .. Filled(Palette.RosePale, [.. frosting, P(RimX - 0.1f, RimY - 0.15f), P(-RimX + 0.1f, RimY - 0.15f)]),
            Stroke(0.07f, Palette.Ink, Curve(t => P(-0.9f + 1.8f * t, 0.75f + 0.08f * MathF.Sin(4 * MathF.PI * t)), 24)),
            .. Filled(Palette.RosePale, Ellipse(P(0, 1.65f), 0.45f, 0.28f, 24)),
            .. cherry,
            Stroke(0.1f, Palette.Coral, P(-0.6f, 0.35f), P(-0.45f, 0.45f)),
            Stroke(0.1f, Palette.Sky, P(0.2f, 0.3f), P(0.38f, 0.35f)),
            Stroke(0.1f, Palette.Sun, P(-0.15f, 1.1f), P(0f, 1.2f)),
            Stroke(0.1f, Palette.Leaf, P(0.6f, 0.95f), P(0.75f, 0.85f)),
            Stroke(0.1f, Palette.Sun, P(0.75f, 0.3f), P(0.9f, 0.4f)),
            Sparkle(P(-1.5f, 1.7f), 0.18f),
            Sparkle(P(1.55f, 1.2f), 0.13f),
        ];
        return new LevelRecipe("Cupcake", P(0, -0.1f), cupcake, full, frosting)
        {
            MissingPart = "the frosting, a wavy dome",
        };
    }

    /// <summary>Round puffs of frosting over the rim: a dome whose edge swells and dips a few times.</summary>
    private static Vector2[] Frosting() => Curve(t =>
    {
        // Goes from pi down to 0 as t goes from 0 to 1, so the line is drawn from left to right.
        var angle = MathF.PI * (1 - t);
        // Five full waves, so both ends are at a crest. At t = 0 the swell is 1.07 and x is about
        // -1.44, slightly outside the rim; at t = 0.5 it is 0.93 and the top is at about 1.21. The
        // extra sine in x widens the middle of the dome and is zero at both ends.
        var swell = 1 + 0.07f * MathF.Cos(10 * MathF.PI * t);
        return P(RimX * MathF.Cos(angle) * (1 + 0.08f * MathF.Sin(MathF.PI * t)) * swell, RimY + 1.3f * MathF.Sin(angle) * swell);
    }, 80);
}
