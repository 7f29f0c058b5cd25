/*
 * Draws a noodle bowl with noodles held up beside a single chopstick, and the second chopstick as
 * a straight stroke. Both sticks are placed from one grip point and two directions, along the
 * sticks and across them, so they mirror each other about the grip. Noodle and Chopstick turn end
 * points into shapes, and Recipe stacks these from back to front.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A bowl of noodles with a bite lifted out on one chopstick: the other chopstick is missing.</summary>
internal static class NoodleBowl
{
    // Where the lifted noodles are pinched, and the way the chopsticks point from there.
    private static readonly Vector2 Grip = P(0.45f, 0.75f);
    private static readonly Vector2 Along = Vector2.Normalize(P(0.53f, 0.85f));
    /// <summary>
    /// Along turned a quarter clockwise, pointing right and down: the stick in place is on the plus
    /// side, the missing one on the minus side. Static fields are set in the order written, so this
    /// must stay below Along.
    /// </summary>
    private static readonly Vector2 Across = P(Along.Y, -Along.X);

    public static LevelRecipe Recipe()
    {
        var missingTip = Grip - 0.19f * Across;
        // The sideways offset grows from 0.19 to 0.32, so the sticks open from 0.38 apart at the
        // tips to 0.64 at the far ends.
        var missingEnd = Grip - 0.32f * Across + 1.5f * Along;
        // The noodles come first so that the broth covers their lower ends, and the chopstick last
        // so that it lies over them.
        Shape[] bowl =
        [
            .. Noodle(P(0.15f, -0.3f), Grip + P(-0.04f, -0.02f), 0.09f),
            .. Noodle(P(0.5f, -0.28f), Grip + P(0.02f, -0.03f), -0.08f),
            .. Noodle(P(0.85f, -0.32f), Grip + P(0.07f, 0), 0.07f),
            Rect(P(0, -1.98f), P(1.1f, 0.22f), 0.06f, Palette.Coral),
            .. Filled(Palette.Coral, Bowl()),
            Stroke(0.1f, Palette.Cream, Curve(t => P(1.6f * (2 * t - 1), -0.75f - 0.15f * (1 - (2 * t - 1) * (2 * t - 1)) + 0.05f * MathF.Sin(10 * MathF.PI * t)), 48)),
            .. Filled(Palette.Wood, Ellipse(P(0, -0.3f), 1.75f, 0.34f)),
            Stroke(0.07f, Palette.Sun, Curve(t => P(-1.2f + 2.3f * t, -0.22f + 0.06f * MathF.Sin(8 * MathF.PI * t)), 40)),
            Stroke(0.07f, Palette.Sun, Curve(t => P(-1f + 2f * t, -0.4f + 0.05f * MathF.Sin(7 * MathF.PI * t)), 40)),
            .. Filled(Palette.Paper, Ellipse(P(-0.85f, -0.22f), 0.36f, 0.2f)),
            Dot(P(-0.85f, -0.2f), 0.13f, Palette.Sun),
            Ring(P(-0.2f, -0.12f), 0.07f, 0.05f, Palette.LeafDark),
            Ring(P(0.6f, -0.45f), 0.07f, 0.05f, Palette.LeafDark),
            Ring(P(-0.4f, -0.42f), 0.06f, 0.05f, Palette.LeafDark),
            .. Chopstick(Grip + 0.19f * Across, Grip + 0.32f * Across + 1.5f * Along),
        ];
        Shape[] full =
        [
            Steam(P(-1.2f, 0.25f), 0.6f),
            Steam(P(-0.8f, 0.25f), 0.6f, phase: 2),
            Steam(P(-0.4f, 0.25f), 0.6f, phase: 4),
            .. bowl,
            Disc(P(1.05f, -0.38f), 0.2f, Palette.Paper),
            Arc(P(1.05f, -0.38f), 0.1f, 0, 300, 0.05f, Palette.Rose),
            .. Chopstick(missingTip, missingEnd),
            Sparkle(P(-1.5f, 1.3f), 0.18f),
            Sparkle(P(1.85f, 0.75f), 0.13f),
        ];
        return new LevelRecipe("Noodle bowl", P(0, 0), bowl, full, [missingTip, missingEnd])
        {
            MissingPart = "one chopstick, a short straight line",
            Straight = true,
        };
    }

    /// <summary>A thin wooden stick, narrower at the tip that holds the food.</summary>
    private static Shape[] Chopstick(Vector2 tip, Vector2 end)
    {
        // A unit vector square to the stick, which needs tip and end to differ. The corners are
        // then listed round the shape, so its sides don't cross.
        var side = Vector2.Normalize(new Vector2(end.Y - tip.Y, tip.X - end.X));
        return Filled(Palette.Wood, tip + 0.06f * side, end + 0.11f * side, end - 0.11f * side, tip - 0.06f * side);
    }

    /// <summary>A noodle hanging from the chopsticks down into the broth, with a little sway.</summary>
    private static Shape[] Noodle(Vector2 bottom, Vector2 top, float sway)
    {
        // The sway is zero at both ends and halfway, so the noodle still meets its end points; the
        // sign decides which way it bows first.
        var path = Curve(t => Vector2.Lerp(bottom, top, t) + P(sway * MathF.Sin(2 * MathF.PI * t), 0), 16);
        return [Stroke(0.16f, Palette.Ink, path), Stroke(0.08f, Palette.Sun, path)];
    }

    /// <summary>The bowl below its rim: half an ellipse.</summary>
    private static Vector2[] Bowl() => ArcPoints(P(0, -0.3f), 1f, 180, 360, 40).Select(p => P(1.75f * p.X, -0.3f + 1.55f * (p.Y + 0.3f))).ToArray();
}
