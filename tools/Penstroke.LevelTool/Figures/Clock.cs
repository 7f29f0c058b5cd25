/*
 * Builds the alarm clock level, whose answer is a straight upright line for the minute hand.
 * Nearly all of it is placed from Centre, much of it by angle, with 0 degrees to the right and 90
 * straight up. The finished picture embeds the incomplete one and adds the hand, a fresh hub and
 * ringing marks beside the bells.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An alarm clock at three o'clock: the hour hand points at three, the minute hand is missing.</summary>
internal static class Clock
{
    private static readonly Vector2 Centre = P(0, -0.15f);

    public static LevelRecipe Recipe()
    {
        // Each bell is a half disc spanning 90 degrees either side of its own direction, such as
        // 35 to 215 around 125, so the flat side faces the clock. The hour marks go clockwise from
        // the top: i = 3 gives 90 - 90 = 0 degrees, three o'clock. Every third mark is thicker and
        // longer.
        Shape[] clock =
        [
            Stroke(0.2f, Palette.Ink, Centre + P(-1.0f, -1.4f), Centre + P(-1.35f, -2.05f)),
            Stroke(0.2f, Palette.Ink, Centre + P(1.0f, -1.4f), Centre + P(1.35f, -2.05f)),
            Line(Polar(Centre, 1.7f, 120), Polar(Centre, 2.15f, 120)),
            Line(Polar(Centre, 1.7f, 60), Polar(Centre, 2.15f, 60)),
            .. Filled(Palette.Sun, ArcPoints(Polar(Centre, 1.95f, 125), 0.55f, 35, 215, 16)),
            .. Filled(Palette.Sun, ArcPoints(Polar(Centre, 1.95f, 55), 0.55f, -35, 145, 16)),
            Disc(Centre, 1.75f, Palette.Coral),
            Disc(Centre, 1.45f, Palette.Paper),
            .. Enumerable.Range(0, 12).Select(i => Stroke(i % 3 == 0 ? 0.12f : 0.06f, Palette.Ink, Polar(Centre, i % 3 == 0 ? 1.18f : 1.24f, 90 - 30 * i), Polar(Centre, 1.33f, 90 - 30 * i))),
            Stroke(0.16f, Palette.Ink, Centre, Centre + P(0.75f, 0)),
            Dot(Centre, 0.13f, Palette.Ink),
        ];
        // The hub dot is painted again because the new hand would otherwise lie over the one
        // already in the clock. The hand ends at 1.1, short of the marks, which begin at 1.18.
        Shape[] full =
        [
            .. clock,
            Stroke(0.09f, Palette.Ink, Centre, Centre + P(0, 1.1f)),
            Dot(Centre, 0.13f, Palette.Ink),
            Dot(Centre, 0.05f, Palette.Sun),
            .. Ringing(Polar(Centre, 1.95f, 125), 1),
            .. Ringing(Polar(Centre, 1.95f, 55), -1),
            Sparkle(P(-1.95f, 0.6f), 0.18f),
            Sparkle(P(1.95f, -0.1f), 0.13f),
        ];
        return new LevelRecipe("Clock", P(0, 0.1f), clock, full, [Centre + P(0, 0.02f), Centre + P(0, 1.1f)])
        {
            MissingPart = "the minute hand, straight up",
            Straight = true,
        };
    }

    /// <summary>Two short strokes beside a bell, for the noise it makes.</summary>
    private static Shape[] Ringing(Vector2 bell, float side) =>
    [
        Stroke(0.07f, Palette.Ink, bell + P(-side * 0.7f, 0.05f), bell + P(-side * 0.95f, 0.1f)),
        Stroke(0.07f, Palette.Ink, bell + P(-side * 0.55f, 0.45f), bell + P(-side * 0.75f, 0.65f)),
    ];
}
