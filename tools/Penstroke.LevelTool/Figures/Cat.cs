/*
 * Builds the cat level, with the tail as the curve to draw. The face, ears, whiskers and collar
 * are placed relative to Head and move with it, while the body, paws and tail have fixed positions
 * of their own. The picture without a tail is embedded whole in the finished one, between the tail
 * behind it and the added details in front.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A cat sitting face on without its tail: a long sweep out to the side and up.</summary>
internal static class Cat
{
    private static readonly Vector2 Head = P(-0.3f, 0.85f);

    public static LevelRecipe Recipe()
    {
        // Ears come before the head disc, which covers their base corners and leaves the tips
        // showing. Pupils follow the eyes for the same reason.
        Shape[] cat =
        [
            .. Filled(Palette.Grey, Ellipse(P(-0.3f, -0.95f), 1f, 1.2f)),
            .. Filled(Palette.Grey, Ear(-1)),
            .. Filled(Palette.Grey, Ear(1)),
            Disc(Head, 0.8f, Palette.Grey),
            Disc(P(-0.75f, -2.05f), 0.3f, Palette.Grey),
            Disc(P(0.15f, -2.05f), 0.3f, Palette.Grey),
            Disc(Head + P(-0.32f, 0.12f), 0.15f, Palette.Leaf),
            Disc(Head + P(0.32f, 0.12f), 0.15f, Palette.Leaf),
            Dot(Head + P(-0.32f, 0.12f), 0.06f, Palette.Ink),
            Dot(Head + P(0.32f, 0.12f), 0.06f, Palette.Ink),
            .. Filled(Palette.Rose, Head + P(-0.1f, -0.12f), Head + P(0.1f, -0.12f), Head + P(0, -0.25f)),
            Line(Head + P(-0.4f, -0.2f), Head + P(-1f, -0.1f)),
            Line(Head + P(-0.4f, -0.3f), Head + P(-1f, -0.38f)),
            Line(Head + P(0.4f, -0.2f), Head + P(1f, -0.1f)),
            Line(Head + P(0.4f, -0.3f), Head + P(1f, -0.38f)),
        ];
        // Starts on the right edge of the body, low down, and ends free in the air. These points
        // are used for both painted strokes and the answer.
        var tail = Bezier(P(0.55f, -1.6f), P(2.1f, -2.3f), P(2.5f, -0.7f), P(1.55f, 0.25f), 32);
        // The wide ink stroke goes under a narrower grey one, which leaves an outline along both
        // sides. Both come before the cat, so the body covers the root of the tail.
        Shape[] full =
        [
            Stroke(0.36f, Palette.Ink, tail),
            Stroke(0.2f, Palette.Grey, tail),
            .. cat,
            Stroke(0.09f, Palette.Slate, Head + P(-0.15f, 0.72f), Head + P(-0.12f, 0.5f)),
            Stroke(0.09f, Palette.Slate, Head + P(0.15f, 0.72f), Head + P(0.12f, 0.5f)),
            .. Filled(Palette.RosePale, EarInside(-1)),
            .. Filled(Palette.RosePale, EarInside(1)),
            Stroke(0.16f, Palette.Coral, ArcPoints(Head, 0.72f, 235, 305, 12)),
            Disc(Head + P(0, -0.8f), 0.13f, Palette.Sun),
            Sparkle(P(1.5f, 1.4f), 0.18f),
            Sparkle(P(-1.8f, -0.4f), 0.13f),
        ];
        return new LevelRecipe("Cat", P(-0.2f, 0.1f), cat, full, tail)
        {
            MissingPart = "the tail, a long curve out and up",
        };
    }

    /// <summary>
    /// side is -1 for the left ear and 1 for the right. The first and last points are about 0.79
    /// and 0.72 from Head, within the head's radius of 0.8, so no gap opens between ear and head.
    /// </summary>
    private static Vector2[] Ear(float side) => [Head + P(side * 0.75f, 0.25f), Head + P(side * 0.7f, 1.05f), Head + P(side * 0.15f, 0.7f)];

    private static Vector2[] EarInside(float side) => [Head + P(side * 0.62f, 0.5f), Head + P(side * 0.62f, 0.86f), Head + P(side * 0.38f, 0.68f)];
}
