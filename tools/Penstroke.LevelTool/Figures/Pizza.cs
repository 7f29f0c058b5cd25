/*
 * Builds the recipe for a pizza slice without its crust. The toppings go into the slice, and the
 * slice goes whole into the finished picture, which adds the crust, leaves and sparkles. One curve
 * from Left to Right is both the crust's upper edge and the path handed to the recipe.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A slice of pizza, point down, with no crust: a puffy arch from one corner over to the other.</summary>
internal static class Pizza
{
    /// <summary>
    /// The three corners of the cheese; Left and Right are also the ends of both crust curves, so
    /// moving one moves the crust with it.
    /// </summary>
    private static readonly Vector2 Point = P(0, -2.3f);
    private static readonly Vector2 Left = P(-1.65f, 1.2f);
    private static readonly Vector2 Right = P(1.65f, 1.2f);

    public static LevelRecipe Recipe()
    {
        var crust = Bezier(Left, P(-1.2f, 2.05f), P(1.2f, 2.05f), Right, 32);
        Shape[] toppings =
        [
            Disc(P(-0.55f, 0.55f), 0.3f, Palette.Coral),
            Disc(P(0.5f, 0.7f), 0.28f, Palette.Coral),
            Disc(P(0.05f, -0.5f), 0.26f, Palette.Coral),
            Dot(P(-0.55f, 0.55f), 0.06f, Palette.Rose),
            Dot(P(0.5f, 0.7f), 0.06f, Palette.Rose),
            Dot(P(0.05f, -0.5f), 0.06f, Palette.Rose),
        ];
        // The two wood discs come before the cheese, which covers their inner parts and leaves
        // stubs of crust at the corners.
        Shape[] slice =
        [
            Disc(Left + P(0.08f, 0.06f), 0.2f, Palette.Wood),
            Disc(Right + P(-0.08f, 0.06f), 0.2f, Palette.Wood),
            .. Filled(Palette.Sun, Left, Right, Point),
            .. toppings,
        ];
        // The crust outline runs left to right along the top and back along a lower curve, whose
        // two end points are dropped because the top already holds them. At the middle it spans y
        // 1.125 to about 1.84, so it overlaps the slice's edge at 1.2.
        Shape[] full =
        [
            .. slice,
            .. Filled(Palette.Wood, [.. crust, .. Bezier(Right, P(0.5f, 1.1f), P(-0.5f, 1.1f), Left, 12).Skip(1).SkipLast(1)]),
            Stroke(0.12f, Palette.Cream.WithAlpha(0.8f), Bezier(P(-0.9f, 1.6f), P(-0.3f, 1.78f), P(0.3f, 1.78f), P(0.9f, 1.6f), 12)),
            .. Filled(Palette.Leaf, Lens(P(-0.2f, -0.05f), P(0.15f, 0.15f), 0.12f, 8)),
            .. Filled(Palette.Leaf, Lens(P(0.35f, 0.2f), P(0.75f, 0.05f), 0.12f, 8)),
            .. Filled(Palette.Leaf, Lens(P(-0.2f, -1.2f), P(0.15f, -1.05f), 0.12f, 8)),
            Sparkle(P(-1.85f, -0.4f), 0.18f),
            Sparkle(P(1.6f, -0.7f), 0.13f),
        ];
        return new LevelRecipe("Pizza", P(0, 0.25f), slice, full, crust)
        {
            MissingPart = "the crust, an arch over the slice",
        };
    }
}
