/*
 * Draws an umbrella without its handle and gives the handle, a straight drop with a hook, as the
 * path. The same handle points feed both painted strokes and the missing part. Rim and Scallop
 * shape the canopy's lower edge and also set where the handle starts, at the peak of the middle
 * scallop.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An open umbrella in the rain with no handle: a straight drop ending in a hook.</summary>
internal static class Umbrella
{
    private const float Rim = 0.3f;
    private const float Scallop = 0.22f;

    public static LevelRecipe Recipe()
    {
        // The ribs end at 0.567 to either side because that is where the scallops meet: -1.7 + 3.4
        // / 3. Another canopy width or scallop count needs new numbers here.
        Shape[] umbrella =
        [
            .. Raindrop(P(-1.9f, 1.3f)),
            .. Raindrop(P(1.95f, 1.7f)),
            .. Raindrop(P(-1.3f, 2.35f)),
            .. Filled(Palette.Lilac, Canopy()),
            Line(P(0, 2f), P(-0.567f, Rim)),
            Line(P(0, 2f), P(0.567f, Rim)),
            Dot(P(0, 2.06f), 0.09f, Palette.Ink),
        ];
        // Skips the arc's first point, which repeats (0, -1.3). The hook swings down to -1.65 and
        // ends at (-0.7, -1.3).
        Vector2[] handle = [P(0, Rim + Scallop), P(0, -1.3f), .. ArcPoints(P(-0.35f, -1.3f), 0.35f, 0, -180, 16).Skip(1)];
        Shape[] full =
        [
            .. umbrella,
            Stroke(0.2f, Palette.Ink, handle),
            Stroke(0.08f, Palette.Wood, handle),
            Sparkle(P(1.3f, -0.6f), 0.18f),
            Sparkle(P(-1.3f, -0.2f), 0.13f),
        ];
        return new LevelRecipe("Umbrella", P(0, 0.2f), umbrella, full, handle)
        {
            MissingPart = "the handle, straight with a hook",
        };
    }

    /// <summary>The dome, then three scallops along the rim, each bowing up between the ribs.</summary>
    private static Vector2[] Canopy()
    {
        var dome = ArcPoints(P(0, Rim), 1.7f, 0, 180, 40);
        const float width = 3.4f / 3;
        // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so each scallop rises from
        // 0.3 to 0.52. Skip and SkipLast drop the points shared with a neighbour or the dome.
        var scallops = Enumerable.Range(0, 3).SelectMany(k => Curve(t =>
            P(-1.7f + width * (k + t), Rim + Scallop * 4 * t * (1 - t)), 10).Skip(1));
        return [.. dome, .. scallops.SkipLast(1)];
    }
}
