/*
 * Builds the level recipe for a bucket, first empty and without a handle, then filled with water
 * and with the handle in place. Recipe computes the handle once as a half ellipse about Pivot and
 * uses the same points for the player's path and for the painted handle. Heights on the bucket are
 * offsets from Rim, so it moves up or down as one piece, while the raindrops and sparkles stay
 * put.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A bucket with ears on its sides but no handle: a wide arch over the top.</summary>
internal static class Bucket
{
    private const float Rim = 0.3f;
    private const float RimRadius = 1.2f;
    private static readonly Vector2 Pivot = P(0, Rim - 0.25f);
    /// <summary>
    /// Measured from the centre to one side. It exceeds RimRadius by 0.22, so the handle meets the
    /// ears outside the rim.
    /// </summary>
    private const float HandleWidth = 1.42f;
    private const float HandleHeight = 1.1f;

    public static LevelRecipe Recipe()
    {
        // The ears come first so the body covers their inner edge at the rim. The sides narrow by
        // 0.1 per unit of depth, so the upper line, 0.5 down, ends at 1.2 - 0.05 = 1.15.
        Shape[] bucket =
        [
            .. Filled(Palette.Grey, P(-HandleWidth - 0.1f, Pivot.Y + 0.15f), P(-RimRadius + 0.05f, Rim), P(-RimRadius + 0.05f, Rim - 0.6f)),
            .. Filled(Palette.Grey, P(HandleWidth + 0.1f, Pivot.Y + 0.15f), P(RimRadius - 0.05f, Rim), P(RimRadius - 0.05f, Rim - 0.6f)),
            .. Filled(Palette.Sky, P(-RimRadius, Rim), P(RimRadius, Rim), P(0.95f, Rim - 2.5f), P(-0.95f, Rim - 2.5f)),
            Line(P(-1.15f, Rim - 0.5f), P(1.15f, Rim - 0.5f)),
            Line(P(-1f, Rim - 2.2f), P(1f, Rim - 2.2f)),
            .. Filled(Palette.Cloud, Ellipse(P(0, Rim), RimRadius, 0.28f)),
            new PolygonShape(Ellipse(P(0, Rim - 0.02f), RimRadius - 0.15f, 0.19f), Palette.Slate),
            Disc(P(-HandleWidth, Pivot.Y), 0.09f, Palette.Slate),
            Disc(P(HandleWidth, Pivot.Y), 0.09f, Palette.Slate),
        ];
        // Goes from the left pivot (-1.42, 0.05) at t = 0 over the top (0, 1.15) at t = 0.5 to the
        // right pivot; the wooden grip is centred on that top point.
        var handle = Curve(t => Pivot + new Vector2(-HandleWidth * MathF.Cos(MathF.PI * t), HandleHeight * MathF.Sin(MathF.PI * t)), 36);
        Shape[] full =
        [
            .. bucket,
            new PolygonShape(Ellipse(P(0, Rim - 0.05f), RimRadius - 0.15f, 0.16f), Palette.Sky),
            Stroke(0.06f, Palette.Paper, P(-0.4f, Rim - 0.05f), P(-0.1f, Rim - 0.05f)),
            Stroke(0.2f, Palette.Ink, handle),
            Stroke(0.08f, Palette.Grey, handle),
            Rect(Pivot + P(0, HandleHeight), P(0.8f, 0.26f), 0.12f, Palette.Wood),
            .. Raindrop(P(-1.9f, -1.1f)),
            .. Raindrop(P(1.85f, -0.4f)),
            Sparkle(P(-1.6f, 1.5f), 0.18f),
            Sparkle(P(1.75f, 1.3f), 0.13f),
        ];
        return new LevelRecipe("Bucket", P(0, -0.2f), bucket, full, handle)
        {
            MissingPart = "the handle, a big arch",
        };
    }
}
