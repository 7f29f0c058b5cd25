/*
 * Draws a tree whose right tuft hangs free, and makes the curve from trunk to tuft the path to
 * draw. Both branches are sampled once; the right one appears only in the full picture and as the
 * missing part. Trunk and tufts are painted after the branches, so they hide where a branch begins
 * and ends.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A tree whose lower right tuft of leaves floats beside the trunk: its branch is missing.</summary>
internal static class Tree
{
    public static LevelRecipe Recipe()
    {
        var leftBranch = Bezier(P(-0.05f, -0.3f), P(-0.8f, -0.25f), P(-1.35f, 0.45f));
        // Starts inside the trunk, which is about 0.26 wide to each side at that height, and ends
        // within the right tuft's lower left disc.
        var rightBranch = Bezier(P(0.2f, -1f), P(1.5f, -1.1f), P(1.45f, 0.08f));
        // Squashes a half circle to 18 percent of its height: the top falls from -0.2 to about
        // -1.92.
        Shape[] ground =
        [
            .. Filled(Palette.Leaf, Join(ArcPoints(P(0, -2.3f), 2.1f, 180, 0, 32).Select(p => P(p.X, -2.3f + (p.Y + 2.3f) * 0.18f)).ToArray())),
            .. Grass(-2.15f, -1.3f, 1.25f, 0.2f),
        ];
        Shape[] tree =
        [
            .. ground,
            .. Branch(leftBranch),
            .. Filled(Palette.Coffee, P(-0.34f, -2.15f), P(0.34f, -2.15f), P(0.14f, 0.9f), P(-0.14f, 0.9f)),
            .. Tuft(P(-1.55f, 0.65f), 0.5f),
            .. Tuft(P(0, 1.75f), 0.72f),
            .. Tuft(P(1.8f, 0.3f), 0.5f),
        ];
        // The slice takes the tree without its ground, so the right branch can slip in under trunk
        // and tufts. It relies on ground being the first entry of tree.
        Shape[] full =
        [
            .. ground,
            .. Branch(leftBranch),
            .. Branch(rightBranch),
            .. tree[ground.Length..],
            .. Apple(P(-1.7f, 0.45f)),
            .. Apple(P(-0.45f, 1.45f)),
            .. Apple(P(0.4f, 2.1f)),
            .. Apple(P(1.9f, 0.12f)),
            Sparkle(P(-1.7f, 2.1f), 0.18f),
            Sparkle(P(1.6f, 1.6f), 0.13f),
        ];
        return new LevelRecipe("Tree", P(-0.05f, 0.2f), tree, full, rightBranch)
        {
            MissingPart = "a branch, a short bow",
        };
    }

    private static Shape[] Branch(Vector2[] path) => [Stroke(0.26f, Palette.Ink, path), Stroke(0.12f, Palette.Coffee, path)];

    /// <summary>Three overlapping rounds of leaves.</summary>
    private static Shape[] Tuft(Vector2 centre, float size) =>
    [
        Disc(centre + size * P(-0.55f, -0.15f), size * 0.7f, Palette.LeafDark),
        Disc(centre + size * P(0.55f, -0.15f), size * 0.7f, Palette.LeafDark),
        Disc(centre + size * P(0, 0.3f), size * 0.8f, Palette.Leaf),
    ];

    /// <summary>
    /// The stalk starts inside the fruit, and the disc painted after it covers that end.
    /// </summary>
    private static Shape[] Apple(Vector2 centre) =>
    [
        Stroke(0.05f, Palette.Coffee, centre + P(0, 0.1f), centre + P(0.05f, 0.22f)),
        Disc(centre, 0.13f, Palette.Coral),
    ];
}
