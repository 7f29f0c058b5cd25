/*
 * Builds the recipe for a rocket without its flame, with a ringed planet and stars around it. The
 * rocket array is the whole unfinished picture; the finished one puts smoke and flame beneath it
 * and a glint and sparkles on top. PlanetRing is called twice, once for each half of the ring.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A rocket standing over nothing: the flame under its nozzle, down to a point and up again.</summary>
internal static class Rocket
{
    /// <summary>
    /// Shared by the nozzle, both flame shapes and the path, so they move together when it changes.
    /// </summary>
    private const float NozzleBottom = -1.22f;
    private static readonly Vector2 Planet = P(-1.55f, 1.9f);

    public static LevelRecipe Recipe()
    {
        // The planet's disc sits between the two ring halves. The fins and nozzle precede the
        // hull, which covers their inner edges, and the nose cone follows it to cover its top.
        Shape[] rocket =
        [
            Stroke(0.07f, Palette.Slate, PlanetRing(0, 180)),
            Disc(Planet, 0.36f, Palette.Lilac),
            Stroke(0.07f, Palette.Slate, PlanetRing(180, 360)),
            Dot(P(1.5f, 2.2f), 0.06f, Palette.Sky),
            Dot(P(1.8f, 0.9f), 0.05f, Palette.Sky),
            Dot(P(-1.7f, 0.2f), 0.06f, Palette.Sky),
            Dot(P(1.3f, -1.8f), 0.05f, Palette.Sky),
            .. Filled(Palette.Slate, P(-0.3f, -0.85f), P(0.3f, -0.85f), P(0.42f, NozzleBottom), P(-0.42f, NozzleBottom)),
            .. Filled(Palette.Coral, P(-0.55f, -0.05f), P(-1.15f, -0.85f), P(-1.15f, -1.25f), P(-0.55f, -0.85f)),
            .. Filled(Palette.Coral, P(0.55f, -0.05f), P(1.15f, -0.85f), P(1.15f, -1.25f), P(0.55f, -0.85f)),
            Rect(P(0, 0.3f), P(1.2f, 2.4f), 0.22f, Palette.Paper),
            new RectShape(P(0, -0.45f), P(1.12f, 0.16f), 0, Palette.Coral),
            .. Filled(Palette.Coral, Join(Bezier(P(0.6f, 1.35f), P(0.6f, 2.15f), P(0, 2.65f), 16), Bezier(P(0, 2.65f), P(-0.6f, 2.15f), P(-0.6f, 1.35f), 16))),
            Ring(P(0, 0.65f), 0.38f, 0.1f, Palette.Grey),
            Disc(P(0, 0.65f), 0.3f, Palette.Sky),
        ];
        // The outer flame has the same three points as the path below; change both together. It is
        // drawn before the rocket, so its top edge tucks under the nozzle, whose half width of
        // 0.42 is just more than the flame's 0.4.
        Shape[] full =
        [
            Dot(P(-0.75f, -2.5f), 0.3f, Palette.Cloud),
            Dot(P(-1.2f, -2.6f), 0.22f, Palette.Cloud),
            Dot(P(0.8f, -2.45f), 0.32f, Palette.Cloud),
            Dot(P(1.25f, -2.6f), 0.2f, Palette.Cloud),
            .. Filled(Palette.Coral, P(-0.4f, NozzleBottom), P(0, -2.72f), P(0.4f, NozzleBottom)),
            new PolygonShape([P(-0.22f, NozzleBottom), P(0, -2.1f), P(0.22f, NozzleBottom)], Palette.Sun),
            .. rocket,
            Stroke(0.08f, Palette.Paper.WithAlpha(0.85f), ArcPoints(P(0, 0.65f), 0.19f, 100, 160, 6)),
            Sparkle(P(-1.3f, -1.5f), 0.18f),
            Sparkle(P(1.45f, 0.3f), 0.13f),
        ];
        return new LevelRecipe("Rocket", P(0, 0.1f), rocket, full, [P(-0.4f, NozzleBottom), P(0, -2.72f), P(0.4f, NozzleBottom)])
        {
            MissingPart = "the flame, down to a point and up",
        };
    }

    /// <summary>Part of the tilted ring round the planet: the back half goes behind it, the front half over it.</summary>
    private static Vector2[] PlanetRing(float fromDegrees, float toDegrees) =>
        Turn(-0.35f * 180 / MathF.PI, Planet, ArcPoints(Vector2.Zero, 1, fromDegrees, toDegrees, 16).Select(p => P(0.62f * p.X, 0.16f * p.Y)).ToArray());
}
