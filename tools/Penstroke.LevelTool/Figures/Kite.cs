/*
 * Arranges the kite level round five named points: four corners and the cross where the spars
 * meet. The finished picture reuses the unfinished kite and adds a tail with three bows. The
 * tail's samples are the painted stroke, the path on which the bows are placed and the line to
 * draw.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A kite on its string with no tail: a long, loose S-curve.</summary>
internal static class Kite
{
    private static readonly Vector2 Top = P(0.3f, 2.1f);
    private static readonly Vector2 Right = P(1.2f, 1.2f);
    private static readonly Vector2 Bottom = P(0.3f, -0.3f);
    private static readonly Vector2 Left = P(-0.6f, 1.2f);
    private static readonly Vector2 Cross = P(0.3f, 1.2f);

    public static LevelRecipe Recipe()
    {
        // Nested interpolation makes a quadratic curve from Cross, bending towards (1.4, -0.4).
        // The panels are drawn later and hide its upper part.
        var kiteString = Curve(t => Vector2.Lerp(Vector2.Lerp(Cross, P(1.4f, -0.4f), t), Vector2.Lerp(P(1.4f, -0.4f), P(1.9f, -2.9f), t), t), 16);
        Shape[] kite =
        [
            .. Cloud(P(-1.52f, 1.5f), 1.06f),
            Stroke(0.04f, Palette.Slate, kiteString),
            new PolygonShape([Top, Cross, Left], Palette.Coral),
            new PolygonShape([Top, Right, Cross], Palette.Sun),
            new PolygonShape([Cross, Right, Bottom], Palette.Coral),
            new PolygonShape([Left, Cross, Bottom], Palette.Sun),
            new PolylineShape([Top, Right, Bottom, Left], Outline, Palette.Ink, Closed: true),
            Line(Top, Bottom),
            Line(Left, Right),
        ];
        // Starts at Bottom, whose coordinates are repeated here, and makes one and a half waves
        // while drifting left, ending at (-0.5, -2.6).
        var tail = Curve(t => P(0.3f - 0.8f * t + 0.5f * MathF.Sin(2 * MathF.PI * 1.5f * t), -0.3f - 2.3f * t), 40);
        var measured = new PolylinePath(tail);
        Shape[] full =
        [
            .. kite,
            Stroke(0.05f, Palette.Ink, tail),
            .. Bow(measured.AtFraction(0.3f), Palette.Coral),
            .. Bow(measured.AtFraction(0.6f), Palette.Lilac),
            .. Bow(measured.AtFraction(0.9f), Palette.Coral),
            Sparkle(P(1.6f, 2.2f), 0.18f),
            Sparkle(P(-0.9f, 0.3f), 0.13f),
        ];
        return new LevelRecipe("Kite", P(0.2f, 0.5f), kite, full, tail)
        {
            MissingPart = "the tail, a long S-curve",
        };
    }

    /// <summary>
    /// Two mirrored triangles that meet at the knot; they stay level whichever way the tail runs.
    /// </summary>
    private static Shape[] Bow(Vector2 knot, Color fill) =>
    [
        .. Filled(fill, knot, knot + P(-0.2f, 0.1f), knot + P(-0.2f, -0.1f)),
        .. Filled(fill, knot, knot + P(0.2f, 0.1f), knot + P(0.2f, -0.1f)),
    ];
}
