/*
 * Builds the level recipe for a butterfly that lacks its right antenna. The paired parts are
 * written once for the right side and mirrored through Side, with 1 for right and -1 for left.
 * AntennaPath supplies both the drawn antennae and the path the player follows, so the two stay in
 * step. The wing spots and sparkles belong to the finished picture alone.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A butterfly with one antenna: the other one curls out from the head the same way.</summary>
internal static class Butterfly
{
    public static LevelRecipe Recipe()
    {
        // Wings precede the torso because their roots stop at x = ±0.1, leaving a gap that the
        // torso, 0.17 wide each way at its middle, hides.
        Shape[] body =
        [
            .. Wings(1),
            .. Wings(-1),
            .. Filled(Palette.Slate, Ellipse(P(0, 0.1f), 0.17f, 1.05f)),
            Disc(P(0, 1.35f), 0.25f, Palette.Slate),
            Dot(P(-0.09f, 1.4f), 0.05f, Palette.Paper),
            Dot(P(0.09f, 1.4f), 0.05f, Palette.Paper),
        ];
        Shape[] half = [.. body, .. Antenna(-1)];
        Shape[] full =
        [
            .. body,
            .. Spots(1),
            .. Spots(-1),
            .. Antenna(-1),
            .. Antenna(1),
            Sparkle(P(1.7f, 2.3f), 0.18f),
            Sparkle(P(-1.8f, -1.3f), 0.13f),
        ];
        return new LevelRecipe("Butterfly", P(0, -0.45f), half, full, AntennaPath(1))
        {
            MissingPart = "an antenna, a gentle curve out from the head",
        };
    }

    private static Vector2 Side(float side, float x, float y) => P(side * x, y);

    /// <summary>
    /// Starts on the edge of the head, about 0.25 from its centre, and ends at (1.2, 2.85), where
    /// Antenna puts the knob; change both together.
    /// </summary>
    private static Vector2[] AntennaPath(float side) =>
        Bezier(Side(side, 0.1f, 1.58f), Side(side, 0.05f, 2.6f), Side(side, 0.55f, 2.95f), Side(side, 1.2f, 2.85f));

    private static Shape[] Antenna(float side) =>
    [
        Stroke(0.08f, Palette.Ink, AntennaPath(side)),
        Disc(Side(side, 1.2f, 2.85f), 0.11f, Palette.Slate),
    ];

    private static Shape[] Wings(float side)
    {
        // The two curves share the tip (1.95, 1.15), and the control points on either side lie
        // nearly in line with it, so the edge has no visible corner there. The lower wing is built
        // likewise and painted first, so the upper one overlaps it.
        Vector2[] upper = Join(
            Bezier(Side(side, 0.1f, 0.8f), Side(side, 0.6f, 2f), Side(side, 2f, 2.1f), Side(side, 1.95f, 1.15f)),
            Bezier(Side(side, 1.95f, 1.15f), Side(side, 1.9f, 0.4f), Side(side, 0.8f, 0.15f), Side(side, 0.1f, 0.3f)));
        Vector2[] lower = Join(
            Bezier(Side(side, 0.1f, 0.2f), Side(side, 1.4f, 0.15f), Side(side, 1.75f, -1f), Side(side, 1f, -1.3f)),
            Bezier(Side(side, 1f, -1.3f), Side(side, 0.5f, -1.45f), Side(side, 0.2f, -0.8f), Side(side, 0.1f, -0.5f)));
        return [.. Filled(Palette.Sun, lower), .. Filled(Palette.Coral, upper)];
    }

    private static Shape[] Spots(float side) =>
    [
        Disc(Side(side, 1.35f, 1.2f), 0.28f, Palette.Paper),
        Dot(Side(side, 0.75f, 0.95f), 0.13f, Palette.Sun),
        Disc(Side(side, 0.95f, -0.65f), 0.22f, Palette.Lilac),
    ];
}
