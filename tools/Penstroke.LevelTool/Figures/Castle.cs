/*
 * Builds the castle level, where the answer is the stepped line between two towers. Tower gives
 * one side's crenellated outline, which the shared fill and the ink lines both reuse, and
 * Battlements gives the missing zigzag, reused for the answer, its fill and its ink. The constants
 * tie these together: the wall spans -Inner to Inner at WallTop, and each tower spans Inner to
 * Outer. Shapes are listed back to front.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A castle whose towers have their battlements but the wall between them is flat: a square zigzag along its top.</summary>
internal static class Castle
{
    private const float Ground = -2f;
    private const float WallTop = 0.3f;
    private const float Merlon = 0.4f;
    private const float Inner = 1.3f;
    private const float Outer = 2.3f;
    private const float TowerTop = 1.2f;
    private const float TowerMerlon = 0.35f;
    /// <summary>
    /// Must stay odd, so that the zigzag both starts and ends in a gap. With an even count the last
    /// step would go up and the closing point would make a slope.
    /// </summary>
    private const int Cells = 7;

    public static LevelRecipe Recipe()
    {
        var battlements = Battlements();
        // The fill's outline runs along the ground, back over the right tower from outside to
        // inside, across the wall and out over the left tower. Tower lists its points from the
        // wall outwards, hence the Reverse on the right.
        Shape[] castle =
        [
            Line(P(-2.42f, Ground), P(2.42f, Ground)),
            // One fill for towers and wall, so the wall has no top edge of its own to trace.
            new PolygonShape([P(-Outer, Ground), P(Outer, Ground), .. Tower(1).Reverse(), P(Inner, WallTop), P(-Inner, WallTop), .. Tower(-1)], Palette.Cream),
            Line([P(-Inner, Ground), .. Tower(-1), P(-Outer, Ground)]),
            Line([P(Inner, Ground), .. Tower(1), P(Outer, Ground)]),
            .. Flag(-1),
            .. Flag(1),
            Rect(P(-1.8f, 0.35f), P(0.18f, 0.45f), 0.08f, Palette.Slate),
            Rect(P(1.8f, 0.35f), P(0.18f, 0.45f), 0.08f, Palette.Slate),
            Rect(P(-1.8f, -0.85f), P(0.18f, 0.45f), 0.08f, Palette.Slate),
            Rect(P(1.8f, -0.85f), P(0.18f, 0.45f), 0.08f, Palette.Slate),
            .. Filled(Palette.Wood, [P(-0.45f, Ground), P(0.45f, Ground), .. ArcPoints(P(0, -1.25f), 0.45f, 0, 180, 16)]),
            Stroke(0.05f, Palette.Coffee, P(-0.15f, Ground), P(-0.15f, -0.85f)),
            Stroke(0.05f, Palette.Coffee, P(0.15f, Ground), P(0.15f, -0.85f)),
            Stroke(0.05f, Palette.Wood, P(-1.05f, -0.2f), P(-0.6f, -0.2f)),
            Stroke(0.05f, Palette.Wood, P(0.7f, -0.45f), P(1.1f, -0.45f)),
            Stroke(0.05f, Palette.Wood, P(-0.9f, -1.3f), P(-0.55f, -1.3f)),
            Stroke(0.05f, Palette.Wood, P(0.65f, -1.6f), P(1.05f, -1.6f)),
        ];
        // The battlement fill reaches 0.05 below the wall top so that no seam shows, and being a
        // plain polygon it adds no ink there. The Line then inks just the zigzag.
        Shape[] full =
        [
            .. castle,
            new PolygonShape([P(-Inner, WallTop - 0.05f), .. battlements, P(Inner, WallTop - 0.05f)], Palette.Cream),
            Line(battlements),
            .. Filled(Palette.Sky, P(-0.3f, 0.05f), P(0.3f, 0.05f), P(0.3f, -0.6f), P(0, -0.45f), P(-0.3f, -0.6f)),
            Dot(P(0, -0.2f), 0.09f, Palette.Sun),
            Sparkle(P(-0.75f, 1.5f), 0.18f),
            Sparkle(P(0.7f, 1.75f), 0.12f),
        ];
        return new LevelRecipe("Castle", P(0, -0.1f), castle, full, battlements)
        {
            MissingPart = "the battlements, a square zigzag",
        };
    }

    /// <summary>Gaps at both ends, so the zigzag leaves each tower along the wall top rather than up its side.</summary>
    private static Vector2[] Battlements()
    {
        // 2.6 / 7 is about 0.37 for each cell, giving three merlons and four gaps.
        var width = 2 * Inner / Cells;
        var points = new List<Vector2> { P(-Inner, WallTop) };
        for (var i = 1; i < Cells; i++)
        {
            var x = -Inner + width * i;
            // Each inner cell boundary adds a vertical step of two points at one x. Odd boundaries
            // go up from 0.3 to 0.7 and even ones come down, so i = 1 rises at x = -0.93 and i = 2
            // falls at x = -0.56.
            var (from, to) = i % 2 == 1 ? (WallTop, WallTop + Merlon) : (WallTop + Merlon, WallTop);
            points.Add(P(x, from));
            points.Add(P(x, to));
        }

        points.Add(P(Inner, WallTop));
        return [.. points];
    }

    /// <summary>A tower's inner side and crenellated top, from the wall outwards.</summary>
    private static Vector2[] Tower(float side)
    {
        var cell = (Outer - Inner) / 3;
        // Measures outwards from the wall, so side -1 mirrors the tower. With cells of 1/3, the
        // right tower steps at 1.3, 1.63, 1.97 and 2.3.
        float X(float across) => side * (Inner + across);
        var high = TowerTop + TowerMerlon;
        return
        [
            P(X(0), high), P(X(cell), high), P(X(cell), TowerTop), P(X(2 * cell), TowerTop), P(X(2 * cell), high), P(X(3 * cell), high),
        ];
    }

    private static Shape[] Flag(float side)
    {
        // The middle of the tower, at 1.8 either way, lies in its low central gap, so the pole
        // starts at TowerTop. The cloth adds 0.5 without using side, so both flags fly to the
        // right.
        var x = side * (Inner + Outer) / 2;
        return [Line(P(x, TowerTop), P(x, 2.2f)), .. Filled(Palette.Coral, P(x, 2.2f), P(x + 0.5f, 2.02f), P(x, 1.84f))];
    }
}
