/*
 * Composes the balloon level from an envelope, a basket and two ropes between named corner points.
 * The unfinished balloon has only the left rope; the finished picture reuses it and adds the right
 * one and the bunting, which hangs between both. The ropes, the bunting and the line to draw read
 * the same corners, but the mouth band and basket have their own numbers and must be moved along
 * with them.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A hot-air balloon whose basket hangs by one rope: the rope on the other side is missing.</summary>
internal static class HotAirBalloon
{
    private static readonly Vector2 Crown = P(0, 1.1f);
    private const float CrownRadius = 1.35f;
    private static readonly Vector2 MouthLeft = P(-0.35f, -0.67f);
    private static readonly Vector2 MouthRight = P(0.35f, -0.67f);
    /// <summary>
    /// Level with the basket's top edge, -2.05 + 0.3 = -1.75.
    /// </summary>
    private static readonly Vector2 BasketLeft = P(-0.45f, -1.75f);
    private static readonly Vector2 BasketRight = P(0.45f, -1.75f);

    public static LevelRecipe Recipe()
    {
        Shape[] balloon =
        [
            .. Cloud(P(-1.73f, 1.7f), 0.92f),
            .. Cloud(P(1.72f, -0.55f), 0.92f),
            .. Filled(Palette.Coral, Envelope(1)),
            .. Filled(Palette.Sun, Envelope(0.38f)),
            Rect(P(0, -0.6f), P(0.8f, 0.16f), 0.05f, Palette.Wood),
            Line(MouthLeft, BasketLeft),
            Rect(P(0, -2.05f), P(1.0f, 0.6f), 0.08f, Palette.Wood),
            Stroke(0.05f, Palette.Ink, P(-0.46f, -2.05f), P(0.46f, -2.05f)),
            Stroke(0.05f, Palette.Ink, P(-0.15f, -1.78f), P(-0.15f, -2.32f)),
            Stroke(0.05f, Palette.Ink, P(0.15f, -1.78f), P(0.15f, -2.32f)),
        ];
        Shape[] full =
        [
            .. balloon,
            Line(MouthRight, BasketRight),
            .. Bunting(),
            Stroke(0.09f, Palette.Paper.WithAlpha(0.8f), ArcPoints(Crown, 1.05f, 150, 120, 8)),
            Sparkle(P(-1.5f, -0.6f), 0.18f),
            Sparkle(P(1.6f, 1.9f), 0.13f),
        ];
        return new LevelRecipe("Hot-air balloon", P(0, 0.1f), balloon, full, [MouthRight, BasketRight])
        {
            MissingPart = "a rope, a short straight line",
            Straight = true,
        };
    }

    /// <summary>The round top narrowing to the mouth; a share below one gives the middle stripe.</summary>
    private static Vector2[] Envelope(float share)
    {
        var mouth = 0.35f * share;
        // A point on the crown's circle with only its x squeezed by share, so the stripe is as
        // tall as the envelope but narrower.
        Vector2 Side(float angle) => Crown + CrownRadius * new Vector2(share * MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        // Goes up the right side, over the top and down the left. The arc loses its first and last
        // points because the two side curves already supply them.
        return
        [
            .. Bezier(P(mouth, -0.55f), P(share * 0.82f, -0.18f), Side(-30), 14),
            .. ArcPoints(Crown, CrownRadius, -30, 210, 40).Select(p => P(Crown.X + share * (p.X - Crown.X), p.Y)).Skip(1).SkipLast(1),
            .. Bezier(Side(210), P(-share * 0.82f, -0.18f), P(-mouth, -0.55f), 14),
        ];
    }

    /// <summary>A string of little flags sagging from rope to rope.</summary>
    private static Shape[] Bunting()
    {
        // Three tenths of the way down each rope, at y of about -0.99.
        var from = Vector2.Lerp(MouthLeft, BasketLeft, 0.3f);
        var to = Vector2.Lerp(MouthRight, BasketRight, 0.3f);
        // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so the string meets the
        // ropes and sags by at most 0.1.
        Vector2 At(float t) => Vector2.Lerp(from, to, t) + P(0, -0.1f * 4 * t * (1 - t));
        Color[] colours = [Palette.Sky, Palette.Paper, Palette.Leaf];
        return
        [
            Stroke(0.03f, Palette.Ink, Curve(At, 12)),
            .. colours.SelectMany((fill, i) =>
            {
                // Each flag takes 0.26 of the string with a gap of 0.03: 0.08 to 0.34, 0.37 to
                // 0.63 and 0.66 to 0.92, which leaves 0.08 free at either end.
                var (left, right) = (At(0.08f + 0.29f * i), At(0.34f + 0.29f * i));
                Vector2[] flag = [left, right, (left + right) / 2 + P(0, -0.3f)];
                return new Shape[] { new PolygonShape(flag, fill), new PolylineShape(flag, 0.04f, Palette.Ink, Closed: true) };
            }),
        ];
    }
}
