/*
 * Lays out the igloo level on half circles of three sizes, for dome, arch and doorway, which share
 * one centre on the ground. Chord and Seam draw the block rows to fit the dome, and the doorway is
 * kept apart from the igloo so that each picture can place it last among the building's parts. The
 * arch's points outline the filled entrance and are also the line to draw.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>
/// An igloo whose entrance has only its dark doorway: the block rows stop short round it, and the arch
/// of the entrance is a short curve over the door.
/// </summary>
internal static class Igloo
{
    private const float Ground = -1.2f;
    private const float Dome = 2f;
    /// <summary>
    /// Must be larger than LowRow - Ground, here 0.6, or the square root for the lowest row's gap
    /// has no real value.
    /// </summary>
    private const float Arch = 0.78f;
    private const float Door = 0.4f;
    private const float LowRow = -0.6f;
    private static readonly Vector2 Base = P(0, Ground);

    public static LevelRecipe Recipe()
    {
        // The lowest row runs behind the entrance, so it stops where the arch will stand.
        var behind = MathF.Sqrt(Arch * Arch - (LowRow - Ground) * (LowRow - Ground));
        // The arch is 0.78 wide on each side at the ground but only about 0.5 at the lowest row,
        // so that seam has a gap from -0.5 to 0.5.
        Shape[] igloo =
        [
            Disc(P(-1.6f, 2.2f), 0.3f, Palette.Cream),
            Dot(P(0.9f, 1.7f), 0.05f, Palette.Sky),
            Dot(P(1.5f, 2.2f), 0.06f, Palette.Sky),
            Dot(P(-0.4f, 2.1f), 0.05f, Palette.Sky),
            Dot(P(2f, 1.2f), 0.05f, Palette.Sky),
            Dot(P(-2f, 1.1f), 0.05f, Palette.Sky),
            new PolygonShape([P(-2.4f, Ground), P(2.4f, Ground), P(2.4f, Ground - 0.45f), P(-2.4f, Ground - 0.45f)], Palette.Cloud),
            Line(P(-2.4f, Ground), P(2.4f, Ground)),
            .. Filled(Palette.Paper, ArcPoints(Base, Dome, 0, 180, 48)),
            Seam(P(-Chord(LowRow), LowRow), P(-behind, LowRow)),
            Seam(P(behind, LowRow), P(Chord(LowRow), LowRow)),
            Seam(P(-Chord(0), 0), P(Chord(0), 0)),
            Seam(P(-Chord(0.45f), 0.45f), P(Chord(0.45f), 0.45f)),
            Seam(P(-1.3f, Ground), P(-1.3f, LowRow)),
            Seam(P(1.3f, Ground), P(1.3f, LowRow)),
            Seam(P(-1.05f, LowRow), P(-1.05f, 0)),
            Seam(P(1.05f, LowRow), P(1.05f, 0)),
            Seam(P(-0.75f, 0), P(-0.75f, 0.45f)),
            Seam(P(0, 0), P(0, 0.45f)),
            Seam(P(0.75f, 0), P(0.75f, 0.45f)),
        ];
        var doorway = Filled(Palette.Slate, ArcPoints(Base, Door, 0, 180, 16));
        // Runs from left to right over the top; the straight edge that closes the filled shape
        // lies on the ground.
        var arch = ArcPoints(Base, Arch, 180, 0, 24);
        // The arch's filling would hide the doorway, so the doorway follows it and also covers the
        // inner ends of the three joints.
        Shape[] full =
        [
            .. igloo,
            .. Filled(Palette.Paper, arch),
            .. new[] { 40f, 90f, 140f }.Select(a => Seam(Polar(Base, Door, a), Polar(Base, Arch - 0.04f, a))),
            .. doorway,
            Dot(Base + P(0, 0.14f), 0.16f, Palette.Sun.WithAlpha(0.6f)),
            .. Penguin(P(2.05f, Ground)),
            Sparkle(P(-1.95f, 0.5f), 0.18f),
            Sparkle(P(1.3f, 1.2f), 0.12f),
        ];
        return new LevelRecipe("Igloo", P(0, -0.2f), [.. igloo, .. doorway], full, arch)
        {
            MissingPart = "the entrance arch, a half circle over the door",
        };
    }

    /// <summary>
    /// Half the dome's width at height y, by Pythagoras: at y = 0 it is sqrt(4 - 1.44) = 1.6. Above
    /// the dome's top, at 0.8, the result is NaN.
    /// </summary>
    private static float Chord(float y) => MathF.Sqrt(Dome * Dome - (y - Ground) * (y - Ground));

    private static Shape Seam(Vector2 from, Vector2 to) => Stroke(0.06f, Palette.Sky, from, to);

    /// <summary>
    /// Built upwards from the point between its feet; the body covers the upper part of the feet,
    /// and the head overlaps the body.
    /// </summary>
    private static Shape[] Penguin(Vector2 feet) =>
    [
        .. Filled(Palette.Sun, feet + P(-0.2f, 0), feet + P(0.2f, 0), feet + P(0, 0.1f)),
        .. Filled(Palette.Slate, Ellipse(feet + P(0, 0.42f), 0.26f, 0.38f, 24)),
        new PolygonShape(Ellipse(feet + P(0, 0.36f), 0.16f, 0.28f, 20), Palette.Paper),
        Disc(feet + P(0, 0.86f), 0.2f, Palette.Slate),
        Dot(feet + P(-0.08f, 0.9f), 0.045f, Palette.Paper),
        Dot(feet + P(0.08f, 0.9f), 0.045f, Palette.Paper),
        .. Filled(Palette.Sun, feet + P(-0.07f, 0.8f), feet + P(0.07f, 0.8f), feet + P(0, 0.7f)),
    ];
}
