using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A wedge of watermelon with only the ends of its rind: the rind is an arc from one end to the other.</summary>
internal static class Watermelon
{
    private static readonly Vector2 Point = P(0, 1.9f);
    private const float Flesh = 2.6f;
    private const float RindWidth = 0.7f;
    private const float From = 228;
    private const float To = 312;

    // The stubs of rind left at each side show how far out it reaches.
    private const float Stub = 9;

    public static LevelRecipe Recipe()
    {
        var middle = Flesh + RindWidth / 2;
        Shape[] seeds =
        [
            .. new[] { (-0.5f, 0.3f), (0.5f, 0.3f), (0f, 0f), (-1f, -0.25f), (1f, -0.25f), (-0.45f, -0.35f), (0.45f, -0.35f), (0f, 0.7f), (-1.25f, -0.05f), (1.25f, -0.05f), (0f, -0.45f) }
                .Select(s => new PolygonShape(Ellipse(P(s.Item1, s.Item2), 0.06f, 0.11f, 12), Palette.Ink)),
        ];
        Shape[] wedge = [.. Filled(Palette.Rose, [Point, .. ArcPoints(Point, Flesh, From, To, 40)]), .. seeds];
        Shape[] half = [.. Rind(From, From + Stub), .. Rind(To - Stub, To), .. wedge];
        Shape[] full =
        [
            .. Rind(From, To),
            .. wedge,
            Stroke(0.1f, Palette.Paper.WithAlpha(0.7f), ArcPoints(Point, 1.2f, 245, 262, 8)),
            Stroke(0.1f, Palette.Paper.WithAlpha(0.7f), ArcPoints(Point, 0.75f, 252, 262, 6)),
            Sparkle(P(-1.5f, 1.3f), 0.18f),
            Sparkle(P(1.45f, 0.9f), 0.13f),
        ];
        return new LevelRecipe("Watermelon", P(0, -0.2f), half, full, ArcPoints(Point, middle, From + Stub, To - Stub, 40))
        {
            MissingPart = "the green rind, an arc",
        };
    }

    /// <summary>A piece of rind: a pale inner band and the green skin, outlined.</summary>
    private static Shape[] Rind(float from, float to)
    {
        var outer = Flesh + RindWidth;
        var green = Flesh + 0.18f;
        Vector2[] ring = [.. ArcPoints(Point, outer, from, to, 40), .. ArcPoints(Point, Flesh - 0.1f, to, from, 40)];
        Vector2[] skin = [.. ArcPoints(Point, outer, from, to, 40), .. ArcPoints(Point, green, to, from, 40)];
        return
        [
            new PolygonShape(ring, Palette.Cream),
            new PolygonShape(skin, Palette.Leaf),
            Stroke(0.12f, Palette.LeafDark, ArcPoints(Point, outer - 0.12f, from, to, 40)),
            new PolylineShape(ring, Outline, Palette.Ink, Closed: true),
        ];
    }
}
