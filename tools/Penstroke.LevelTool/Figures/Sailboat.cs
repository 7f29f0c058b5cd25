using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A sailboat on the waves whose two sails stand apart: the mast between them is missing.</summary>
internal static class Sailboat
{
    private const float Deck = -0.65f;
    private const float MastTop = 0.9f;

    public static LevelRecipe Recipe()
    {
        var waveTop = Curve(t => P(2.25f - 4.5f * t, -1.4f + 0.07f * MathF.Sin(6 * MathF.PI * t)), 36);
        Shape[] boat =
        [
            Disc(P(-1.65f, 1.55f), 0.38f, Palette.Sun),
            .. Filled(Palette.Sky, [P(-2.25f, -2.2f), P(2.25f, -2.2f), .. waveTop]),
            .. Filled(Palette.Coral, P(-1.9f, Deck), P(1.9f, Deck), P(1.3f, -1.55f), P(-1.25f, -1.55f)),
            Stroke(0.1f, Palette.Paper, P(-1.6f, -0.9f), P(1.65f, -0.9f)),
            Disc(P(-0.6f, -1.17f), 0.12f, Palette.Paper),
            Disc(P(0, -1.17f), 0.12f, Palette.Paper),
            Disc(P(0.6f, -1.17f), 0.12f, Palette.Paper),
        ];
        // Apart, the sails leave a gap that shows where the mast goes; once it stands they reach it.
        Shape[] half = [.. boat, .. Sails(0.36f)];
        Shape[] full =
        [
            .. boat,
            .. Sails(0.08f),
            Stroke(0.2f, Palette.Ink, P(0, Deck), P(0, MastTop)),
            Stroke(0.1f, Palette.Wood, P(0, Deck), P(0, MastTop)),
            .. Filled(Palette.Coral, P(0.06f, MastTop), P(0.6f, MastTop - 0.12f), P(0.06f, MastTop - 0.24f)),
            new PolygonShape([P(0.12f, -0.05f), P(1.21f, -0.05f), P(1.0f, 0.15f), P(0.12f, 0.15f)], Palette.Sky),
            Stroke(0.06f, Palette.Ink, Join(Bezier(P(1.25f, 1.65f), P(1.42f, 1.82f), P(1.55f, 1.6f), 8), Bezier(P(1.55f, 1.6f), P(1.68f, 1.82f), P(1.85f, 1.65f), 8))),
            Sparkle(P(-1.2f, 0.55f), 0.18f),
            Sparkle(P(1.9f, 0.7f), 0.13f),
        ];
        return new LevelRecipe("Sailboat", P(0, 0.3f), half, full, [P(0, Deck), P(0, MastTop)])
        {
            MissingPart = "the mast, straight up",
            Straight = true,
        };
    }

    /// <summary>The mainsail and the jib, each with its straight edge this far from the mast.</summary>
    private static Shape[] Sails(float offMast) =>
    [
        .. Filled(Palette.Paper, P(offMast, 0.85f), P(1.7f, -0.4f), P(offMast, -0.4f)),
        .. Filled(Palette.Paper, P(-offMast, 0.7f), P(-offMast, -0.4f), P(-1.45f, -0.4f)),
    ];
}
