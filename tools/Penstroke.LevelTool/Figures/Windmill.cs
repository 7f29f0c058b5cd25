/*
 * Draws a windmill with three sails and makes the spar of the fourth the straight path. Along
 * turns an angle and a distance into a point seen from the hub; Blade builds a whole sail from
 * such points, and Recipe takes the path from them too. So the path lies on the missing sail's
 * spar whatever angle Missing holds.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A windmill turning three sails: the fourth is a straight stroke out from the hub.</summary>
internal static class Windmill
{
    private static readonly Vector2 Hub = P(0, 1.05f);
    private const float Reach = 1.9f;
    /// <summary>
    /// Fills the gap left by 135, 225 and 315; those angles are written out in Recipe and don't
    /// follow this one.
    /// </summary>
    private const float Missing = 45;

    public static LevelRecipe Recipe()
    {
        Shape[] mill =
        [
            Line(P(-2.2f, -2.3f), P(2.2f, -2.3f)),
            .. Grass(-2.3f, -1.6f, 1.7f),
            .. Filled(Palette.Cream, P(-1f, -2.3f), P(1f, -2.3f), P(0.6f, 0.75f), P(-0.6f, 0.75f)),
            .. Filled(Palette.Coral, ArcPoints(P(0, 0.75f), 0.72f, 0, 180, 20)),
            Rect(P(0, -1.9f), P(0.55f, 0.8f), 0.08f, Palette.Wood),
            Dot(P(0.15f, -1.9f), 0.045f, Palette.Ink),
            Disc(P(0, -0.65f), 0.22f, Palette.Sky),
            Line(P(-0.22f, -0.65f), P(0.22f, -0.65f)),
            Line(P(0, -0.87f), P(0, -0.43f)),
            .. Blade(135),
            .. Blade(225),
            .. Blade(315),
        ];
        // Kept apart from the mill because it has to cover the spars' inner ends, the fourth one
        // included, and so must be painted after the last blade.
        var hub = Disc(Hub, 0.16f, Palette.Slate);
        Shape[] full =
        [
            .. mill,
            .. Blade(Missing),
            hub,
            .. Tulip(P(-1.5f, -1.85f), -2.3f, Palette.Rose),
            .. Tulip(P(-1.2f, -1.95f), -2.3f, Palette.Coral),
            .. Tulip(P(1.45f, -1.9f), -2.3f, Palette.Rose),
            Sparkle(P(1.6f, 0.6f), 0.18f),
            Sparkle(P(-1.7f, 2f), 0.12f),
        ];
        // The path starts at 0.2, just outside the hub's radius of 0.16, and is 1.7 long, which
        // gives five check points.
        return new LevelRecipe("Windmill", P(0, -0.2f), [.. mill, hub], full, [Along(Missing, 0.2f), Along(Missing, Reach)])
        {
            MissingPart = "a sail, a straight line out from the hub",
            Straight = true,
        };
    }

    /// <summary>
    /// Positive across lies a quarter turn anticlockwise from the spar: at 0 degrees, distance
    /// moves right and across moves up.
    /// </summary>
    private static Vector2 Along(float degrees, float distance, float across = 0)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return Hub + distance * new Vector2(cos, sin) + across * new Vector2(-sin, cos);
    }

    /// <summary>A spar with its lattice sail on the leading side.</summary>
    private static Shape[] Blade(float degrees)
    {
        const float from = 0.45f;
        const float width = 0.45f;
        var sail = Filled(Palette.Paper, Along(degrees, from), Along(degrees, Reach), Along(degrees, Reach, width), Along(degrees, from, width));
        // Divides the sail into four equal fields, with rungs at 0.8125, 1.175 and 1.5375 from the
        // hub.
        var rungs = Enumerable.Range(1, 3).Select(k => from + (Reach - from) * k / 4)
            .Select(d => Stroke(0.05f, Palette.Ink, Along(degrees, d), Along(degrees, d, width)));
        // The spar is painted last, over the sail's edge and the ends of the rungs.
        return
        [
            .. sail,
            .. rungs,
            Stroke(0.05f, Palette.Ink, Along(degrees, from, width / 2), Along(degrees, Reach, width / 2)),
            Stroke(0.2f, Palette.Ink, Along(degrees, 0.1f), Along(degrees, Reach)),
            Stroke(0.08f, Palette.Wood, Along(degrees, 0.1f), Along(degrees, Reach)),
        ];
    }
}
