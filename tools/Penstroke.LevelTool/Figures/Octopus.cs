/*
 * Draws an octopus with five tentacles and the sixth as the stroke to add. Tentacle gives a path
 * for a side and a position, mirroring the right-hand shapes for the left, and Arm thickens a path
 * into an outlined limb. The missing path is drawn the same way as the others and also handed over
 * as the stroke.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An octopus short of its outer right tentacle: a wave out and down that curls at the tip.</summary>
internal static class Octopus
{
    private const float Thick = 0.34f;
    /// <summary>
    /// Laid over the ink of width 0.34, this leaves an outline of 0.08 on each side.
    /// </summary>
    private const float Inner = 0.18f;

    public static LevelRecipe Recipe()
    {
        // The pair (1, 0), the outer one on the right, is left out here and built separately
        // below.
        Vector2[][] tentacles =
        [
            Tentacle(-1, 0),
            Tentacle(-1, 1),
            Tentacle(-1, 2),
            Tentacle(1, 1),
            Tentacle(1, 2),
        ];
        // The dome runs from right to left over the top, and a sagging curve brings it back to the
        // start. The head comes after the tentacles in both pictures, so it covers where they
        // join.
        Shape[] head =
        [
            .. Filled(Palette.Lilac, Join(ArcPoints(P(0, 0.9f), 1.35f, 0, 180, 32), Bezier(P(-1.35f, 0.9f), P(-1.4f, -0.2f), P(1.4f, -0.2f), P(1.35f, 0.9f)))),
            Disc(P(-0.45f, 0.8f), 0.24f, Palette.Paper),
            Disc(P(0.45f, 0.8f), 0.24f, Palette.Paper),
            Dot(P(-0.42f, 0.76f), 0.11f, Palette.Ink),
            Dot(P(0.48f, 0.76f), 0.11f, Palette.Ink),
            Arc(P(0, 0.45f), 0.22f, 200, 340, 0.07f, Palette.Ink),
        ];
        Shape[] half = [.. tentacles.SelectMany(Arm), .. head];
        var missing = Tentacle(1, 0);
        Shape[] full =
        [
            .. tentacles.SelectMany(Arm),
            .. Arm(missing),
            .. head,
            Dot(P(-0.85f, 0.45f), 0.14f, Palette.Rose),
            Dot(P(0.85f, 0.45f), 0.14f, Palette.Rose),
            Ring(P(-1.9f, 1.6f), 0.12f, 0.05f, Palette.Sky),
            Ring(P(-1.6f, 2.1f), 0.17f, 0.05f, Palette.Sky),
            Ring(P(1.7f, 2.2f), 0.1f, 0.05f, Palette.Sky),
            Sparkle(P(1.75f, 1.2f), 0.18f),
            Sparkle(P(-0.2f, -2.4f), 0.13f),
        ];
        return new LevelRecipe("Octopus", P(0, 0.2f), half, full, missing)
        {
            MissingPart = "a tentacle, a wave that curls at the tip",
        };
    }

    private static Shape[] Arm(Vector2[] path) => [Stroke(Thick, Palette.Ink, path), Stroke(Inner, Palette.Lilac, path)];

    // 0 is the outer tentacle, 2 the one next to the middle.
    private static Vector2[] Tentacle(float side, int which)
    {
        // Side is 1 for right and -1 for left, flipping x alone, so both sides share one set of
        // numbers.
        Vector2 S(float x, float y) => P(side * x, y);
        // In each case the first curve is the wave and the second the curl, which starts at the
        // wave's end. The outer one comes down to (1.75, -1.9) and hooks back up to (2.05, -1.65).
        return which switch
        {
            0 => Join(
                Bezier(S(1.05f, 0.3f), S(2.2f, -0.3f), S(0.8f, -1.2f), S(1.75f, -1.9f)),
                Bezier(S(1.75f, -1.9f), S(2.05f, -2.35f), S(2.45f, -1.85f), S(2.05f, -1.65f))),
            1 => Join(
                Bezier(S(0.65f, 0.05f), S(1f, -0.7f), S(0.5f, -1.3f), S(0.9f, -2f)),
                Bezier(S(0.9f, -2f), S(1.05f, -2.35f), S(1.45f, -2.2f), S(1.3f, -1.95f))),
            _ => Join(
                Bezier(S(0.22f, 0f), S(0.12f, -0.8f), S(0.45f, -1.5f), S(0.25f, -2.2f)),
                Bezier(S(0.25f, -2.2f), S(0.2f, -2.55f), S(0.6f, -2.6f), S(0.62f, -2.35f))),
        };
    }
}
