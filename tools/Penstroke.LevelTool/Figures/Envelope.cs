/*
 * Builds the envelope level, whose answer is the V of the flap. The incomplete picture is a letter
 * with the envelope in front; the finished one leaves the letter out and shows the flap closed
 * with a seal. The corners and tip used for the painted flap are the same values as the answer's.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>The back of an envelope with a letter showing and no flap: a V from corner to corner.</summary>
internal static class Envelope
{
    private const float HalfWidth = 1.2f;
    private const float Top = 0.85f;
    private const float Bottom = -0.85f;

    public static LevelRecipe Recipe()
    {
        // At y = 0.25, above the point at -0.3 where the lower folds meet, so the flap and the
        // folds stay apart.
        var tip = P(0, Top - 0.6f);
        // The sheet reaches from -0.15 to 1.65. The envelope is painted after it and hides
        // everything below its top at 0.85.
        Shape[] letter =
        [
            Rect(P(0, 0.75f), P(1.75f, 1.8f), 0.05f, Palette.Paper),
            Stroke(0.06f, Palette.Grey, P(-0.55f, 1.4f), P(0.55f, 1.4f)),
            Stroke(0.06f, Palette.Grey, P(-0.55f, 1.15f), P(0.35f, 1.15f)),
        ];
        Shape[] envelope =
        [
            Rect(P(0, 0), P(2 * HalfWidth, Top - Bottom), 0.06f, Palette.Sky),
            Line(P(-HalfWidth, Bottom), P(0, -0.3f), P(HalfWidth, Bottom)),
        ];
        // Turns t, from 0 to 1, into one full turn of the heart curve, then shifts the result so
        // that (x, y) is the curve's origin.
        Shape SmallHeart(float x, float y, float size, Color fill) => new PolygonShape(Curve(t => P(x, y) + Heart.Point(2 * MathF.PI * t, size / 16), 32), fill);
        Shape[] full =
        [
            .. envelope,
            .. Filled(Palette.Cloud, P(-HalfWidth, Top), tip, P(HalfWidth, Top)),
            Disc(tip, 0.27f, Palette.Coral),
            SmallHeart(tip.X, tip.Y + 0.02f, 0.16f, Palette.RosePale),
            SmallHeart(-1.5f, 1.35f, 0.2f, Palette.Rose),
            SmallHeart(1.45f, 1.65f, 0.14f, Palette.Rose),
            Sparkle(P(1.55f, -1.2f), 0.18f),
            Sparkle(P(-1.5f, -1.25f), 0.12f),
        ];
        return new LevelRecipe("Envelope", P(0, -0.1f), [.. letter, .. envelope], full, [P(-HalfWidth, Top), tip, P(HalfWidth, Top)])
        {
            MissingPart = "the flap, a V",
        };
    }
}
