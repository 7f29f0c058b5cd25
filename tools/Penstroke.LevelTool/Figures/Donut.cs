/*
 * Builds the donut level, where the answer is a closed circle around the origin. The icing ring is
 * made by painting a wavy rose shape and then a smaller dough-coloured one over its middle. The
 * finished picture adds a shadow and a paper-coloured disc of the same radius as the answer. All
 * the rings share one centre, so their radii alone decide what overlaps.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An iced donut whose middle is solid dough: the hole is a small closed loop.</summary>
internal static class Donut
{
    private const float Hole = 0.6f;

    public static LevelRecipe Recipe()
    {
        Shape[] sprinkles =
        [
            .. new[] { (20f, Palette.Sky), (65f, Palette.Sun), (110f, Palette.Leaf), (155f, Palette.Paper), (200f, Palette.Sky), (245f, Palette.Sun), (290f, Palette.Leaf), (335f, Palette.Paper) }
                .Select(s => Sprinkle(s.Item1, s.Item2)),
        ];
        // The icing is left visible from about 1.02 to 1.6, and the sprinkles sit at 1.3, in the
        // middle of it.
        Shape[] donut =
        [
            Disc(P(0, 0), 1.95f, Palette.Wood),
            .. Filled(Palette.Rose, Icing(1.6f, 0.09f, 7)),
            .. Filled(Palette.Wood, Icing(1.02f, 0.05f, 6)),
            .. sprinkles,
        ];
        // The arc ends where it began, at the top, so its last point is removed and Closed joins
        // the loop instead.
        var hole = ArcPoints(P(0, 0), Hole, 90, 450, 36)[..^1];
        Shape[] full =
        [
            .. donut,
            Arc(P(0, 0), Hole + 0.12f, 200, 340, 0.1f, Palette.Coffee.WithAlpha(0.5f)),
            Disc(P(0, 0), Hole, Palette.Paper),
            Stroke(0.14f, Palette.Paper.WithAlpha(0.7f), ArcPoints(P(0, 0), 1.35f, 110, 150, 10)),
            Sparkle(P(-1.9f, 1.8f), 0.18f),
            Sparkle(P(1.95f, -1.6f), 0.13f),
        ];
        return new LevelRecipe("Donut", P(0, 0), donut, full, hole, Closed: true)
        {
            MissingPart = "the hole, a small loop",
        };
    }

    /// <summary>A ring of icing's edge, wobbling in and out a few times around.</summary>
    private static Vector2[] Icing(float radius, float wobble, int waves) =>
        Enumerable.Range(0, 72).Select(i =>
        {
            var angle = 2 * MathF.PI * i / 72;
            var r = radius + wobble * MathF.Sin(waves * angle);
            return P(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }).ToArray();

    /// <summary>A short sprinkle lying across the icing at the given angle around the ring.</summary>
    private static Shape Sprinkle(float degrees, Color color)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        // The centre of the sprinkle, on the ring of radius 1.3.
        var at = 1.3f * new Vector2(cos, sin);
        // Mostly along the ring, with half as much outwards, so each sprinkle lies at the same
        // slant to the ring. At 0 degrees it runs from (1.25, -0.1) to (1.35, 0.1).
        var tilt = new Vector2(-sin, cos) * 0.1f + new Vector2(cos, sin) * 0.05f;
        return Stroke(0.09f, color, at - tilt, at + tilt);
    }
}
