/*
 * Poses the hammer level: parts of the tool are given in upright coordinates and pass through
 * Placed, while the wood block and nail are already in picture coordinates. The unfinished hammer
 * is reused whole in the finished picture, on top of the handle. The line to draw goes through
 * Placed too, so it keeps to the handle if the pose changes.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A tilted hammer over a nail: head and grip are there, the wooden handle between them is missing.</summary>
internal static class Hammer
{
    // The hammer is drawn upright about its head, then turned and placed.
    private static readonly Vector2 Head = P(0.45f, 1.45f);
    private const float TurnDegrees = -30;

    public static LevelRecipe Recipe()
    {
        // The stub above the head and the claw come before the head, which covers where they join
        // it. The grip's arc runs from right to left round the bottom, continuing from its upper
        // right corner.
        Shape[] hammer =
        [
            Rect(P(1.25f, -1.75f), P(2.3f, 0.35f), 0.05f, Palette.Wood),
            .. Filled(Palette.Grey, P(1.45f, -1.57f), P(1.55f, -1.57f), P(1.55f, -0.85f), P(1.45f, -0.85f)),
            Rect(P(1.5f, -0.82f), P(0.4f, 0.1f), 0.03f, Palette.Grey),
            .. Filled(Palette.Wood, Placed(P(-0.15f, 0.2f), P(0.15f, 0.2f), P(0.15f, 0.42f), P(-0.15f, 0.42f))),
            .. Filled(Palette.Grey, Placed([P(-0.55f, 0.3f), .. Bezier(P(-0.6f, 0.3f), P(-1.15f, 0.3f), P(-1.5f, -0.3f)), .. Bezier(P(-1.3f, -0.25f), P(-1f, -0.1f), P(-0.6f, -0.3f))])),
            .. Filled(Palette.Grey, Placed(P(-0.6f, 0.3f), P(0.8f, 0.3f), P(0.8f, -0.3f), P(-0.6f, -0.3f))),
            .. Filled(Palette.Slate, Placed(P(0.8f, 0.4f), P(1.15f, 0.4f), P(1.15f, -0.4f), P(0.8f, -0.4f))),
            .. Filled(Palette.Coral, Placed([P(-0.21f, -1.85f), P(0.21f, -1.85f), .. ArcPoints(P(0, -2.75f), 0.21f, 0, -180, 10)])),
        ];
        // The handle reaches down to -1.9, so its last 0.05 lies under the grip, which starts at
        // -1.85.
        Shape[] full =
        [
            .. Filled(Palette.Wood, Placed(P(-0.15f, -0.3f), P(0.15f, -0.3f), P(0.15f, -1.9f), P(-0.15f, -1.9f))),
            .. hammer,
            Sparkle(P(-1.3f, 1.3f), 0.18f),
            Sparkle(P(2.1f, 0.1f), 0.13f),
            Sparkle(P(-0.2f, -1.6f), 0.1f),
        ];
        return new LevelRecipe("Hammer", P(-0.1f, 0.15f), hammer, full, Placed(P(0, -0.32f), P(0, -1.85f)))
        {
            MissingPart = "the handle, a slanted line",
            Straight = true,
        };
    }

    private static Vector2[] Placed(params Vector2[] points) => Turn(TurnDegrees, Head, points);
}
