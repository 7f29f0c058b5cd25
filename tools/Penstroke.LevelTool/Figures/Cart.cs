/*
 * Builds the cart level from one picture with the left wheel and one that adds the right wheel and
 * a load. Both wheels come from Wheel, and the loop to draw uses the same centre and radius as the
 * right one, so answer and finished picture agree. The cart stands on a ground line at -1.34, just
 * under the wheels' lowest point at -0.85 - 0.45 = -1.3.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A hand cart standing on one wheel: the other wheel is a full loop.</summary>
internal static class Cart
{
    private const float WheelRadius = 0.45f;
    private static readonly Vector2 LeftWheel = P(-0.8f, -0.85f);
    private static readonly Vector2 RightWheel = P(0.8f, -0.85f);

    public static LevelRecipe Recipe()
    {
        Shape[] cart =
        [
            Line(P(-2.2f, -1.34f), P(2.2f, -1.34f)),
            Line(P(1.55f, 0.9f), P(2f, 1.5f)),
            Disc(P(2.04f, 1.56f), 0.1f, Palette.Slate),
            .. Filled(Palette.Coral, P(-1.6f, 0.9f), P(1.6f, 0.9f), P(1.3f, -0.4f), P(-1.3f, -0.4f)),
            Stroke(0.06f, Palette.Ink, P(-0.5f, 0.8f), P(-0.45f, -0.3f)),
            Stroke(0.06f, Palette.Ink, P(0.5f, 0.8f), P(0.45f, -0.3f)),
            Rect(P(0, 0.95f), P(3.4f, 0.18f), 0.06f, Palette.Wood),
            .. Wheel(LeftWheel),
        ];
        // The load comes before the cart so that the rim board, which spans 0.86 to 1.04 in
        // height, covers the bottoms of the round shapes.
        Shape[] full =
        [
            Disc(P(-0.7f, 1.25f), 0.3f, Palette.Rose),
            Disc(P(0.55f, 1.22f), 0.28f, Palette.Leaf),
            Disc(P(-0.05f, 1.35f), 0.32f, Palette.Coral),
            Stroke(0.06f, Palette.LeafDark, P(-0.05f, 1.62f), P(0.05f, 1.8f)),
            .. cart,
            .. Wheel(RightWheel),
            Sparkle(P(1.75f, -0.2f), 0.18f),
            Sparkle(P(-1.9f, 0.4f), 0.13f),
        ];
        // 90 and 450 degrees are the same point at the top of the wheel. The last point is dropped
        // because Closed already joins the end to the start, and keeping it would repeat that
        // point.
        var loop = ArcPoints(RightWheel, WheelRadius, 90, 450, 36)[..^1];
        return new LevelRecipe("Cart", P(0, 0.3f), cart, full, loop, Closed: true)
        {
            MissingPart = "a wheel, a full loop",
        };
    }

    /// <summary>
    /// The spokes reach 0.33 from the centre, inside the 0.45 radius, and the hub is painted last
    /// to cover their crossing.
    /// </summary>
    private static Shape[] Wheel(Vector2 centre) =>
    [
        Disc(centre, WheelRadius, Palette.Slate),
        Stroke(0.05f, Palette.Grey, centre + P(-0.33f, 0), centre + P(0.33f, 0)),
        Stroke(0.05f, Palette.Grey, centre + P(0, -0.33f), centre + P(0, 0.33f)),
        Disc(centre, 0.12f, Palette.Grey),
    ];
}
