/*
 * Builds the cherries level, where the answer is the right-hand stem from fruit to knot. Both
 * stems are curves ending at Knot, and Stalk paints them alike, but the incomplete picture leaves
 * the right one out. Leaf and fruit are built once and shared by both pictures. Stems are listed
 * before the fruit, so the cherries and the knot cover their ends.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A pair of cherries where only one hangs from the shared stem: the other's stem is a curve up to the knot.</summary>
internal static class Cherries
{
    private static readonly Vector2 Knot = P(0.1f, 1.35f);
    private static readonly Vector2 LeftCherry = P(-0.95f, -1.2f);
    private static readonly Vector2 RightCherry = P(0.95f, -1.4f);
    private const float Radius = 0.68f;

    public static LevelRecipe Recipe()
    {
        // Starts 0.58 above the cherry's centre, which is inside the 0.68 radius, so the stem
        // seems to grow out of the fruit.
        var leftStem = Bezier(LeftCherry + P(0.05f, Radius - 0.1f), P(-0.8f, 0.5f), P(-0.35f, 1.15f), Knot, 20);
        var rightStem = Bezier(RightCherry + P(-0.05f, Radius - 0.1f), P(1.45f, 0f), P(1.05f, 1.05f), Knot, 20);
        Shape[] leaf = [.. Filled(Palette.Leaf, Lens(Knot, P(1.45f, 1.95f), 0.3f)), Stroke(0.05f, Palette.LeafDark, Knot + P(0.15f, 0.07f), P(1.25f, 1.86f))];
        Shape[] fruit = [Rect(Knot + P(0, 0.02f), P(0.28f, 0.16f), 0.06f, Palette.LeafDark), .. Cherry(LeftCherry), .. Cherry(RightCherry)];
        Shape[] cherries = [.. leaf, .. Stalk(leftStem), .. fruit];
        // Repeats the incomplete picture's parts in the same order instead of embedding it,
        // because the right stem has to go between the leaf and the fruit and the second leaf
        // behind everything.
        Shape[] full =
        [
            .. Filled(Palette.LeafDark, Lens(Knot, P(-0.9f, 2.2f), 0.3f)),
            .. leaf,
            .. Stalk(leftStem),
            .. Stalk(rightStem),
            .. fruit,
            Stroke(0.14f, Palette.Paper.WithAlpha(0.75f), ArcPoints(LeftCherry, 0.45f, 110, 160, 8)),
            Stroke(0.14f, Palette.Paper.WithAlpha(0.75f), ArcPoints(RightCherry, 0.45f, 110, 160, 8)),
            Sparkle(P(1.7f, 0.3f), 0.18f),
            Sparkle(P(-1.65f, 0.8f), 0.13f),
        ];
        return new LevelRecipe("Cherries", P(0, 0), cherries, full, rightStem)
        {
            MissingPart = "one stem, a curve up to the knot",
        };
    }

    /// <summary>
    /// The arc's circle is centred 0.78 above the cherry's centre, and its lowest point is 0.78 -
    /// 0.22 = 0.56 above it. That draws the dimple right where the stem begins.
    /// </summary>
    private static Shape[] Cherry(Vector2 centre) =>
    [
        Disc(centre, Radius, Palette.Coral),
        Arc(centre + P(0, Radius + 0.1f), 0.22f, 220, 320, 0.06f, Palette.Ink),
    ];

    /// <summary>
    /// The ink has to come first: the narrower green stroke on top leaves it showing as an outline.
    /// </summary>
    private static Shape[] Stalk(Vector2[] path) => [Stroke(0.2f, Palette.Ink, path), Stroke(0.1f, Palette.LeafDark, path)];
}
