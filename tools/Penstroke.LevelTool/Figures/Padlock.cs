/*
 * Draws a locked padlock and the arch-shaped shackle it lacks. The body, the holes and the shackle
 * are all placed from the same few constants, so the arch lands in the holes.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A padlock whose shackle is missing: two holes in the top of the body show where it goes.</summary>
internal static class Padlock
{
    /// <summary>
    /// The body's upper edge: its centre lies 1.2 below this and it is 2.4 high.
    /// </summary>
    private const float Top = 0.35f;
    /// <summary>
    /// Both the distance from the middle to each hole and the arch's radius, so the legs stand
    /// upright.
    /// </summary>
    private const float Half = 0.72f;
    private const float Leg = 0.12f;

    public static LevelRecipe Recipe()
    {
        Shape[] padlock =
        [
            Rect(P(0, Top - 1.2f), P(2.9f, 2.4f), 0.28f, Palette.Sun),
            Rect(P(-Half, Top + 0.05f), P(0.46f, 0.16f), 0.04f, Palette.Slate),
            Rect(P(Half, Top + 0.05f), P(0.46f, 0.16f), 0.04f, Palette.Slate),
            Dot(P(0, Top - 1.05f), 0.2f, Palette.Ink),
            new PolygonShape([P(-0.09f, Top - 1.1f), P(0.09f, Top - 1.1f), P(0.15f, Top - 1.6f), P(-0.15f, Top - 1.6f)], Palette.Ink),
        ];
        var shackle = Join([P(-Half, Top + 0.12f), P(-Half, Top + 0.12f + Leg)], ArcPoints(P(0, Top + 0.12f + Leg), Half, 180, 0, 24), [P(Half, Top + 0.12f + Leg), P(Half, Top + 0.12f)]);
        // The shackle goes under the body, whose hole shapes then cover its two ends.
        Shape[] full =
        [
            Stroke(0.34f, Palette.Ink, shackle),
            Stroke(0.2f, Palette.Grey, shackle),
            .. padlock,
            Stroke(0.12f, Palette.Paper.WithAlpha(0.7f), P(-1.1f, Top - 0.4f), P(-1.1f, Top - 1.75f)),
            Sparkle(P(1.3f, Top + 0.9f), 0.18f),
            Sparkle(P(-1.4f, Top + 0.55f), 0.13f),
        ];
        return new LevelRecipe("Padlock", P(0, 0.1f), padlock, full, shackle)
        {
            MissingPart = "the shackle, an arch",
        };
    }
}
