/*
 * Draws a tractor without its rear wheel and asks for the wheel as a closed loop. RearWheel and
 * RearRadius place both the painted wheel and the path, and the mudguard shares the same centre.
 * The full picture paints the wheel and its tread marks after the tractor, so they lie over the
 * body.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A tractor with its small front wheel: the big rear wheel under the mudguard is a full loop.</summary>
internal static class Tractor
{
    /// <summary>
    /// Both wheels reach down to -1.63, just above the ground line at -1.67: -0.85 - 0.78 and -1.17
    /// - 0.46. A new radius needs a new centre height. The mudguard's inner edge is at 0.87, which
    /// leaves 0.09 of room.
    /// </summary>
    private const float RearRadius = 0.78f;
    private static readonly Vector2 RearWheel = P(-1.1f, -0.85f);
    private static readonly Vector2 FrontWheel = P(1.35f, -1.17f);

    public static LevelRecipe Recipe()
    {
        Shape[] tractor =
        [
            Disc(P(0.75f, 2.3f), 0.35f, Palette.Sun),
            Line(P(-2.3f, -1.67f), P(2.3f, -1.67f)),
            Stroke(0.2f, Palette.Ink, P(1.3f, 0.1f), P(1.3f, 0.85f)),
            Stroke(0.1f, Palette.Slate, P(1.3f, 0.1f), P(1.3f, 0.85f)),
            Rect(P(1.3f, 0.9f), P(0.26f, 0.12f), 0.03f, Palette.Slate),
            Rect(P(0.95f, -0.38f), P(2.0f, 0.96f), 0.12f, Palette.Leaf),
            Stroke(0.06f, Palette.Ink, P(1.6f, -0.05f), P(1.6f, -0.7f)),
            Stroke(0.06f, Palette.Ink, P(1.75f, -0.05f), P(1.75f, -0.7f)),
            Disc(P(1.95f, -0.2f), 0.11f, Palette.Sun),
            Rect(P(-0.85f, 0.95f), P(1.8f, 1.7f), 0.12f, Palette.Leaf),
            Rect(P(-0.85f, 1.05f), P(1.3f, 1.1f), 0.08f, Palette.Sky),
            Rect(P(-0.85f, 1.85f), P(2.0f, 0.16f), 0.06f, Palette.Slate),
            // The mudguard keeps the shape of the missing wheel.
            Arc(RearWheel, 1.02f, 10, 170, 0.3f, Palette.Ink),
            Arc(RearWheel, 1.02f, 10, 170, 0.14f, Palette.LeafDark),
            .. Wheel(FrontWheel, 0.46f, 0.18f, Palette.Sun, 0.06f),
        ];
        Shape[] full =
        [
            Dot(P(1.45f, 1.2f), 0.13f, Palette.Grey),
            Dot(P(1.7f, 1.5f), 0.17f, Palette.Grey),
            Dot(P(2.05f, 1.85f), 0.21f, Palette.Grey),
            .. tractor,
            .. Wheel(RearWheel, RearRadius, 0.32f, Palette.Sun, 0.06f),
            .. Enumerable.Range(0, 12).Select(i =>
            {
                // Steps of 30 degrees give twelve short marks between radius 0.56 and 0.72, inside
                // the wheel's edge.
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
                var direction = new Vector2(cos, sin);
                return Stroke(0.07f, Palette.Ink, RearWheel + 0.56f * direction, RearWheel + 0.72f * direction);
            }),
            Sparkle(P(0.35f, 1.2f), 0.18f),
            Sparkle(P(-2.05f, 0.4f), 0.13f),
        ];
        // Runs once round from the top. The point at 450 degrees repeats the one at 90 and is
        // dropped, because LevelRecipe closes the loop by adding the first point again.
        var loop = ArcPoints(RearWheel, RearRadius, 90, 450, 48)[..^1];
        return new LevelRecipe("Tractor", P(0.05f, -0.1f), tractor, full, loop, Closed: true)
        {
            MissingPart = "the big rear wheel, a full loop",
        };
    }
}
