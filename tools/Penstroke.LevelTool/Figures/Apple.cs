using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An apple with its leaf but no stem: a short slanted stroke up from the dip.</summary>
internal static class Apple
{
    private static readonly Vector2 Dip = P(0, 1.15f);

    public static LevelRecipe Recipe()
    {
        Shape[] apple =
        [
            .. Filled(Palette.Coral, Body()),
            Arc(P(0, 1.6f), 0.55f, 235, 305, 0.07f, Palette.Ink),
            .. Filled(Palette.Leaf, Lens(Dip + P(-0.12f, 0.02f), P(-1.05f, 1.55f), -0.26f)),
            Stroke(0.05f, Palette.LeafDark, Dip + P(-0.25f, 0.08f), P(-0.85f, 1.45f)),
        ];
        Vector2[] stem = [Dip, P(0.22f, 2.12f)];
        Shape[] full =
        [
            Stroke(0.26f, Palette.Ink, stem),
            Stroke(0.15f, Palette.Coffee, stem),
            .. apple,
            Stroke(0.16f, Palette.Paper.WithAlpha(0.75f), Curve(t => P(-1.05f + 0.35f * t, 0.1f + 0.55f * t + 0.1f * MathF.Sin(MathF.PI * t)), 10)),
            Dot(P(-0.62f, 0.92f), 0.08f, Palette.Paper.WithAlpha(0.75f)),
            Sparkle(P(1.45f, 1.75f), 0.18f),
            Sparkle(P(-1.7f, -0.9f), 0.13f),
        ];
        return new LevelRecipe("Apple", P(0, -0.15f), apple, full, stem)
        {
            MissingPart = "the stem, a short slanted line",
            Straight = true,
        };
    }

    /// <summary>Two round shoulders with a dip at the top for the stem and a smaller one underneath.</summary>
    private static Vector2[] Body() => Mirrored(Join(
        Bezier(Dip, P(0.45f, 1.65f), P(1.7f, 1.6f), P(1.75f, 0.35f)),
        Bezier(P(1.75f, 0.35f), P(1.8f, -0.7f), P(1.25f, -1.7f), P(0.55f, -1.65f)),
        Bezier(P(0.55f, -1.65f), P(0.3f, -1.62f), P(0.15f, -1.45f), P(0, -1.45f))));
}
