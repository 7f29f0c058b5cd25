/*
 * Builds the anchor puzzle around one arc, which is the missing path, fixes where the flukes sit
 * and is stroked in the completed picture. FigureCatalogue finds Recipe by reflection and lists it
 * under the class's name, so it must stay static and take no parameters. The open picture holds
 * only the anchor and flukes; the full one repeats them with the arms and decorations.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>An anchor on the sea bed with its two flukes but no arms: a U from one fluke to the other.</summary>
internal static class Anchor
{
    private static readonly Vector2 Bend = P(0, -0.55f);
    private const float ArmRadius = 1.2f;

    public static LevelRecipe Recipe()
    {
        // Going from 180 through 270 to 360 degrees, the path starts at (-1.2, -0.55), bottoms out
        // at (0, -1.75) and ends at (1.2, -0.55), just meeting the shank's lower edge at -1.70.
        var arms = ArcPoints(Bend, ArmRadius, 180, 360, 32);
        Shape[] anchor =
        [
            .. Filled(Palette.Cream, [P(-2.25f, -2.6f), P(2.25f, -2.6f), .. Curve(t => P(2.25f - 4.5f * t, -2.2f + 0.06f * MathF.Sin(4 * MathF.PI * t)), 24)]),
            Stroke(0.1f, Palette.Leaf, Curve(t => P(-1.95f + 0.12f * MathF.Sin(3 * MathF.PI * t), -2.2f + 1.4f * t), 40)),
            Stroke(0.1f, Palette.LeafDark, Curve(t => P(-1.7f + 0.1f * MathF.Sin(3 * MathF.PI * t + 1), -2.2f + 0.9f * t), 30)),
            Ring(P(1.35f, 1.25f), 0.1f, 0.05f, Palette.Sky),
            Ring(P(1.6f, 1.65f), 0.14f, 0.05f, Palette.Sky),
            Ring(P(1.4f, 2.1f), 0.08f, 0.05f, Palette.Sky),
            Ring(P(0, 1.85f), 0.32f, 0.28f, Palette.Ink),
            Ring(P(0, 1.85f), 0.32f, 0.12f, Palette.Slate),
            Rect(P(0, -0.08f), P(0.28f, 3.24f), 0.1f, Palette.Slate),
            Rect(P(0, 0.95f), P(1.7f, 0.24f), 0.12f, Palette.Slate),
        ];
        // The flukes go over the ends of the arms.
        Shape[] flukes = [.. Filled(Palette.Slate, Fluke(arms[0])), .. Filled(Palette.Slate, Fluke(arms[^1]))];
        // Later shapes cover earlier ones, so the ring hides the rope's end, and the 0.16 slate
        // stroke over the 0.32 ink one leaves a 0.08 rim on either side.
        Shape[] full =
        [
            Stroke(0.18f, Palette.Ink, Bezier(P(0.28f, 2.0f), P(0.9f, 2.7f), P(1.9f, 2.6f), 12)),
            Stroke(0.09f, Palette.Wood, Bezier(P(0.28f, 2.0f), P(0.9f, 2.7f), P(1.9f, 2.6f), 12)),
            .. anchor,
            Stroke(0.32f, Palette.Ink, arms),
            Stroke(0.16f, Palette.Slate, arms),
            .. flukes,
            .. Filled(Palette.Coral, VectorSprites.StarPoints(P(1.45f, -2.05f), 0.3f, 0.13f)),
            Sparkle(P(-1.5f, 1.3f), 0.18f),
            Sparkle(P(1.85f, -0.6f), 0.13f),
        ];
        return new LevelRecipe("Anchor", P(0, 0.1f), [.. anchor, .. flukes], full, arms)
        {
            MissingPart = "the arms, a U",
        };
    }

    /// <summary>An arrowhead sitting on the end of an arm, pointing up.</summary>
    private static Vector2[] Fluke(Vector2 tip) =>
        [tip + P(0, 0.5f), tip + P(0.27f, -0.05f), tip + P(-0.27f, -0.05f)];
}
