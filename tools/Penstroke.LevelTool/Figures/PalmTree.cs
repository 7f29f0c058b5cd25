/*
 * Draws a palm's crown hanging over an island, and the trunk that connects them as one cubic
 * curve. The crown point is where the trunk ends, where each frond starts and where the coconuts
 * gather, so moving it carries them along. Frond and Trunk both build a width around a centre line
 * by stepping sideways from it.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A palm's crown of fronds over a sandy island, with no trunk between them: one long curve.</summary>
internal static class PalmTree
{
    private static readonly Vector2 Crown = P(0.55f, 1.6f);

    public static LevelRecipe Recipe()
    {
        // The foot is at y -1.5, just below the sand's surface there, so the trunk looks planted
        // when it is drawn over the island.
        var trunk = Bezier(P(-0.5f, -1.5f), P(-0.75f, -0.2f), P(-0.35f, 1.15f), Crown, 32);
        Shape[] scene =
        [
            Disc(P(-1.7f, 2.35f), 0.38f, Palette.Sun),
            .. Filled(Palette.Sky, [.. Curve(t => P(-2.4f + 4.8f * t, -2f + 0.06f * MathF.Sin(6 * MathF.PI * t)), 36), P(2.4f, -2.7f), P(-2.4f, -2.7f)]),
            .. Filled(Palette.Sun, Curve(t => P(-0.3f - 1.6f * MathF.Cos(MathF.PI * t), -2.25f + 0.8f * MathF.Sin(MathF.PI * t)), 24)),
            Stroke(0.05f, Palette.Paper, P(1.2f, -2.3f), P(1.6f, -2.3f)),
            Stroke(0.05f, Palette.Paper, P(-2.1f, -2.45f), P(-1.75f, -2.45f)),
        ];
        Shape[] fronds =
        [
            .. Frond(P(-0.35f, 2.45f), P(-1.15f, 1.35f), Palette.LeafDark),
            .. Frond(P(1.35f, 1.95f), P(1.55f, 0.65f), Palette.LeafDark),
            .. Frond(P(0.05f, 2.55f), P(-0.55f, 2.7f), Palette.Leaf),
            .. Frond(P(1.6f, 2.6f), P(2.15f, 1.45f), Palette.Leaf),
            .. Frond(P(0.8f, 2.5f), P(1.15f, 2.85f), Palette.Leaf),
        ];
        // The trunk goes over the sand but under the fronds, which hide its upper end, and the
        // coconuts lie over both.
        Shape[] full =
        [
            .. scene,
            .. Trunk(trunk),
            .. fronds,
            Disc(Crown + P(-0.17f, -0.12f), 0.15f, Palette.Coffee),
            Disc(Crown + P(0.17f, -0.14f), 0.15f, Palette.Coffee),
            Disc(Crown + P(0, -0.02f), 0.15f, Palette.Coffee),
            Sparkle(P(-1.4f, 0.6f), 0.18f),
            Sparkle(P(1.8f, -0.6f), 0.13f),
        ];
        return new LevelRecipe("Palm tree", P(0, -0.05f), [.. scene, .. fronds], full, trunk)
        {
            MissingPart = "the trunk, a long curve",
        };
    }

    /// <summary>A frond bowing out from the crown through a control point to its tip.</summary>
    private static Shape[] Frond(Vector2 control, Vector2 tip, Color fill)
    {
        Vector2 Spine(float t) => (1 - t) * (1 - t) * Crown + 2 * (1 - t) * t * control + t * t * tip;
        Vector2 Across(float t)
        {
            var along = 2 * (1 - t) * (control - Crown) + 2 * t * (tip - control);
            // The half-width is zero at the crown and the tip and reaches 0.26 at about t = 0.37,
            // so the frond is fullest nearer the crown.
            return Vector2.Normalize(new Vector2(-along.Y, along.X)) * 0.26f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
        }

        var upper = Curve(t => Spine(t) + Across(t), 16);
        var lower = Curve(t => Spine(1 - t) - Across(1 - t), 16);
        // The lower edge runs back from the tip, and its end points repeat those of the upper
        // edge, so they are dropped.
        return Filled(fill, [.. upper, .. lower.Skip(1).SkipLast(1)]);
    }

    /// <summary>A trunk tapering up the curve, with its rings.</summary>
    private static Shape[] Trunk(Vector2[] path)
    {
        // Tapers from 0.24 to 0.14, half of the widths given to Tube below; change them together
        // or the rings no longer fit the trunk.
        float Half(int i) => 0.24f - 0.1f * i / (path.Length - 1);
        Vector2 Across(int i)
        {
            // The direction between the two neighbours, held within the path at its ends.
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            return Vector2.Normalize(new Vector2(-along.Y, along.X)) * Half(i);
        }

        // Six rings at sevenths of the path, so none falls on an end and path[i + 1] exists. With
        // 33 points the whole-number division gives 4, 9, 13, 18, 22 and 27. The middle point sits
        // 0.08 lower along the trunk, which makes the ring sag.
        var rings = Enumerable.Range(1, 6).Select(k => k * (path.Length - 1) / 7).Select(i =>
            Stroke(0.05f, Palette.Coffee, path[i] + 0.8f * Across(i), path[i] - 0.08f * Vector2.Normalize(path[i + 1] - path[i]), path[i] - 0.8f * Across(i)));
        return [.. Filled(Palette.Wood, Tube(path, 0.48f, 0.28f)), .. rings];
    }
}
