/*
 * Draws a mouse in profile and the tail it lacks, both as chains of cubic curves. In the finished
 * picture the mouse is dreaming of cheese. The tail's path serves both as the drawn tail and as
 * the stroke to trace, so the two can't drift apart.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A mouse side on with no tail: a long wave rising up behind it.</summary>
internal static class Mouse
{
    public static LevelRecipe Recipe()
    {
        // Goes from the nose over the back, down the rump and along the belly to the nose again.
        // Each curve must start where the last one ended, or the outline gets a kink or a gap.
        var body = Join(
            Bezier(P(-2.1f, -0.9f), P(-1.6f, -0.1f), P(-0.6f, 0.6f), P(0.3f, 0.45f)),
            Bezier(P(0.3f, 0.45f), P(1.1f, 0.3f), P(1.35f, -0.6f), P(0.9f, -1.25f)),
            Bezier(P(0.9f, -1.25f), P(0.2f, -1.4f), P(-1.2f, -1.4f), P(-2.1f, -0.9f)));
        // The feet come before the body, which hides their tops; ear, eye, nose and whiskers lie
        // on top of it.
        Shape[] mouse =
        [
            Line(P(-2.3f, -1.5f), P(2.3f, -1.5f)),
            Rect(P(-1.2f, -1.3f), P(0.45f, 0.3f), 0.14f, Palette.Rose),
            Rect(P(0.3f, -1.3f), P(0.45f, 0.3f), 0.14f, Palette.Rose),
            // The outline comes back to its start; the ring closes itself.
            .. Filled(Palette.Grey, body[..^1]),
            Disc(P(-0.95f, 0.45f), 0.5f, Palette.Grey),
            Dot(P(-0.95f, 0.45f), 0.32f, Palette.RosePale),
            Dot(P(-1.45f, -0.3f), 0.09f, Palette.Ink),
            Disc(P(-2.1f, -0.9f), 0.12f, Palette.Rose),
            Line(P(-1.9f, -0.8f), P(-2.4f, -0.6f)),
            Line(P(-1.9f, -0.92f), P(-2.42f, -0.95f)),
        ];
        // Starts on the edge of the rump. At each joint the control points on either side lie
        // nearly in line with it, so the wave bends without a corner.
        var tail = Join(
            Bezier(P(1.12f, -0.75f), P(1.8f, -0.9f), P(2.25f, -0.4f), P(1.85f, 0.25f)),
            Bezier(P(1.85f, 0.25f), P(1.45f, 0.9f), P(1.3f, 1.5f), P(1.7f, 1.95f)),
            Bezier(P(1.7f, 1.95f), P(2f, 2.3f), P(2.2f, 2.2f), P(2.25f, 1.9f)));
        // The tail goes under the mouse, so the body covers its root.
        Shape[] full =
        [
            Stroke(0.22f, Palette.Ink, tail),
            Stroke(0.08f, Palette.Rose, tail),
            .. mouse,
            Dot(P(-0.55f, 1.05f), 0.08f, Palette.Cloud),
            Dot(P(-0.4f, 1.35f), 0.12f, Palette.Cloud),
            Dot(P(-0.55f, 2.05f), 0.42f, Palette.Cloud),
            Dot(P(0.05f, 2.1f), 0.5f, Palette.Cloud),
            Dot(P(0.6f, 2f), 0.38f, Palette.Cloud),
            .. Filled(Palette.Sun, P(-0.6f, 2.2f), P(0.65f, 1.85f), P(0.65f, 2.35f)),
            Dot(P(0.15f, 2.15f), 0.08f, Palette.Wood),
            Dot(P(0.42f, 2.06f), 0.06f, Palette.Wood),
            Sparkle(P(-1.8f, 1.3f), 0.18f),
            Sparkle(P(1.2f, 1.1f), 0.13f),
        ];
        return new LevelRecipe("Mouse", P(0, 0), mouse, full, tail)
        {
            MissingPart = "the tail, a long wave rising up",
        };
    }
}
