/*
 * Draws a teapot without its spout and hands the spout's centre line to the recipe as the path to
 * draw. Nearly everything is placed relative to Body, so the pot, the spout and its steam move
 * together, while the sparkles stay put. The half picture keeps a small stub on the left side to
 * show where the spout begins.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A round teapot with lid and handle but no spout: a long S-curve out of its side.</summary>
internal static class Teapot
{
    private static readonly Vector2 Body = P(0.35f, -0.6f);

    public static LevelRecipe Recipe()
    {
        Shape[] teapot =
        [
            Arc(Body + P(1.25f, 0.1f), 0.58f, -80, 80, 0.3f, Palette.Ink),
            Arc(Body + P(1.25f, 0.1f), 0.58f, -80, 80, 0.14f, Palette.Lilac),
            Rect(Body + P(0, -1.05f), P(1.6f, 0.25f), 0.08f, Palette.Lilac),
            .. Filled(Palette.Lilac, Ellipse(Body, 1.4f, 1.1f)),
            Stroke(0.2f, Palette.Coral, Curve(t => Body + P(-1.32f + 2.64f * t, -0.25f + 0.08f * MathF.Sin(MathF.PI * t)), 16)),
            .. Filled(Palette.Lilac, ArcPoints(Body + P(0, 0.95f), 0.75f, 0, 180, 16)),
            Rect(Body + P(0, 0.95f), P(1.7f, 0.16f), 0.06f, Palette.Lilac),
            Disc(Body + P(0, 1.85f), 0.16f, Palette.Coral),
            .. Filled(Palette.Lilac, Body + P(-1.2f, -0.3f), Body + P(-1.47f, -0.45f), Body + P(-1.4f, -0.75f), Body + P(-1.1f, -0.7f)),
        ];
        // The two inner control points pull to opposite sides, first left and then back right,
        // which makes the S. The start lies at the stub's outer edge.
        var spout = Bezier(Body + P(-1.45f, -0.6f), Body + P(-2.75f, -0.85f), Body + P(-1.05f, 1.3f), Body + P(-2.6f, 1.95f), 32);
        // The spout is painted before the pot so that the stub covers its root. The steam hangs on
        // the last spout point and follows a reshaped curve.
        Shape[] full =
        [
            .. Filled(Palette.Lilac, Tube(spout, 0.62f, 0.3f)),
            .. teapot,
            Steam(spout[^1] + P(0, 0.2f), 0.5f, sway: 0.1f),
            Dot(Body + P(-0.5f, 0.1f), 0.12f, Palette.RosePale),
            Dot(Body + P(0.5f, 0.1f), 0.12f, Palette.RosePale),
            Dot(Body + P(0, 0.35f), 0.12f, Palette.RosePale),
            Sparkle(P(1.8f, 1.6f), 0.18f),
            Sparkle(P(-0.4f, -2.3f), 0.13f),
        ];
        return new LevelRecipe("Teapot", P(0, 0.1f), teapot, full, spout)
        {
            MissingPart = "the spout, an S-curve",
        };
    }
}
