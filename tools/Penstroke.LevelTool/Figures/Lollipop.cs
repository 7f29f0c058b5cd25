/*
 * Draws a swirled candy floating above a sweet jar, and the straight stick that joins them. The
 * stick's ends are worked out from the candy's radius and the top of the jar's lid, so these can
 * be moved without leaving a gap.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A big swirl lollipop over a jar of sweets, without its stick.</summary>
internal static class Lollipop
{
    private static readonly Vector2 Candy = P(0, 1.15f);
    private const float CandyRadius = 1.05f;
    private const float RimTop = -1.2f;

    public static LevelRecipe Recipe()
    {
        // Three turns outwards from the centre, ending at radius 0.9 to leave a margin inside the
        // 1.05 disc.
        var swirl = Curve(t => Candy + 0.9f * t * new Vector2(MathF.Cos(6 * MathF.PI * t), MathF.Sin(6 * MathF.PI * t)), 72);
        Shape[] lollipop =
        [
            Disc(Candy, CandyRadius, Palette.Rose),
            Stroke(0.16f, Palette.Paper, swirl),
            Rect(P(0, -2.0f), P(1.9f, 1.3f), 0.22f, Palette.Cloud),
            Dot(P(-0.5f, -2.3f), 0.22f, Palette.Sun),
            Dot(P(0.1f, -2.35f), 0.22f, Palette.Leaf),
            Dot(P(0.55f, -1.95f), 0.22f, Palette.Lilac),
            Dot(P(-0.2f, -1.85f), 0.22f, Palette.Coral),
            Rect(P(0, RimTop - 0.12f), P(2.1f, 0.24f), 0.08f, Palette.Slate),
        ];
        var stick = new[] { P(0, Candy.Y - CandyRadius - 0.02f), P(0, RimTop) };
        // The stick goes first so that candy and lid cover its ends. It is 0.1 longer than the
        // stroke, reaching from 0.13 to -1.25 while the stroke runs from 0.08 to -1.2.
        Shape[] full =
        [
            Rect(P(0, (stick[0].Y + stick[1].Y) / 2), P(0.2f, stick[0].Y - stick[1].Y + 0.1f), 0.06f, Palette.Paper),
            .. lollipop,
            .. Filled(Palette.Coral, P(0, -0.15f), P(-0.45f, 0.05f), P(-0.45f, -0.35f)),
            .. Filled(Palette.Coral, P(0, -0.15f), P(0.45f, 0.05f), P(0.45f, -0.35f)),
            Disc(P(0, -0.15f), 0.08f, Palette.Coral),
            Sparkle(P(-1.45f, 2.0f), 0.18f),
            Sparkle(P(1.4f, 0.0f), 0.13f),
        ];
        return new LevelRecipe("Lollipop", P(0, 0.1f), lollipop, full, stick)
        {
            MissingPart = "the stick, straight down",
            Straight = true,
        };
    }
}
