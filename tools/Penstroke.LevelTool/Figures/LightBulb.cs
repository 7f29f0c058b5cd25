using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A light bulb with its two lead wires and no filament: a coil of loops from one wire to the other.</summary>
internal static class LightBulb
{
    private static readonly Vector2 Glass = P(0, 0.7f);
    private const float GlassRadius = 1.6f;

    // Two wide loops: tighter turns put the check points on top of one another, and a quick
    // stroke then slips past some of them.
    private const float Span = 2f;
    private const float Lift = 0.55f;
    private const float LoopWidth = 0.42f;
    private const float LoopHeight = 0.38f;
    private const int Loops = 2;

    public static LevelRecipe Recipe()
    {
        var coil = Curve(t =>
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * Loops * t);
            return P(-Span / 2 + Span * t + LoopWidth * sin, Lift + LoopHeight * (1 - cos));
        }, 96);
        Shape[] wires =
        [
            Line(coil[0], P(-Span / 2, 0), P(-0.25f, -1.3f)),
            Line(coil[^1], P(Span / 2, 0), P(0.25f, -1.3f)),
        ];
        Shape[] half = [.. Bulb(Palette.Cloud), .. wires, .. Base()];
        Shape[] full =
        [
            .. Rays(),
            .. Bulb(Palette.Sun),
            .. wires,
            Stroke(0.11f, Palette.Coral, coil),
            .. Base(),
            Sparkle(P(-1.85f, -1.3f), 0.2f),
            Sparkle(P(1.7f, -1f), 0.13f),
        ];
        return new LevelRecipe("Light bulb", P(0, 0.1f), half, full, coil)
        {
            MissingPart = "the filament, a coil of two loops",
        };
    }

    private static Shape[] Bulb(Color fill) =>
    [
        .. Filled(fill, [.. ArcPoints(Glass, GlassRadius, -52, 232, 48), P(-0.5f, -1.3f), P(0.5f, -1.3f)]),
        Arc(Glass, 1.2f, 110, 160, 0.12f, Palette.Paper.WithAlpha(0.85f)),
    ];

    private static Shape[] Base() =>
    [
        Rect(P(0, -1.75f), P(1.1f, 0.9f), 0.1f, Palette.Grey),
        Stroke(0.06f, Palette.Slate, P(-0.5f, -1.5f), P(0.5f, -1.62f)),
        Stroke(0.06f, Palette.Slate, P(-0.5f, -1.75f), P(0.5f, -1.87f)),
        Stroke(0.06f, Palette.Slate, P(-0.5f, -2f), P(0.5f, -2.12f)),
        Rect(P(0, -2.3f), P(0.5f, 0.22f), 0.1f, Palette.Slate),
    ];

    private static IEnumerable<Shape> Rays() =>
        Enumerable.Range(0, 7).Select(i => Stroke(0.1f, Palette.Sun, Polar(Glass, 1.8f, 30 * i), Polar(Glass, 2.1f, 30 * i)));
}
