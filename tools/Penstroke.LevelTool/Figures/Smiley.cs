/*
 * Builds the recipe for a smiley without its mouth: the face array is the unfinished picture, and
 * the finished one adds cheeks, mouth and sparkles.
 */
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A round face with eyes and no mouth: one gentle curve.</summary>
internal static class Smiley
{
    public static LevelRecipe Recipe()
    {
        Shape[] face =
        [
            Disc(P(0, 0), 1.6f, Palette.Sun),
            Dot(P(-0.55f, 0.45f), 0.17f, Palette.Ink),
            Dot(P(0.55f, 0.45f), 0.17f, Palette.Ink),
            Dot(P(-0.5f, 0.51f), 0.05f, Color.White),
            Dot(P(0.6f, 0.51f), 0.05f, Color.White),
        ];
        // Centre, radius and angles must match between the drawn arc and the path. From 215 to 325
        // degrees the mouth goes left to right, from about (-0.82, -0.32) through (0, -0.75) to
        // (0.82, -0.32).
        var mouthCentre = P(0, 0.25f);
        Shape[] full =
        [
            .. face,
            Dot(P(-1f, -0.15f), 0.24f, Palette.Rose.WithAlpha(0.7f)),
            Dot(P(1f, -0.15f), 0.24f, Palette.Rose.WithAlpha(0.7f)),
            Arc(mouthCentre, 1f, 215, 325, 0.12f, Palette.Ink),
            Sparkle(P(1.55f, 1.45f), 0.2f),
            Sparkle(P(-1.6f, 1.35f), 0.14f),
        ];
        return new LevelRecipe("Smiley", P(0, 0.3f), face, full, ArcPoints(mouthCentre, 1f, 215, 325, 24))
        {
            MissingPart = "the mouth, a smile arc",
        };
    }
}
