/*
 * Builds the level recipe for a bridge, with and without its arch. The arch geometry is worked out
 * once in static fields from the springing height, half span and crown height, and Recipe uses it
 * for the player's path, the masonry and the stone joints alike. Bank draws either river bank by
 * mirroring x, and Boat adds a detail to the finished picture. The road is kept apart from the
 * river so that the arch can be painted between them.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A road over a river, resting on its two banks with nothing beneath: the arch is a long curve between them.</summary>
internal static class Bridge
{
    private const float Spring = -0.7f;
    /// <summary>
    /// Half the opening: the arch springs from x = -1.3 and x = 1.3.
    /// </summary>
    private const float Span = 1.3f;
    private const float Crown = 0.1f;
    private const float Deck = 0.5f;

    // The arch is a circle through both springings and the crown; its stones are a band above it.
    private const float Ring = 0.28f;
    /// <summary>
    /// Radius from half chord and rise: (1.3² + 0.8²) / (2 × 0.8) = 1.456, which puts Centre at y =
    /// -1.356. Static fields initialise in textual order, so Radius must stay above Centre and
    /// HalfAngle, which read it.
    /// </summary>
    private static readonly float Radius = (Span * Span + (Crown - Spring) * (Crown - Spring)) / (2 * (Crown - Spring));
    private static readonly Vector2 Centre = P(0, Crown - Radius);
    /// <summary>
    /// Degrees from the vertical to a springing, about 63.2. Asin returns at most 90°, so this
    /// holds while the rise is no greater than the half span.
    /// </summary>
    private static readonly float HalfAngle = MathF.Asin(Span / Radius) * 180 / MathF.PI;

    public static LevelRecipe Recipe()
    {
        Shape[] river =
        [
            .. Cloud(P(1.6f, 2.05f)),
            new PolygonShape([P(-2.4f, -1.3f), P(2.4f, -1.3f), P(2.4f, -2.2f), P(-2.4f, -2.2f)], Palette.Sky),
            Stroke(0.06f, Palette.Paper, P(-0.9f, -1.6f), P(-0.5f, -1.6f)),
            Stroke(0.06f, Palette.Paper, P(0.3f, -1.85f), P(0.75f, -1.85f)),
            Stroke(0.06f, Palette.Paper, P(-0.2f, -2.05f), P(0.1f, -2.05f)),
            .. Bank(-1),
            .. Bank(1),
        ];
        Shape[] road =
        [
            Rect(P(0, Deck + 0.15f), P(4.8f, 0.3f), 0.06f, Palette.Wood),
            .. Enumerable.Range(0, 9).Select(i => Line(P(-2.2f + 0.55f * i, Deck + 0.3f), P(-2.2f + 0.55f * i, 1.3f))),
            Rect(P(0, 1.3f), P(4.7f, 0.12f), 0.05f, Palette.Wood),
        ];
        // Runs left to right, from about 153.2° over the crown to 26.8°. The masonry outline
        // relies on that direction, and the band of stones closes by returning along the outer
        // radius the other way.
        var arch = ArcPoints(Centre, Radius, 90 + HalfAngle, 90 - HalfAngle, 28);
        // Six joints split the band into seven stones of about 18° each. The road follows the
        // masonry to cover its top edge at Deck.
        Shape[] full =
        [
            .. river,
            .. Filled(Palette.Grey, [P(-1.6f, Deck), P(-1.6f, Spring), .. arch, P(1.6f, Spring), P(1.6f, Deck)]),
            .. Filled(Palette.Cream, [.. arch, .. ArcPoints(Centre, Radius + Ring, 90 - HalfAngle, 90 + HalfAngle, 28)]),
            .. Enumerable.Range(1, 6).Select(k => 90 + HalfAngle - 2 * HalfAngle * k / 7).Select(d => Line(Polar(Centre, Radius, d), Polar(Centre, Radius + Ring, d))),
            .. road,
            .. Boat(P(0.15f, -1.55f)),
            Sparkle(P(-1.9f, 1.9f), 0.18f),
            Sparkle(P(-1.2f, 2.3f), 0.12f),
        ];
        return new LevelRecipe("Bridge", P(0, 0.1f), [.. river, .. road], full, arch)
        {
            MissingPart = "the arch, a long curve from bank to bank",
        };
    }

    /// <summary>A stone bank with a ledge at the foot of the arch.</summary>
    private static Shape[] Bank(float side)
    {
        // A side of -1 mirrors the bank to the left, which also reverses the winding of its
        // outline.
        Vector2 At(float x, float y) => P(side * x, y);
        return
        [
            .. Filled(Palette.Grey, At(2.4f, -2.2f), At(Span, -2.2f), At(Span, Spring), At(1.6f, Spring), At(1.6f, Deck), At(2.4f, Deck)),
            Stroke(0.05f, Palette.Slate, At(2.4f, -0.1f), At(1.6f, -0.1f)),
            Stroke(0.05f, Palette.Slate, At(2.4f, -1.4f), At(Span, -1.4f)),
            Stroke(0.05f, Palette.Slate, At(2f, -0.1f), At(2f, -1.4f)),
            Stroke(0.05f, Palette.Slate, At(1.75f, -1.4f), At(1.75f, -2.2f)),
        ];
    }

    private static Shape[] Boat(Vector2 keel) =>
    [
        Line(keel + P(0, 0.15f), keel + P(0, 0.85f)),
        .. Filled(Palette.Paper, keel + P(0.06f, 0.85f), keel + P(0.45f, 0.25f), keel + P(0.06f, 0.25f)),
        .. Filled(Palette.Coral, keel + P(-0.5f, 0.18f), keel + P(0.55f, 0.18f), keel + P(0.35f, -0.12f), keel + P(-0.35f, -0.12f)),
    ];
}
