/*
 * Builds the bee puzzle, whose missing part is a looping path from the hive door to the tip of the
 * sting. Flight computes that path from the two fixed points, and Recipe hands it over as the
 * solution and has Dashes draw it in the completed picture. Hive and BeeShapes supply the scene
 * shared by both pictures.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A bee far from its hive: the path it flew, looping twice on the way up, is missing.</summary>
internal static class Bee
{
    private static readonly Vector2 Door = P(-0.95f, -1.78f);
    private static readonly Vector2 BeeAt = P(1.25f, 1.35f);
    /// <summary>
    /// Must stay below BeeAt, since static fields initialise in textual order. It comes to (0.37,
    /// 1.3), where the flight ends.
    /// </summary>
    private static readonly Vector2 Sting = BeeAt + P(-0.88f, -0.05f);

    public static LevelRecipe Recipe()
    {
        var flight = Flight();
        Shape[] scene =
        [
            Line(P(-2.4f, -2.5f), P(-0.2f, -2.5f)),
            .. Hive(),
            .. BeeShapes(BeeAt),
        ];
        // The door is drawn again after the dashes, so it covers the start of the trail, which
        // begins at its centre.
        Shape[] full =
        [
            .. scene,
            .. Dashes(flight),
            Disc(Door, 0.2f, Palette.Coffee),
            .. Filled(Palette.Sun, Join(ArcPoints(P(-1.85f, -1.55f), 0.12f, 180, 360, 8), [P(-1.85f, -1.2f)])),
            Sparkle(P(-0.3f, 1.6f), 0.18f),
            Sparkle(P(2f, 0.5f), 0.13f),
        ];
        return new LevelRecipe("Bee", P(0, 0.2f), scene, full, flight)
        {
            MissingPart = "the flight path, a line with two loops",
        };
    }

    /// <summary>From the hive door up to the bee's sting, twice round a loop on the way.</summary>
    private static Vector2[] Flight()
    {
        var along = Sting - Door;
        var length = along.Length();
        var forward = along / length;
        var up = P(-forward.Y, forward.X);
        // A whole number is needed for the curve to come back to the door-to-sting line exactly at
        // the sting.
        const float loops = 2;
        // The path doubles back into loops only while this exceeds pace, which is about 0.27 for
        // the present distance of 3.35.
        const float radius = 0.5f;
        // A stretched trochoid: it starts and ends on the crest of a wave, moving forward.
        var pace = length / (2 * MathF.PI * loops);
        return Curve(t =>
        {
            // Starting at pi makes x and y both 0 at t = 0; at t = 1 x equals length and y is 0
            // again. Between them y swings up to 1, to the right of the way along.
            var angle = MathF.PI + 2 * MathF.PI * loops * t;
            var x = pace * (angle - MathF.PI) - radius * MathF.Sin(angle);
            var y = radius * MathF.Cos(angle) + radius;
            return Door + forward * x - up * y;
        }, 96);
    }

    private static Shape[] Dashes(Vector2[] path)
    {
        var measured = new PolylinePath(path);
        var shapes = new List<Shape>();
        // Distances are measured along the path, so dashes of 0.12 with gaps of 0.1 stay even
        // round the loops; the last is cut off at the path's end.
        for (var at = 0.05f; at < measured.Length; at += 0.22f)
        {
            shapes.Add(Stroke(0.07f, Palette.Slate, measured.At(at), measured.At(MathF.Min(at + 0.12f, measured.Length))));
        }

        return [.. shapes];
    }

    private static Shape[] Hive()
    {
        var rows = Enumerable.Range(0, 4).Select(i => Rect(P(-1.3f, -2.2f + 0.42f * i), P(1.9f - 0.3f * i, 0.45f), 0.2f, Palette.Sun)).ToArray();
        // Rows are painted top first, so each lower one overlaps the row above it by 0.03.
        return [.. rows.Reverse(), Rect(P(-1.3f, -0.72f), P(0.5f, 0.3f), 0.15f, Palette.Sun), Disc(Door, 0.2f, Palette.Coffee)];
    }

    private static Shape[] BeeShapes(Vector2 centre)
    {
        const float rx = 0.72f;
        const float ry = 0.5f;
        var body = Ellipse(centre, rx, ry);
        // Half the body's height at x from its centre; the clamp keeps the root real beyond the
        // ellipse's ends.
        float Edge(float x) => ry * MathF.Sqrt(MathF.Max(0, 1 - x * x / (rx * rx)));
        // Follows the upper edge forwards and the lower edge back, giving one closed ring that
        // fits the body.
        Vector2[] Band(float from, float to) =>
        [
            .. Curve(t => centre + P(from + (to - from) * t, Edge(from + (to - from) * t)), 8),
            .. Curve(t => centre + P(to - (to - from) * t, -Edge(to - (to - from) * t)), 8),
        ];
        var head = centre + P(0.72f, 0.1f);
        return
        [
            .. Filled(Palette.Ink, Sting, centre + P(-0.6f, 0.15f), centre + P(-0.6f, -0.22f)),
            new PolygonShape(body, Palette.Sun),
            new PolygonShape(Band(-0.32f, -0.1f), Palette.Ink),
            new PolygonShape(Band(0.12f, 0.34f), Palette.Ink),
            new PolylineShape(body, Outline, Palette.Ink, Closed: true),
            Line(head + P(0.05f, 0.3f), head + P(0.1f, 0.65f)),
            Line(head + P(0.2f, 0.25f), head + P(0.4f, 0.55f)),
            Disc(head, 0.3f, Palette.Slate),
            Dot(head + P(0.1f, 0.06f), 0.07f, Palette.Paper),
            .. Filled(Palette.Paper.WithAlpha(0.85f), Ellipse(centre + P(-0.25f, 0.75f), 0.36f, 0.26f)),
            .. Filled(Palette.Paper.WithAlpha(0.85f), Ellipse(centre + P(0.15f, 0.8f), 0.3f, 0.22f)),
        ];
    }
}
