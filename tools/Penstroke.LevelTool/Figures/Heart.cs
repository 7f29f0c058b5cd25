using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>Half a heart: the right half goes over the lobe and down to the point.</summary>
internal static class Heart
{
    private const float Scale = 0.1f;

    public static LevelRecipe Recipe()
    {
        // t runs from the notch at the top, 0, to the point at the bottom, π, and on round the left.
        var right = Curve(t => At(MathF.PI * t), 40);
        var left = Curve(t => At(MathF.PI * (1 + t)), 40);
        Shape[] half =
        [
            new PolygonShape(left, Palette.RosePale),
            new PolylineShape(left, Outline, Palette.Ink),
        ];
        Shape[] full =
        [
            .. Filled(Palette.Rose, [.. right, .. left[1..^1]]),
            Arc(P(-0.85f, 0.8f), 0.5f, 105, 155, 0.14f, Palette.Paper.WithAlpha(0.8f)),
            .. Small(P(-1.95f, 2.05f), 0.028f),
            .. Small(P(1.95f, -1.3f), 0.025f),
            Sparkle(P(1.8f, 2.05f), 0.2f),
            Sparkle(P(-1.85f, -0.9f), 0.13f),
        ];
        return new LevelRecipe("Heart", P(0, 0.1f), half, full, right)
        {
            MissingPart = "the right half, over the lobe to the point",
        };
    }

    private static Vector2 At(float t) => Point(t, Scale) + P(0, 0.25f);

    /// <summary>The heart curve at t in 0..2π, from the notch round by the right; 16 × <paramref name="scale"/> wide each side.</summary>
    internal static Vector2 Point(float t, float scale) => scale * P(
        16 * MathF.Pow(MathF.Sin(t), 3),
        13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t));

    private static Shape[] Small(Vector2 centre, float scale) =>
        Filled(Palette.Coral, Curve(t => centre + Point(2 * MathF.PI * t, scale), 32)[..^1]);
}
