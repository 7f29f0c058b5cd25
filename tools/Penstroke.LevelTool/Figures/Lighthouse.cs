/*
 * Draws a lighthouse whose left beam is shown and whose right beam is the stroke to add. Recipe
 * layers the stars, the beams and then the coast, which includes the boat and the tower, so the
 * tower stands in front of the light. The lamp's position and the beam constants are shared by
 * Beam, Tower and the stroke, which keeps the light attached to the lamp room.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A lighthouse on its rock shining one way only: the other beam is a long sideways V from the lamp.</summary>
internal static class Lighthouse
{
    private static readonly Vector2 Lamp = P(0, 1.37f);
    private const float LampHalf = 0.3f;
    /// <summary>
    /// Measured from the lamp's centre, not from its wall: the right beam runs from x 0.3 to 2.15,
    /// opening from y 1.37 to 0.72 and 2.02.
    /// </summary>
    private const float Reach = 2.15f;
    private const float Spread = 0.65f;

    public static LevelRecipe Recipe()
    {
        Shape[] stars =
        [
            Dot(P(-1.3f, 2.55f), 0.05f, Palette.Sun),
            Dot(P(1.2f, 2.65f), 0.06f, Palette.Sun),
            Dot(P(1.9f, 2.5f), 0.04f, Palette.Sun),
            Dot(P(-2f, 2.45f), 0.04f, Palette.Sun),
        ];
        Shape[] coast =
        [
            new PolygonShape([P(-2.4f, -2.05f), P(2.4f, -2.05f), P(2.4f, -2.7f), P(-2.4f, -2.7f)], Palette.Sky),
            Stroke(0.06f, Palette.Paper, P(-1.9f, -2.35f), P(-1.5f, -2.35f)),
            Stroke(0.06f, Palette.Paper, P(0.9f, -2.5f), P(1.4f, -2.5f)),
            .. Filled(Palette.Grey, P(-1.2f, -2.1f), P(-1f, -1.75f), P(-0.5f, -1.6f), P(0.2f, -1.68f), P(0.8f, -1.6f), P(1.15f, -1.85f), P(1.3f, -2.1f)),
            .. Boat(P(1.75f, -2.05f)),
            .. Tower(),
        ];
        // The same three points as the edges in Beam(1), so the stroke lies on the finished
        // outline; change both together. It goes in from the upper far end to the lamp and out
        // again below.
        Vector2[] beam = [Lamp + P(Reach, Spread), Lamp + P(LampHalf, 0), Lamp + P(Reach, -Spread)];
        Shape[] full =
        [
            Dot(Lamp, 0.55f, Palette.Sun.WithAlpha(0.35f)),
            .. stars,
            .. Beam(-1),
            .. Beam(1),
            .. coast,
            Sparkle(P(1.5f, 0.2f), 0.18f),
            Sparkle(P(-1.6f, 0.1f), 0.12f),
        ];
        return new LevelRecipe("Lighthouse", P(0, 0.15f), [.. stars, .. Beam(-1), .. coast], full, beam)
        {
            MissingPart = "the beam, a long sideways V from the lamp",
        };
    }

    private static Shape[] Beam(float side)
    {
        Vector2[] edges = [Lamp + P(side * Reach, Spread), Lamp + P(side * LampHalf, 0), Lamp + P(side * Reach, -Spread)];
        // The fill is a see-through triangle, but the ink line is left open, so no edge is drawn
        // across the far end of the light.
        return [new PolygonShape(edges, Palette.Sun.WithAlpha(0.5f)), new PolylineShape(edges, Outline, Palette.Ink)];
    }

    private static Shape[] Tower()
    {
        const float foot = -1.75f;
        const float top = 0.9f;
        // Half the tower's width at a height, falling evenly from 0.65 at the foot to 0.42 at the
        // top. Bands use it too, so their slanted sides meet the walls.
        float Half(float y) => 0.65f - 0.23f * (y - foot) / (top - foot);
        Shape Band(float from, float to) => new PolygonShape([P(-Half(from), from), P(Half(from), from), P(Half(to), to), P(-Half(to), to)], Palette.Coral);
        Vector2[] body = [P(-Half(foot), foot), P(Half(foot), foot), P(Half(top), top), P(-Half(top), top)];
        // The outline follows the bands so that they don't cover its inner half. Above the walls,
        // which end at 0.9, the gallery fills 0.9 to 1.04 and the lamp room 1.04 to 1.7.
        return
        [
            new PolygonShape(body, Palette.Paper),
            Band(-1.15f, -0.6f),
            Band(0, 0.5f),
            new PolylineShape(body, Outline, Palette.Ink, Closed: true),
            Rect(P(0, -1.5f), P(0.34f, 0.5f), 0.08f, Palette.Wood),
            Rect(P(0, -0.3f), P(0.18f, 0.3f), 0.06f, Palette.Slate),
            Rect(Lamp, P(2 * LampHalf, 0.66f), 0.04f, Palette.Sun),
            Line(Lamp + P(0, -0.33f), Lamp + P(0, 0.33f)),
            Rect(P(0, 0.97f), P(0.95f, 0.14f), 0.04f, Palette.Slate),
            .. Filled(Palette.Coral, ArcPoints(P(0, 1.72f), 0.38f, 0, 180, 16)),
            Disc(P(0, 2.15f), 0.06f, Palette.Ink),
        ];
    }

    private static Shape[] Boat(Vector2 keel) =>
    [
        Line(keel + P(0, 0.15f), keel + P(0, 0.8f)),
        .. Filled(Palette.Paper, keel + P(0.06f, 0.8f), keel + P(0.4f, 0.25f), keel + P(0.06f, 0.25f)),
        .. Filled(Palette.Coral, keel + P(-0.45f, 0.18f), keel + P(0.5f, 0.18f), keel + P(0.32f, -0.1f), keel + P(-0.32f, -0.1f)),
    ];
}
