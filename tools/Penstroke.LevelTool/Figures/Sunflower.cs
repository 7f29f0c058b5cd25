/*
 * Builds the sunflower recipe from two pictures: ground and head alone, then the same with stem,
 * leaves and bee. Recipe samples the stem once and uses those points for the painted strokes, the
 * leaf positions and the path the player draws, so they agree. Later shapes cover earlier ones,
 * which is why the full picture runs from ground to stem to head.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A sunflower head high above the grass, without its stem: one long curve up.</summary>
internal static class Sunflower
{
    private static readonly Vector2 Head = P(0.45f, 1.45f);

    public static LevelRecipe Recipe()
    {
        // Ends at (0.25, 0.45), about 1.02 from Head, which is where the petal tips lie. The
        // control points are fixed, so moving Head means moving this end too.
        var stem = Bezier(P(-0.45f, -2.05f), P(0.95f, -0.9f), P(0.25f, 0.45f), 24);
        Shape[] ground =
        [
            .. Filled(Palette.Leaf, Curve(t => P(-2.2f * MathF.Cos(MathF.PI * t), -2.3f + 0.4f * MathF.Sin(MathF.PI * t)), 32)),
            .. Grass(-2.15f, -1.5f, 1.35f, 0.2f),
        ];
        Shape[] head =
        [
            .. Enumerable.Range(0, 14).SelectMany(i => Petal(7 + 360f * i / 14)),
            Disc(Head, 0.52f, Palette.Coffee),
            .. new[] { P(-0.2f, 0.15f), P(0.1f, 0.25f), P(0.25f, -0.05f), P(-0.05f, -0.05f), P(-0.25f, -0.2f), P(0.1f, -0.28f) }
                .Select(p => Dot(Head + p, 0.05f, Palette.Ink.WithAlpha(0.55f))),
        ];
        // Both stem strokes run on to Head, and the head painted over them hides the join. The
        // leaves sit on stem points 9 and 15, so a coarser curve still needs at least 16 points.
        Shape[] full =
        [
            .. ground,
            Stroke(0.24f, Palette.Ink, [.. stem, Head]),
            Stroke(0.1f, Palette.LeafDark, [.. stem, Head]),
            .. Filled(Palette.Leaf, Lens(stem[9], stem[9] + P(0.85f, 0.25f), 0.2f)),
            .. Filled(Palette.Leaf, Lens(stem[15], stem[15] + P(-0.85f, 0.2f), 0.2f)),
            .. head,
            .. Bee(P(-1.35f, 1.5f)),
            Sparkle(P(1.8f, 2.6f), 0.18f),
            Sparkle(P(1.7f, -0.6f), 0.13f),
        ];
        return new LevelRecipe("Sunflower", P(0, 0.15f), [.. ground, .. head], full, stem)
        {
            MissingPart = "the stem, a long bow",
        };
    }

    /// <summary>
    /// Starts 0.4 from the centre, so the 0.52 disc painted later covers the inner tip.
    /// </summary>
    private static Shape[] Petal(float degrees) => Filled(Palette.Sun, Lens(Polar(Head, 0.4f, degrees), Polar(Head, 1.02f, degrees), 0.16f));

    private static Shape[] Bee(Vector2 at) =>
    [
        .. Filled(Palette.Cloud, Ellipse(at + P(-0.06f, 0.2f), 0.1f, 0.15f, 16)),
        .. Filled(Palette.Cloud, Ellipse(at + P(0.1f, 0.2f), 0.1f, 0.15f, 16)),
        .. Filled(Palette.Sun, Ellipse(at, 0.24f, 0.16f, 24)),
        Stroke(0.06f, Palette.Ink, at + P(-0.04f, 0.14f), at + P(-0.04f, -0.14f)),
        Stroke(0.06f, Palette.Ink, at + P(0.09f, 0.12f), at + P(0.09f, -0.12f)),
        Dot(at + P(-0.15f, 0.03f), 0.03f, Palette.Ink),
    ];
}
