/*
 * Builds the level recipe for a car without its front wheel. The wheel positions drive the arches
 * cut into the body, the wheels themselves and the closed loop the player draws, so these stay
 * concentric. The finished picture wraps the unfinished one: two grey dots go behind it, and the
 * front wheel, window glints and sparkles go on top.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A little car on one wheel: the front wheel, under its empty arch, is a full loop.</summary>
internal static class Car
{
    private const float WheelRadius = 0.5f;
    /// <summary>
    /// Leaves a gap of 0.14 around a wheel of radius 0.5.
    /// </summary>
    private const float ArchRadius = 0.64f;
    private static readonly Vector2 RearWheel = P(-1.2f, -0.9f);
    private static readonly Vector2 FrontWheel = P(1.2f, -0.9f);

    public static LevelRecipe Recipe()
    {
        // Traced along the underside from the rear, then back over the bonnet and roof. Each arch
        // goes from 180° over the top to 0°, so it starts and ends at hub height; the sill points
        // share that y of -0.9, and moving a wheel vertically would put a step in the underside.
        Vector2[] body =
        [
            P(-2.05f, -0.9f),
            .. ArcPoints(RearWheel, ArchRadius, 180, 0, 16),
            .. ArcPoints(FrontWheel, ArchRadius, 180, 0, 16),
            P(2.1f, -0.9f), P(2.15f, -0.4f), P(1.95f, -0.15f), P(0.85f, -0.05f),
            P(0.3f, 0.7f), P(-0.95f, 0.72f), P(-1.5f, -0.05f), P(-2.0f, -0.12f), P(-2.1f, -0.5f),
        ];
        Shape[] car =
        [
            .. Cloud(P(-1.18f, 1.75f), 0.92f),
            .. Cloud(P(1.37f, 1.35f), 0.92f),
            Line(P(-2.3f, -1.42f), P(2.3f, -1.42f)),
            .. Filled(Palette.Coral, body),
            .. Filled(Palette.Sky, P(0.68f, -0.02f), P(0.23f, 0.6f), P(-0.3f, 0.6f), P(-0.3f, -0.02f)),
            .. Filled(Palette.Sky, P(-0.46f, -0.02f), P(-0.46f, 0.6f), P(-0.9f, 0.6f), P(-1.3f, -0.02f)),
            Line(P(-0.38f, -0.02f), P(-0.38f, -0.7f)),
            Rect(P(-0.15f, -0.2f), P(0.26f, 0.08f), 0.03f, Palette.Slate),
            Disc(P(1.97f, -0.33f), 0.1f, Palette.Sun),
            Rect(P(-2.03f, -0.3f), P(0.1f, 0.18f), 0.03f, Palette.Rose),
            Rect(P(2.08f, -0.8f), P(0.3f, 0.14f), 0.06f, Palette.Slate),
            Rect(P(-2.05f, -0.8f), P(0.26f, 0.14f), 0.06f, Palette.Slate),
            .. Wheel(RearWheel, WheelRadius, 0.24f, Palette.Grey, 0.07f),
        ];
        Shape[] full =
        [
            Dot(P(-2.25f, -1.0f), 0.17f, Palette.Grey),
            Dot(P(-2.2f, -0.6f), 0.12f, Palette.Grey),
            .. car,
            .. Wheel(FrontWheel, WheelRadius, 0.24f, Palette.Grey, 0.07f),
            Stroke(0.08f, Palette.Paper.WithAlpha(0.85f), P(0.35f, 0.45f), P(0.5f, 0.25f)),
            Stroke(0.08f, Palette.Paper.WithAlpha(0.85f), P(-0.7f, 0.45f), P(-0.58f, 0.3f)),
            Sparkle(P(0.05f, 1.3f), 0.18f),
            Sparkle(P(2.05f, 0.45f), 0.13f),
        ];
        // One full turn from the top of the wheel, (1.2, -0.4), counterclockwise. The point at
        // 450° coincides with the one at 90°, so it is dropped and Closed marks the path as a loop
        // instead.
        var loop = ArcPoints(FrontWheel, WheelRadius, 90, 450, 36)[..^1];
        return new LevelRecipe("Car", P(0, -0.1f), car, full, loop, Closed: true)
        {
            MissingPart = "the front wheel, a full loop",
        };
    }
}
