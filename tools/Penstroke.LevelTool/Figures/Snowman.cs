/*
 * Builds the recipe for a snowman that lacks its right-hand arm. Recipe defines both arms as
 * three-point lines and Branch draws each as an inked stick with a twig. The snowman array, left
 * arm included, is the unfinished picture and is laid over the right arm in the finished one. The
 * path is the arm alone, without its twig.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A snowman with one stick arm: the other, a bent branch, is missing.</summary>
internal static class Snowman
{
    public static LevelRecipe Recipe()
    {
        // Shoulder, elbow and hand. Both shoulders lie inside the middle ball, about 0.62 and 0.64
        // from its centre against a radius of 0.68, so the ball hides the ends of the arms.
        Vector2[] leftArm = [P(-0.6f, 0.2f), P(-1.6f, 0.1f), P(-1.85f, 1.3f)];
        Vector2[] rightArm = [P(0.62f, 0.2f), P(1.6f, 0.1f), P(1.85f, 1.3f)];
        Shape[] flakes =
        [
            Dot(P(-1.7f, 2.3f), 0.07f, Palette.Cloud),
            Dot(P(-1.2f, 1.8f), 0.05f, Palette.Cloud),
            Dot(P(1.5f, 2.4f), 0.06f, Palette.Cloud),
            Dot(P(1.9f, -0.4f), 0.07f, Palette.Cloud),
            Dot(P(-1.9f, -0.7f), 0.05f, Palette.Cloud),
        ];
        // Each ball overlaps the one below it, and the scarf covers the narrow join between head
        // and middle, where the overlap is only 0.01.
        Shape[] snowman =
        [
            .. flakes,
            .. Branch(leftArm, P(-1.75f, 0.8f), P(-2.1f, 0.68f)),
            .. Filled(Palette.Cloud, Ellipse(P(0, -2.25f), 2.1f, 0.22f)),
            Disc(P(0, -1.4f), 0.9f, Palette.Paper),
            Disc(P(0, 0.05f), 0.68f, Palette.Paper),
            Disc(P(0, 1.22f), 0.5f, Palette.Paper),
            Dot(P(0, 0.3f), 0.07f, Palette.Ink),
            Dot(P(0, -0.05f), 0.07f, Palette.Ink),
            Dot(P(0, -1.2f), 0.08f, Palette.Ink),
            Dot(P(0, -1.55f), 0.08f, Palette.Ink),
            Rect(P(0, 0.7f), P(1f, 0.2f), 0.08f, Palette.Coral),
            .. Filled(Palette.Coral, P(0.18f, 0.66f), P(0.45f, 0.66f), P(0.5f, 0.18f), P(0.28f, 0.2f)),
            Dot(P(-0.17f, 1.33f), 0.06f, Palette.Ink),
            Dot(P(0.17f, 1.33f), 0.06f, Palette.Ink),
            .. Filled(Palette.Coral, P(0, 1.25f), P(0.45f, 1.16f), P(0, 1.1f)),
            Rect(P(0, 1.68f), P(1.1f, 0.14f), 0.05f, Palette.Slate),
            Rect(P(0, 2f), P(0.72f, 0.58f), 0.05f, Palette.Slate),
        ];
        // The right arm has to come before the snowman to pass behind the ball. The hat band comes
        // after it, since the hat would cover it otherwise.
        Shape[] full =
        [
            .. Branch(rightArm, P(1.75f, 0.8f), P(2.1f, 0.68f)),
            .. snowman,
            new RectShape(P(0, 1.82f), P(0.68f, 0.14f), 0, Palette.Coral),
            Dot(P(-0.3f, 1.1f), 0.09f, Palette.Rose.WithAlpha(0.7f)),
            Dot(P(0.3f, 1.1f), 0.09f, Palette.Rose.WithAlpha(0.7f)),
            Sparkle(P(-1.3f, 2.4f), 0.18f),
            Sparkle(P(1.7f, -1.1f), 0.13f),
        ];
        return new LevelRecipe("Snowman", P(0, 0.1f), snowman, full, rightArm)
        {
            MissingPart = "one arm, a bent branch",
        };
    }

    /// <summary>A stick arm with a twig off its elbow, inked round the edge.</summary>
    private static Shape[] Branch(Vector2[] arm, Vector2 twigFrom, Vector2 twigTo) =>
    [
        Stroke(0.2f, Palette.Ink, arm),
        Stroke(0.16f, Palette.Ink, twigFrom, twigTo),
        Stroke(0.1f, Palette.Coffee, arm),
        Stroke(0.07f, Palette.Coffee, twigFrom, twigTo),
    ];
}
