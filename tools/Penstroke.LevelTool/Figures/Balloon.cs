/*
 * Builds the balloon puzzle, in which one sampled sine wave is both the missing path and the
 * string stroked in the completed picture. Balloon and present are separate arrays because the
 * full picture slips a highlight between them. The open picture simply joins the two.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A balloon above a present, with no string between them.</summary>
internal static class Balloon
{
    public static LevelRecipe Recipe()
    {
        Shape[] balloon = [.. Filled(Palette.Coral, Ellipse(P(0, 1.2f), 0.85f, 1.05f)), .. Filled(Palette.Coral, P(0, 0.17f), P(-0.13f, -0.02f), P(0.13f, -0.02f))];
        Shape[] present =
        [
            Rect(P(0, -2f), P(1f, 0.75f), 0.06f, Palette.Lilac),
            new RectShape(P(0, -2f), P(0.16f, 0.71f), 0, Palette.Sun),
        ];
        // One full sine period drops from the knot at (0, -0.02) to (0, -1.72), swinging to x =
        // 0.42 and then -0.42. The present's top is at -1.625, so drawing the present later hides
        // the string's end.
        var stringPath = Curve(t => P(0.42f * MathF.Sin(2 * MathF.PI * t), -0.02f - 1.7f * t), 30);
        Shape[] full =
        [
            Stroke(0.05f, Palette.Ink, stringPath),
            .. balloon,
            Arc(P(0, 1.2f), 0.6f, 110, 160, 0.1f, Color.White.WithAlpha(0.75f)),
            .. present,
            .. Filled(Palette.Sun, P(0, -1.62f), P(-0.3f, -1.45f), P(-0.3f, -1.75f)),
            .. Filled(Palette.Sun, P(0, -1.62f), P(0.3f, -1.45f), P(0.3f, -1.75f)),
            Sparkle(P(-1.2f, 1.8f), 0.18f),
            Sparkle(P(1.1f, 0.5f), 0.14f),
            Sparkle(P(0.9f, -1.2f), 0.1f),
        ];
        return new LevelRecipe("Balloon", P(0, 0.3f), [.. balloon, .. present], full, stringPath)
        {
            MissingPart = "the string, an S-shaped wave",
        };
    }
}
