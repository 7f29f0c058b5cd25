/*
 * Builds the doghouse level, whose answer is the two-stroke line of the roof. The eaves and ridge
 * are named once and shared by the painted roof and the answer. The finished picture embeds the
 * kennel and adds the roof, with a dog's head in the doorway built from ears, face, eyes and nose
 * in that order. Bone paints its own outline in layers.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A doghouse with its bowl and bone but no roof: a stroke up to the ridge and down again.</summary>
internal static class Doghouse
{
    public static LevelRecipe Recipe()
    {
        // Both eaves are level with the top of the walls, -0.65 + 0.95 = 0.3, and overhang them by
        // 0.3 on each side.
        var leftEave = P(-1.5f, 0.3f);
        var ridge = P(0, 1.45f);
        var rightEave = P(1.5f, 0.3f);
        // The doorway lists its two floor corners from left to right, then an arch from right to
        // left, so the outline never crosses itself.
        Shape[] kennel =
        [
            .. Cloud(P(1.6f, 2.05f)),
            Line(P(-2.3f, -1.6f), P(2.3f, -1.6f)),
            Rect(P(0, -0.65f), P(2.4f, 1.9f), 0, Palette.Wood),
            Stroke(0.05f, Palette.Coffee, P(-0.85f, -1.55f), P(-0.85f, 0.2f)),
            Stroke(0.05f, Palette.Coffee, P(0.85f, -1.55f), P(0.85f, 0.2f)),
            .. Filled(Palette.Slate, [P(-0.5f, -1.6f), P(0.5f, -1.6f), .. ArcPoints(P(0, -0.95f), 0.5f, 0, 180, 16)]),
            Rect(P(0, -0.15f), P(0.8f, 0.24f), 0.05f, Palette.Cream),
            Stroke(0.05f, Palette.Coffee, P(-0.22f, -0.15f), P(0.22f, -0.15f)),
            .. Filled(Palette.Sky, P(1.3f, -1.3f), P(2.1f, -1.3f), P(1.95f, -1.6f), P(1.45f, -1.6f)),
            .. Bone(P(-1.7f, -1.44f)),
        ];
        // The two lines on the roof are fitted to its slope. At y = 0.76 the roof is 1.5 * (1.45 -
        // 0.76) / 1.15 = 0.9 wide on each side, exactly the line's reach, so a change to the ridge
        // or eaves needs new ends here.
        Shape[] full =
        [
            .. kennel,
            .. Filled(Palette.Coral, leftEave, ridge, rightEave),
            Stroke(0.05f, Palette.Ink, P(-0.9f, 0.76f), P(0.9f, 0.76f)),
            Stroke(0.05f, Palette.Ink, P(-0.45f, 1.1f), P(0.45f, 1.1f)),
            .. Filled(Palette.Coffee, Ellipse(P(-0.3f, -0.9f), 0.11f, 0.22f, 16)),
            .. Filled(Palette.Coffee, Ellipse(P(0.3f, -0.9f), 0.11f, 0.22f, 16)),
            Disc(P(0, -0.95f), 0.28f, Palette.Cream),
            Dot(P(-0.1f, -0.88f), 0.04f, Palette.Ink),
            Dot(P(0.1f, -0.88f), 0.04f, Palette.Ink),
            Dot(P(0, -1.02f), 0.06f, Palette.Ink),
            Sparkle(P(-1.6f, 1.3f), 0.18f),
            Sparkle(P(1.7f, 0.8f), 0.12f),
        ];
        return new LevelRecipe("Doghouse", P(0, -0.1f), kennel, full, [leftEave, ridge, rightEave])
        {
            MissingPart = "the roof, up to a ridge and down",
        };
    }

    /// <summary>Ink first, then the paper on top, so the bone reads as one outlined shape.</summary>
    private static Shape[] Bone(Vector2 centre)
    {
        Vector2[] knobs = [P(-0.24f, 0.07f), P(-0.24f, -0.07f), P(0.24f, 0.07f), P(0.24f, -0.07f)];
        // All the ink must precede all the paper, or the ink of one piece would cut across the
        // inside of another. The paper pieces are smaller, 0.08 against 0.12 for the knobs, and
        // the difference is the visible outline.
        return
        [
            .. knobs.Select(k => Dot(centre + k, 0.12f, Palette.Ink)),
            new RectShape(centre, P(0.56f, 0.2f), 0.04f, Palette.Ink),
            .. knobs.Select(k => Dot(centre + k, 0.08f, Palette.Paper)),
            new RectShape(centre, P(0.5f, 0.12f), 0.03f, Palette.Paper),
        ];
    }
}
