/*
 * Lays out the pan level around one centre, with the unfinished pan reused whole inside the
 * finished picture. The handle's two points serve both as the strokes that paint it and as the
 * line the level asks for.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A frying pan with an egg in it, seen from above: the handle is missing from its bracket.</summary>
internal static class FryingPan
{
    private static readonly Vector2 Pan = P(-0.9f, 0);

    public static LevelRecipe Recipe()
    {
        // The egg white's radius swings five times a turn between 0.54 and 0.70, and its last
        // sample is cut because it repeats the first.
        Shape[] pan =
        [
            .. Filled(Palette.Slate, P(0.3f, 0.17f), P(0.72f, 0.13f), P(0.72f, -0.13f), P(0.3f, -0.17f)),
            Disc(Pan, 1.3f, Palette.Slate),
            Disc(Pan, 1.1f, Palette.Grey),
            .. Filled(Palette.Paper, Curve(t => Pan + P(-0.1f, 0.05f) + (0.62f + 0.08f * MathF.Sin(10 * MathF.PI * t)) * new Vector2(MathF.Cos(2 * MathF.PI * t), MathF.Sin(2 * MathF.PI * t)), 60)[..^1]),
            Disc(Pan + P(-0.05f, 0.1f), 0.25f, Palette.Sun),
        ];
        var handle = new[] { P(0.74f, 0), P(2.2f, 0) };
        // The wide ink stroke under the narrower brown one leaves a border of (0.4 - 0.24) / 2 =
        // 0.08.
        Shape[] full =
        [
            Stroke(0.4f, Palette.Ink, handle),
            Stroke(0.24f, Palette.Coffee, handle),
            Ring(P(1.98f, 0), 0.07f, 0.06f, Palette.Ink),
            .. pan,
            Steam(Pan + P(-0.45f, 1.45f), 0.5f),
            Steam(Pan + P(0.1f, 1.5f), 0.55f),
            Sparkle(P(0.9f, 1.0f), 0.18f),
            Sparkle(P(-2.05f, -1.4f), 0.13f),
        ];
        return new LevelRecipe("Frying pan", P(0, 0), pan, full, handle)
        {
            MissingPart = "the handle, straight out",
            Straight = true,
        };
    }
}
