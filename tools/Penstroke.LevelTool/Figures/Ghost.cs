/*
 * Assembles the ghost level from night, arms, body and face, which both pictures share. The
 * unfinished body is open along its straight lower edge, while the finished one continues its
 * outline through the hem to close the shape. That same hem is the line the level asks for, so its
 * ends must stay on the outline's two lower corners.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A friendly ghost with its wavy hem missing: three round scallops in a row.</summary>
internal static class Ghost
{
    private const float HemY = -1.4f;
    private const float HemHalf = 1.4f;
    /// <summary>
    /// The radius of one scallop: three of them, each two radii wide, fill the hem's full width of
    /// 2.8.
    /// </summary>
    private const float Scallop = HemHalf / 3;
    /// <summary>
    /// How far each scallop hangs below HemY. The half circles are stretched downwards by 0.68 /
    /// 0.467, about 1.46, so they reach y = -2.08.
    /// </summary>
    private const float ScallopDepth = 0.68f;

    public static LevelRecipe Recipe()
    {
        var dome = ArcPoints(P(0, 1f), 1.3f, 0, 180, 32);
        // The arc runs from right to left, so it is reversed to lead from the lower left corner
        // over the head to the lower right one.
        Vector2[] outline = [P(-HemHalf, HemY), .. dome.Reverse(), P(HemHalf, HemY)];
        // Scallops deeper than round, so a line that cuts across them misses their bottoms.
        var hem = Join(Enumerable.Range(0, 3).Select(k => ArcPoints(P(-HemHalf + Scallop * (2 * k + 1), HemY), Scallop, 180, 360, 12)
            .Select(p => P(p.X, HemY + (p.Y - HemY) * ScallopDepth / Scallop)).ToArray()).ToArray());
        Shape[] night =
        [
            Disc(P(1.75f, 2.45f), 0.35f, Palette.Sun),
            Dot(P(1.65f, 2.55f), 0.08f, Palette.Cream),
            Dot(P(1.86f, 2.35f), 0.06f, Palette.Cream),
            Dot(P(-1.9f, 2.3f), 0.06f, Palette.Sun),
            Dot(P(-1.4f, 2.65f), 0.05f, Palette.Sun),
            Dot(P(2f, 0.8f), 0.05f, Palette.Sun),
            new PolygonShape(Ellipse(P(0, -2.45f), 1.2f, 0.16f), Palette.Grey.WithAlpha(0.6f)),
        ];
        // Listed before the body, whose side hides the inner end of each arm.
        Shape[] arms =
        [
            .. Filled(Palette.Cloud, Arm(-1)),
            .. Filled(Palette.Cloud, Arm(1)),
        ];
        Shape[] face =
        [
            new PolygonShape(Ellipse(P(-0.45f, 0.8f), 0.17f, 0.26f, 24), Palette.Ink),
            new PolygonShape(Ellipse(P(0.45f, 0.8f), 0.17f, 0.26f, 24), Palette.Ink),
            Dot(P(-0.4f, 0.9f), 0.06f, Palette.Paper),
            Dot(P(0.5f, 0.9f), 0.06f, Palette.Paper),
            new PolygonShape(Ellipse(P(0, 0.15f), 0.16f, 0.2f, 24), Palette.Ink),
        ];
        Shape[] half =
        [
            .. night,
            .. arms,
            new PolygonShape(outline, Palette.Cloud),
            Line(outline),
            .. face,
        ];
        // The hem is walked backwards, from right to left, to carry on where the outline ends. Its
        // first and last points are dropped because they are already the outline's corners.
        Shape[] full =
        [
            .. night,
            .. arms,
            .. Filled(Palette.Cloud, [.. outline, .. hem.Reverse().Skip(1).SkipLast(1)]),
            .. face,
            Dot(P(-0.8f, 0.35f), 0.14f, Palette.Rose.WithAlpha(0.7f)),
            Dot(P(0.8f, 0.35f), 0.14f, Palette.Rose.WithAlpha(0.7f)),
            Sparkle(P(-1.8f, 1.6f), 0.18f),
            Sparkle(P(1.9f, -1.2f), 0.13f),
        ];
        return new LevelRecipe("Ghost", P(0, 0), half, full, hem)
        {
            MissingPart = "the wavy hem, three scallops",
        };
    }

    /// <summary>A little waving arm, tucked under the side of the body.</summary>
    private static Vector2[] Arm(float side) => Turn(side * 25, P(side * 1.45f, -0.05f), Ellipse(Vector2.Zero, 0.4f, 0.16f, 24));
}
