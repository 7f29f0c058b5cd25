/*
 * Builds the recipe for a spider with one leg missing. The Legs table holds the right-hand legs
 * only; Recipe mirrors all four for the left side and skips the MissingLeg entry on the right.
 * That same entry is then stroked in the finished picture and handed over as the path, so changing
 * the index moves the gap, the leg and the path together.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A spider on its thread with seven legs: the gap on its right wants a leg bent at the knee.</summary>
internal static class Spider
{
    private const float LegWidth = 0.13f;
    private static readonly Vector2 Body = P(0, -0.1f);

    // Hip, knee and foot of the right-hand legs, front to back; the left ones mirror them.
    private static readonly Vector2[][] Legs =
    [
        [P(0.45f, 0.55f), P(1.35f, 1.6f), P(2.25f, 0.7f)],
        [P(0.62f, 0.2f), P(1.65f, 0.85f), P(2.35f, -0.5f)],
        [P(0.65f, -0.2f), P(1.6f, -0.1f), P(2.1f, -1.5f)],
        [P(0.5f, -0.55f), P(1.2f, -0.95f), P(1.45f, -2.3f)],
    ];

    /// <summary>
    /// A zero-based index into Legs, so 1 is the second leg from the front.
    /// </summary>
    private const int MissingLeg = 1;

    public static LevelRecipe Recipe()
    {
        Shape[] legs =
        [
            Stroke(0.04f, Palette.Slate, P(0, 0.9f), P(0, 2.9f)),
            .. Legs.Select(leg => Stroke(LegWidth, Palette.Ink, Mirror(leg))),
            .. Legs.Where((_, i) => i != MissingLeg).Select(leg => Stroke(LegWidth, Palette.Ink, leg)),
        ];
        // Drawn after the legs to cover the hips, which all lie less than 0.8 from the centre of a
        // disc of radius 0.85. Both pupils sit 0.03 right of their eyes' centres, towards the gap.
        Shape[] body =
        [
            Disc(Body, 0.85f, Palette.Slate),
            Disc(Body + P(-0.3f, 0.2f), 0.2f, Palette.Paper),
            Disc(Body + P(0.3f, 0.2f), 0.2f, Palette.Paper),
            Dot(Body + P(-0.27f, 0.17f), 0.09f, Palette.Ink),
            Dot(Body + P(0.33f, 0.17f), 0.09f, Palette.Ink),
            Arc(Body + P(0, -0.2f), 0.25f, 200, 340, 0.07f, Palette.Paper),
        ];
        Shape[] full =
        [
            .. legs,
            Stroke(LegWidth, Palette.Ink, Legs[MissingLeg]),
            .. body,
            Dot(Body + P(-0.55f, -0.25f), 0.13f, Palette.Rose),
            Dot(Body + P(0.55f, -0.25f), 0.13f, Palette.Rose),
            Dot(Body + P(-0.25f, 0.6f), 0.1f, Palette.Lilac),
            Dot(Body + P(0.3f, 0.62f), 0.07f, Palette.Lilac),
            Sparkle(P(-1.6f, 2.2f), 0.18f),
            Sparkle(P(1.3f, 2.3f), 0.13f),
        ];
        return new LevelRecipe("Spider", P(0, 0), [.. legs, .. body], full, Legs[MissingLeg])
        {
            MissingPart = "a leg, up to the knee and down",
        };
    }

    /// <summary>
    /// Flips across x = 0, which matches the body only while Body.X is 0. It builds a new array and
    /// leaves the table untouched.
    /// </summary>
    private static Vector2[] Mirror(Vector2[] leg) => leg.Select(p => P(-p.X, p.Y)).ToArray();
}
