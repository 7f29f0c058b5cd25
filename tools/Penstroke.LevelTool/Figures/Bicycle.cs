/*
 * Builds the level recipe for a bicycle in two states: a list of shapes without the crossbar, and
 * one that takes that whole list and adds the crossbar, a flower basket and sparkles. Recipe calls
 * Wheel for the two hubs and places the tubes on joint positions held in fields, so moving a joint
 * moves the tubes that meet there. Shapes are listed from back to front, so their order decides
 * what covers what.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A bicycle on the road whose frame lacks the crossbar from the saddle to the handlebars.</summary>
internal static class Bicycle
{
    private const float WheelRadius = 0.82f;
    private static readonly Vector2 RearHub = P(-1.32f, -0.9f);
    private static readonly Vector2 FrontHub = P(1.32f, -0.9f);
    private static readonly Vector2 Crank = P(-0.15f, -0.9f);
    /// <summary>
    /// The saddle and the far ends of the post and handlebars have their own coordinates, so they
    /// do not follow when SeatTop or HeadTop moves.
    /// </summary>
    private static readonly Vector2 SeatTop = P(-0.55f, 0.35f);
    private static readonly Vector2 HeadTop = P(0.85f, 0.42f);
    private static readonly Vector2 HeadBottom = P(0.95f, 0.05f);

    public static LevelRecipe Recipe()
    {
        // The first tube repeats RearHub to close its triangle. All tubes are stroked in ink at
        // 0.18 before any coral at 0.08, which leaves 0.05 of ink on each side and keeps one
        // tube's border off another's colour at a shared joint.
        Vector2[][] tubes = [[RearHub, SeatTop, Crank, RearHub], [Crank, HeadBottom], [HeadTop, HeadBottom, FrontHub]];
        Shape[] bicycle =
        [
            Line(P(-2.3f, -1.76f), P(2.3f, -1.76f)),
            .. Wheel(RearHub),
            .. Wheel(FrontHub),
            Stroke(0.07f, Palette.Ink, SeatTop, P(-0.62f, 0.62f)),
            Stroke(0.07f, Palette.Ink, HeadTop, P(0.78f, 0.78f), P(0.45f, 0.85f)),
            .. tubes.Select(tube => Stroke(0.18f, Palette.Ink, tube)),
            .. tubes.Select(tube => Stroke(0.08f, Palette.Coral, tube)),
            .. Filled(Palette.Slate, P(-0.95f, 0.7f), P(-0.35f, 0.72f), P(-0.55f, 0.58f), P(-0.85f, 0.56f)),
            Stroke(0.14f, Palette.Ink, P(0.42f, 0.85f), P(0.6f, 0.82f)),
            Disc(Crank, 0.2f, Palette.Grey),
            Stroke(0.07f, Palette.Ink, Crank, Crank + P(0.2f, -0.35f)),
            Rect(Crank + P(0.24f, -0.37f), P(0.22f, 0.08f), 0.03f, Palette.Slate),
        ];
        Shape[] full =
        [
            .. bicycle,
            Stroke(0.18f, Palette.Ink, SeatTop, HeadTop),
            Stroke(0.08f, Palette.Coral, SeatTop, HeadTop),
            // A basket of flowers on the handlebars.
            Disc(P(1.25f, 0.62f), 0.13f, Palette.Rose),
            Disc(P(1.5f, 0.66f), 0.13f, Palette.Sun),
            Disc(P(1.72f, 0.6f), 0.12f, Palette.Rose),
            .. Filled(Palette.Wood, P(1.05f, 0.55f), P(1.9f, 0.55f), P(1.8f, 0.05f), P(1.15f, 0.05f)),
            Stroke(0.05f, Palette.Ink, P(1.12f, 0.3f), P(1.84f, 0.3f)),
            Sparkle(P(-1.75f, 0.6f), 0.18f),
            Sparkle(P(0.15f, 1.05f), 0.13f),
        ];
        return new LevelRecipe("Bicycle", P(0, 0.2f), bicycle, full, [SeatTop, HeadTop])
        {
            MissingPart = "the crossbar, a short straight line",
            Straight = true,
        };
    }

    private static Shape[] Wheel(Vector2 hub) =>
    [
        Ring(hub, WheelRadius, 0.16f, Palette.Ink),
        .. Enumerable.Range(0, 4).Select(i =>
        {
            // Four lines through the hub, 45° apart, make eight spokes: i = 1 gives an offset of
            // about (0.51, 0.51), drawn both ways.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
            var spoke = 0.72f * new Vector2(cos, sin);
            return Stroke(0.04f, Palette.Grey, hub - spoke, hub + spoke);
        }),
        Disc(hub, 0.1f, Palette.Grey),
    ];
}
