/*
 * Draws a leaf around one quadratic curve, from which the outline, the veins and the ladybird's
 * place are all worked out. Axis gives a point on that curve, Normal the direction across it and
 * Width the half-width there; Edge combines the three into the rim. Recipe samples the same axis
 * for the missing vein, so moving a control point reshapes the whole blade together.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A big leaf on its stalk with side veins but no middle vein: one long, gentle curve.</summary>
internal static class Leaf
{
    private static readonly Vector2 Base = P(-0.6f, -0.8f);
    /// <summary>
    /// A control point that pulls the curve sideways without lying on it: halfway along, the axis
    /// is at about (0.56, 0.19).
    /// </summary>
    private static readonly Vector2 Bend = P(1.1f, -0.15f);
    private static readonly Vector2 Tip = P(0.62f, 1.85f);
    private const float VeinEnd = 0.8f;

    public static LevelRecipe Recipe()
    {
        // Runs up one edge from base to tip and down the other. The width shrinks to nothing at
        // both ends, so the second run would repeat the tip and the base; its first and last
        // points are dropped.
        var blade = Join(Curve(t => Edge(t, 1), 24), Curve(t => Edge(1 - t, -1), 24).Skip(1).SkipLast(1).ToArray());
        var vein = Curve(t => Axis(t * VeinEnd), 20);
        Shape[] leaf =
        [
            Stroke(0.22f, Palette.Ink, Bezier(Base, P(-0.85f, -1.6f), P(-1.45f, -2.35f))),
            Stroke(0.1f, Palette.LeafDark, Bezier(Base, P(-0.85f, -1.6f), P(-1.45f, -2.35f))),
            .. Filled(Palette.Leaf, blade),
            .. new[] { 0.16f, 0.32f, 0.48f, 0.64f }.SelectMany(t => new[] { SideVein(t, 1), SideVein(t, -1) }),
        ];
        Shape[] full =
        [
            .. leaf,
            Stroke(0.11f, Palette.LeafDark, vein),
            .. Ladybird(Axis(0.45f) + 0.42f * Width(0.45f) * Normal(0.45f)),
            .. Filled(Palette.Sky, [Axis(0.62f) - 0.6f * Width(0.62f) * Normal(0.62f) + P(0, 0.16f), .. ArcPoints(Axis(0.62f) - 0.6f * Width(0.62f) * Normal(0.62f), 0.1f, 30, -210, 12)]),
            Sparkle(P(-1.5f, 1.2f), 0.18f),
            Sparkle(P(1.6f, -1.3f), 0.13f),
        ];
        return new LevelRecipe("Leaf", P(0.1f, 0.25f), leaf, full, vein)
        {
            MissingPart = "the middle vein, a bow",
        };
    }

    private static Vector2 Axis(float t) => (1 - t) * (1 - t) * Base + 2 * (1 - t) * t * Bend + t * t * Tip;

    private static Vector2 Normal(float t)
    {
        // The slope of the axis, turned a quarter anticlockwise, so side 1 is to the left when
        // going from base to tip. Unit length lets callers scale it directly by Width.
        var along = 2 * (1 - t) * (Bend - Base) + 2 * t * (Tip - Bend);
        return Vector2.Normalize(new Vector2(-along.Y, along.X));
    }

    // Widest a little below the middle, narrowing to a point at the tip.
    private static float Width(float t) => 1.02f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.75f)) * (1 - 0.2f * t);

    private static Vector2 Edge(float t, float side) => Axis(t) + side * Width(t) * Normal(t);

    /// <summary>A side vein from just off the middle out towards the edge; the gap between them is the missing vein.</summary>
    private static Shape SideVein(float t, float side) =>
        Stroke(0.06f, Palette.LeafDark, Bezier(Axis(t) + side * 0.24f * Normal(t), Axis(t + 0.06f) + side * 0.5f * Width(t + 0.06f) * Normal(t + 0.06f), Axis(t + 0.14f) + side * 0.78f * Width(t + 0.14f) * Normal(t + 0.14f), 8));

    private static Shape[] Ladybird(Vector2 centre) =>
    [
        Disc(centre + P(0, 0.2f), 0.11f, Palette.Ink),
        Disc(centre, 0.22f, Palette.Coral),
        Line(centre + P(0, 0.2f), centre + P(0, -0.2f)),
        Dot(centre + P(-0.1f, 0.05f), 0.045f, Palette.Ink),
        Dot(centre + P(0.1f, 0.05f), 0.045f, Palette.Ink),
        Dot(centre + P(-0.08f, -0.1f), 0.04f, Palette.Ink),
        Dot(centre + P(0.08f, -0.1f), 0.04f, Palette.Ink),
    ];
}
