/*
 * Builds the recipe for a star without its top point. Both pictures and the path come from one
 * array of corners: the unfinished star drops corner 0, the finished one uses them all.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A five-pointed star with its top point missing: up to the point and down again.</summary>
internal static class Star
{
    private const float Outer = 2.05f;
    private const float Inner = 0.82f;

    public static LevelRecipe Recipe()
    {
        // Corner 0 is the missing top; the odd corners are the inner ones.
        var corners = VectorSprites.StarPoints(Vector2.Zero, Outer, Inner);
        Vector2[] rest = [.. corners[1..]];
        // The fill closes straight across from corner 9 to corner 1. The ink is a separate
        // polyline from corner 1 round to corner 9, as the missing point belongs between those
        // two.
        Shape[] half =
        [
            new PolygonShape(rest, Palette.Cream),
            new PolylineShape(rest, Outline, Palette.Ink),
        ];
        Shape[] full =
        [
            .. Filled(Palette.Sun, corners),
            Stroke(0.12f, Palette.Paper.WithAlpha(0.8f), P(-0.3f, 1.2f), P(-0.45f, 0.8f)),
            Stroke(0.12f, Palette.Paper.WithAlpha(0.8f), P(-0.55f, 0.55f), P(-1.15f, 0.45f)),
            Dot(P(-0.35f, 0.05f), 0.1f, Palette.Ink),
            Dot(P(0.35f, 0.05f), 0.1f, Palette.Ink),
            Arc(P(0, -0.05f), 0.3f, 215, 325, 0.08f, Palette.Ink),
            Sparkle(P(-1.55f, 1.7f), 0.2f),
            Sparkle(P(1.6f, 1.45f), 0.14f),
            Sparkle(P(1.5f, -1.9f), 0.12f),
        ];
        // Corners 9 and 1 are the inner neighbours of the top, so the path climbs one edge to y
        // 2.05 and descends the other.
        return new LevelRecipe("Star", P(0, 0.1f), half, full, [corners[9], corners[0], corners[1]])
        {
            MissingPart = "two edges of one point, a Λ",
        };
    }
}
