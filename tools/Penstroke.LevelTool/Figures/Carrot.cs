/*
 * Builds the carrot level as two lists of shapes, one without the leaves and one with them, plus
 * the line of the missing leaves. Coordinates are written for an upright carrot and pass through
 * Leant, so root, ridges and leaves share one tilt about the origin. Later shapes paint over
 * earlier ones, which is why the full picture starts with the leaves and puts the root on top.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A carrot, leaning a little, without its green top: a zigzag of three leaves across the crown.</summary>
internal static class Carrot
{
    // Drawn upright, then leant over to fill the frame.
    private const float Lean = -0.35f * 180 / MathF.PI;

    /// <summary>
    /// The sparkles skip Leant, so their positions are final picture coordinates, unlike the rest.
    /// </summary>
    public static LevelRecipe Recipe()
    {
        // An open path that starts and ends at the crown. The same points serve as the answer line
        // and the edge of the green fill, so the two cannot drift apart.
        var leaves = Leant(P(-0.45f, 1.25f), P(-0.9f, 2.15f), P(-0.3f, 1.8f), P(0, 2.45f), P(0.3f, 1.8f), P(0.9f, 2.15f), P(0.45f, 1.25f));
        Shape[] carrot =
        [
            .. Filled(Palette.Coral, Leant(Root())),
            Ridge(P(-0.92f, 0.45f), P(-0.47f, 0.35f)),
            Ridge(P(0.8f, -0.2f), P(0.38f, -0.3f)),
            Ridge(P(-0.61f, -0.95f), P(-0.24f, -1.05f)),
            Ridge(P(0.36f, -1.7f), P(0.1f, -1.78f)),
        ];
        // The extra point at (0, 1.1) closes the leaf fill below the crown, whose top is at 1.3,
        // and the root painted afterwards hides that lower edge.
        Shape[] full =
        [
            .. Filled(Palette.Leaf, [.. leaves, .. Leant(P(0, 1.1f))]),
            Stroke(0.06f, Palette.LeafDark, Leant(P(-0.15f, 1.35f), P(-0.72f, 2.02f))),
            Stroke(0.06f, Palette.LeafDark, Leant(P(0, 1.35f), P(0, 2.25f))),
            Stroke(0.06f, Palette.LeafDark, Leant(P(0.15f, 1.35f), P(0.72f, 2.02f))),
            .. carrot,
            Stroke(0.14f, Palette.Paper.WithAlpha(0.6f), Leant(P(-0.55f, 0.95f), P(-0.5f, 0.65f))),
            Stroke(0.14f, Palette.Paper.WithAlpha(0.6f), Leant(P(-0.47f, 0.1f), P(-0.38f, -0.5f))),
            Sparkle(P(-1.6f, 0.9f), 0.18f),
            Sparkle(P(1.3f, -1f), 0.13f),
        ];
        return new LevelRecipe("Carrot", P(0.15f, 0.15f), carrot, full, leaves)
        {
            MissingPart = "the leaves, a zigzag of three points",
        };
    }

    private static Shape Ridge(Vector2 from, Vector2 to) => Stroke(0.06f, Palette.Ink, Leant(from, to));

    private static Vector2[] Leant(params Vector2[] points) => Turn(Lean, Vector2.Zero, points);

    /// <summary>A long root, rounded across the top and tapering to a point.</summary>
    private static Vector2[] Root()
    {
        // Just the right half is described, starting and ending at x = 0 so that its mirror image
        // meets it. Both curves share (0.98, 0.75) and run almost straight down there, which keeps
        // the shoulder smooth.
        return Mirrored(Join(Bezier(P(0, 1.3f), P(0.7f, 1.3f), P(1f, 1.2f), P(0.98f, 0.75f), 8), Bezier(P(0.98f, 0.75f), P(0.9f, -0.5f), P(0.35f, -1.8f), P(0, -2.7f), 16)));
    }
}
