/*
 * Stacks the ice cream level on a rim, with the cone's three corners shared by its filled shape,
 * its waffle lines and the line to draw. Scoop shapes each ball and Hatch the waffle, which
 * appears only in the finished picture. There the cone comes first, so that the rim covers its
 * upper edge.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>Two scoops on the rolled rim of a cone that is not there: a V down to the tip and back up.</summary>
internal static class IceCream
{
    private const float RimY = -0.18f;
    private static readonly Vector2 Tip = P(0, -1.95f);
    /// <summary>
    /// The rim's lower edge is at RimY - 0.15, so the cone's upper corners lie 0.01 inside it.
    /// </summary>
    private static readonly Vector2 LeftTop = P(-0.9f, RimY - 0.14f);
    private static readonly Vector2 RightTop = P(0.9f, RimY - 0.14f);

    public static LevelRecipe Recipe()
    {
        Shape[] scoops =
        [
            Rect(P(0, RimY), P(2.1f, 0.3f), 0.12f, Palette.Wood),
            .. Filled(Palette.Cream, Scoop(P(0, 1.35f), 0.85f, 0.8f)),
            .. Filled(Palette.Rose, Scoop(P(0, 0.2f), 1.15f, 0.95f)),
        ];
        Shape[] cherry =
        [
            Stroke(0.06f, Palette.Ink, P(0.05f, 2.4f), P(0.1f, 2.62f), P(0.35f, 2.8f)),
            Disc(P(0.02f, 2.25f), 0.25f, Palette.Coral),
        ];
        Shape[] full =
        [
            .. Filled(Palette.Wood, LeftTop, Tip, RightTop),
            .. Hatch(),
            .. cherry,
            .. scoops,
            Dot(P(-0.4f, 0.2f), 0.06f, Palette.Paper),
            Dot(P(0.3f, 0.45f), 0.06f, Palette.Paper),
            Dot(P(0.55f, 0f), 0.06f, Palette.Paper),
            Dot(P(-0.1f, 1.35f), 0.06f, Palette.Rose),
            Dot(P(0.35f, 1.05f), 0.06f, Palette.Rose),
            Sparkle(P(-1.5f, 1.6f), 0.18f),
            Sparkle(P(1.3f, -1.4f), 0.13f),
        ];
        return new LevelRecipe("Ice cream", P(0, -0.35f), [.. scoops, .. cherry], full, [LeftTop, Tip, RightTop])
        {
            MissingPart = "the cone, a V under the scoops",
        };
    }

    /// <summary>A round scoop whose lower edge melts into a few drips.</summary>
    private static Vector2[] Scoop(Vector2 centre, float radiusX, float radiusY)
    {
        var dome = ArcPoints(P(0, 0), 1, 0, 180, 32).Select(p => centre + P(radiusX * p.X, radiusY * p.Y));
        // The lower edge runs from left to right, closing the loop after the dome's right-to-left
        // arc. It stays between 0.12 and 0.22 below the centre, whatever the radii.
        var drips = Curve(t => centre + P(radiusX * (2 * t - 1), -0.12f - 0.1f * MathF.Abs(MathF.Sin(2.5f * MathF.PI * t))), 30).Skip(1).SkipLast(1);
        return [.. dome, .. drips];
    }

    /// <summary>The waffle pattern: lines parallel to each side, from the rim across to the other side.</summary>
    private static Shape[] Hatch()
    {
        var lines = new List<Shape>();
        foreach (var x in new[] { -0.45f, 0.05f, 0.55f })
        {
            // The share of the cone's width to the right of x, which is also the share of the left
            // side's length the line needs to reach the right side. For x = -0.45 it is 1.35 / 1.8
            // = 0.75, and the line ends at (0.225, -1.54), on the right edge.
            var s = (RightTop.X - x) / (RightTop.X - LeftTop.X);
            var from = P(x, LeftTop.Y);
            var to = from + s * (Tip - LeftTop);
            lines.Add(Stroke(0.05f, Palette.Coffee, from, to));
            // Mirrors the line by negating x, which works because the cone is symmetrical about x
            // = 0.
            lines.Add(Stroke(0.05f, Palette.Coffee, P(-from.X, from.Y), P(-to.X, to.Y)));
        }

        return [.. lines];
    }
}
