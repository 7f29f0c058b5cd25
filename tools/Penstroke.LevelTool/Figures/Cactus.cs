/*
 * Builds the level recipe for a potted cactus, with a short bud on the right that grows into a
 * full arm in the finished picture. Recipe first lays out the arm centre lines, which Arm turns
 * into outlined strokes, then assembles both pictures in the same order: arms, column, spines,
 * pot. That order lets the column hide the inner ends of the arms and the pot's rim cover the
 * column's foot.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A potted cactus with one arm and the bud of the other: an L out and up.</summary>
internal static class Cactus
{
    private const float ArmWidth = 0.44f;

    public static LevelRecipe Recipe()
    {
        Vector2[] leftArm = [P(-0.3f, -0.1f), .. ArcPoints(P(-1.15f, 0.2f), 0.3f, 270, 180, 8), P(-1.45f, 1.3f)];
        Vector2[] bud = [P(0.3f, 0.3f), P(0.62f, 0.3f)];
        // Starts where the bud ends, at (0.62, 0.3), so the player continues from what is visible.
        // The quarter turn runs from (1.2, 0.3) to (1.5, 0.6) before the path goes straight up.
        Vector2[] rightArm = [P(0.62f, 0.3f), .. ArcPoints(P(1.2f, 0.6f), 0.3f, -90, 0, 8), P(1.5f, 2.15f)];
        Shape[] pot =
        [
            .. Filled(Palette.Coral, P(-0.85f, -1.45f), P(0.85f, -1.45f), P(0.65f, -2.5f), P(-0.65f, -2.5f)),
            Rect(P(0, -1.4f), P(1.9f, 0.32f), 0.06f, Palette.Coral),
        ];
        Shape[] column =
        [
            Rect(P(0, 0.6f), P(1f, 4f), 0.5f, Palette.Leaf),
            Stroke(0.06f, Palette.LeafDark, P(-0.22f, -1.2f), P(-0.22f, 2.3f)),
            Stroke(0.06f, Palette.LeafDark, P(0.22f, -1.2f), P(0.22f, 2.3f)),
            .. Spines(P(-0.38f, 1.8f), P(0.38f, 1.2f), P(-0.38f, 0.5f), P(0.38f, -0.4f), P(-0.38f, -0.9f), P(0, 2.35f), P(0, 0.1f)),
        ];
        Shape[] half = [.. Arm(leftArm), .. Arm(bud), .. column, .. Spines(P(-1.45f, 0.9f), P(-0.9f, -0.1f)), .. pot];
        // Bud and arm become one path, so ink and green run unbroken through the join; Skip(1)
        // drops the point they share. The spines at x = 1.5 need the new arm beneath them.
        Shape[] full =
        [
            .. Arm(leftArm),
            .. Arm([.. bud, .. rightArm.Skip(1)]),
            .. column,
            .. Spines(P(-1.45f, 0.9f), P(-0.9f, -0.1f), P(1.5f, 1.6f), P(1.5f, 0.9f)),
            .. pot,
            .. Blossom(P(0, 2.62f)),
            .. Blossom(P(1.5f, 2.35f)),
            Sparkle(P(-1.5f, 2.3f), 0.18f),
            Sparkle(P(1.55f, -1.2f), 0.13f),
        ];
        return new LevelRecipe("Cactus", P(0, -0.12f), half, full, rightArm)
        {
            MissingPart = "one arm, an L that turns up",
        };
    }

    /// <summary>
    /// The ink stroke is wider by Outline on each side, and the green on top leaves that much
    /// showing as a border.
    /// </summary>
    private static Shape[] Arm(Vector2[] path) => [Stroke(ArmWidth + 2 * Outline, Palette.Ink, path), Stroke(ArmWidth, Palette.Leaf, path)];

    private static IEnumerable<Shape> Spines(params Vector2[] at) =>
        at.SelectMany(p => new[] { Stroke(0.04f, Palette.Ink, p + P(-0.07f, 0.07f), p, p + P(0.07f, 0.07f)) });

    private static Shape[] Blossom(Vector2 centre) =>
    [
        Disc(centre + P(-0.14f, 0.02f), 0.12f, Palette.Rose),
        Disc(centre + P(0.14f, 0.02f), 0.12f, Palette.Rose),
        Disc(centre + P(0, 0.14f), 0.12f, Palette.Rose),
        Dot(centre + P(0, 0.05f), 0.07f, Palette.Sun),
    ];
}
