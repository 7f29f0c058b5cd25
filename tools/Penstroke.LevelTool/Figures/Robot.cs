/*
 * Builds the recipe for a robot without the rod of its antenna. The limbs, body and eyes are built
 * apart because the finished picture has to slip the rod in between limbs and body, and gives the
 * eyes another colour. The ball appears in both pictures, and its position also sets the rod's
 * upper end and the arcs around it.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A boxy robot with the ball of its antenna floating over its head: one short stroke up.</summary>
internal static class Robot
{
    public static LevelRecipe Recipe()
    {
        var ball = P(0, 2.95f);
        // The feet follow the legs and cover their lower 0.1. The body is drawn after the limbs
        // and covers the top 0.05 of the legs.
        Shape[] limbs =
        [
            Rect(P(-0.5f, -1.7f), P(0.36f, 0.8f), 0.08f, Palette.Grey),
            Rect(P(0.5f, -1.7f), P(0.36f, 0.8f), 0.08f, Palette.Grey),
            Rect(P(-0.58f, -2.15f), P(0.8f, 0.3f), 0.12f, Palette.Slate),
            Rect(P(0.58f, -2.15f), P(0.8f, 0.3f), 0.12f, Palette.Slate),
            Rect(P(-1.22f, -0.55f), P(0.34f, 1.1f), 0.15f, Palette.Grey),
            Rect(P(1.22f, -0.55f), P(0.34f, 1.1f), 0.15f, Palette.Grey),
            Disc(P(-1.22f, -1.18f), 0.2f, Palette.Slate),
            Disc(P(1.22f, -1.18f), 0.2f, Palette.Slate),
        ];
        // Order matters here too: the head comes after the neck and the side pieces, hiding the
        // edges it overlaps.
        Shape[] body =
        [
            Rect(P(0, -0.6f), P(2.1f, 1.5f), 0.2f, Palette.Sky),
            Rect(P(0, -0.6f), P(1.1f, 0.75f), 0.08f, Palette.Paper),
            Dot(P(-0.3f, -0.5f), 0.11f, Palette.Coral),
            Dot(P(0, -0.5f), 0.11f, Palette.Sun),
            Dot(P(0.3f, -0.5f), 0.11f, Palette.Leaf),
            Stroke(0.06f, Palette.Slate, P(-0.35f, -0.78f), P(0.35f, -0.78f)),
            Rect(P(0, 0.22f), P(0.5f, 0.2f), 0.04f, Palette.Slate),
            Rect(P(-1.02f, 0.95f), P(0.18f, 0.5f), 0.06f, Palette.Slate),
            Rect(P(1.02f, 0.95f), P(0.18f, 0.5f), 0.06f, Palette.Slate),
            Rect(P(0, 0.95f), P(1.9f, 1.3f), 0.25f, Palette.Grey),
            Rect(P(0, 0.55f), P(0.8f, 0.22f), 0.06f, Palette.Slate),
            Stroke(0.04f, Palette.Grey, P(-0.2f, 0.47f), P(-0.2f, 0.63f)),
            Stroke(0.04f, Palette.Grey, P(0, 0.47f), P(0, 0.63f)),
            Stroke(0.04f, Palette.Grey, P(0.2f, 0.47f), P(0.2f, 0.63f)),
            Rect(P(0, 1.67f), P(0.42f, 0.16f), 0.05f, Palette.Slate),
        ];
        // The fill is paper in the unfinished picture and sun in the finished one, so the eyes
        // light up once the antenna stands.
        Shape[] Eyes(Color fill) =>
        [
            Disc(P(-0.45f, 1.1f), 0.22f, fill),
            Disc(P(0.45f, 1.1f), 0.22f, fill),
            Dot(P(-0.45f, 1.1f), 0.09f, Palette.Ink),
            Dot(P(0.45f, 1.1f), 0.09f, Palette.Ink),
        ];
        Shape[] half = [.. limbs, .. body, .. Eyes(Palette.Paper), Disc(ball, 0.18f, Palette.Coral)];
        // The rod runs from inside its base, y 1.7, to the ball's centre; the body and the ball
        // come later and hide both ends. The arcs beside the ball are equally long, about 0.38, as
        // the outer pair has a larger radius but spans 40 degrees instead of 60.
        Shape[] full =
        [
            .. limbs,
            Stroke(0.18f, Palette.Ink, P(0, 1.7f), ball),
            Stroke(0.08f, Palette.Slate, P(0, 1.7f), ball),
            .. body,
            .. Eyes(Palette.Sun),
            Disc(ball, 0.18f, Palette.Coral),
            Arc(ball, 0.36f, 150, 210, 0.06f, Palette.Sky),
            Arc(ball, 0.36f, -30, 30, 0.06f, Palette.Sky),
            Arc(ball, 0.54f, 160, 200, 0.06f, Palette.Sky),
            Arc(ball, 0.54f, -20, 20, 0.06f, Palette.Sky),
            Sparkle(P(-1.65f, 1.9f), 0.18f),
            Sparkle(P(1.7f, 0.2f), 0.13f),
        ];
        // The path covers just the visible rod, from 0.01 above the base's top at 1.75 to the
        // ball's underside, 2.95 - 0.18 = 2.77. Moving the ball or changing its radius means
        // changing this end by hand.
        return new LevelRecipe("Robot", P(0, -0.2f), half, full, [P(0, 1.76f), P(0, 2.77f)])
        {
            MissingPart = "the antenna, straight up",
            Straight = true,
        };
    }
}
