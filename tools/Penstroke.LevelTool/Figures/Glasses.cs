/*
 * Draws the glasses level on two lens centres placed evenly about x = 0, from which the rims, side
 * pieces, highlights and bridge are measured. The local function Frame supplies the glasses to
 * both pictures, with pale lenses before the bridge is there and blue ones after. The bridge curve
 * is both painted and handed over as the line to draw.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>Round reading glasses on a book, with no bridge between the lenses.</summary>
internal static class Glasses
{
    private const float LensRadius = 0.88f;
    private static readonly Vector2 LeftLens = P(-1.25f, 0.4f);
    private static readonly Vector2 RightLens = P(1.25f, 0.4f);

    public static LevelRecipe Recipe()
    {
        Shape[] book =
        [
            Rect(P(0.1f, -2.05f), P(3.9f, 0.55f), 0.08f, Palette.Sky),
            Rect(P(-1.1f, -2.05f), P(0.5f, 0.55f), 0, Palette.Paper),
            Rect(P(-0.1f, -1.5f), P(3.6f, 0.55f), 0.08f, Palette.Coral),
            Rect(P(1.0f, -1.5f), P(0.5f, 0.55f), 0, Palette.Sun),
        ];
        // Side pieces come first so that the rims cover their inner ends. Each rim is a wide ink
        // ring under a narrower slate one, leaving 0.07 of ink on either side.
        Shape[] Frame(Color lens) =>
        [
            Stroke(0.26f, Palette.Ink, LeftLens + P(-LensRadius, 0.15f), LeftLens + P(-LensRadius - 0.2f, 0.3f)),
            Stroke(0.26f, Palette.Ink, RightLens + P(LensRadius, 0.15f), RightLens + P(LensRadius + 0.2f, 0.3f)),
            Dot(LeftLens, LensRadius, lens),
            Dot(RightLens, LensRadius, lens),
            Ring(LeftLens, LensRadius, 0.26f, Palette.Ink),
            Ring(LeftLens, LensRadius, 0.12f, Palette.Slate),
            Ring(RightLens, LensRadius, 0.26f, Palette.Ink),
            Ring(RightLens, LensRadius, 0.12f, Palette.Slate),
        ];
        // Both ends sit on the rims, at 36 degrees on the left lens and its mirror image, 180 - 36
        // = 144, on the right.
        var bridge = Bezier(Polar(LeftLens, LensRadius, 36), P(0, LeftLens.Y + 1.4f), Polar(RightLens, LensRadius, 144));
        // The bridge uses the same two widths as the rims and precedes them, so its ends tuck
        // underneath.
        Shape[] full =
        [
            .. book,
            Stroke(0.26f, Palette.Ink, bridge),
            Stroke(0.12f, Palette.Slate, bridge),
            .. Frame(Palette.Sky),
            Stroke(0.1f, Palette.Paper.WithAlpha(0.8f), LeftLens + P(-0.45f, 0.05f), LeftLens + P(-0.1f, 0.45f)),
            Stroke(0.1f, Palette.Paper.WithAlpha(0.8f), RightLens + P(-0.45f, 0.05f), RightLens + P(-0.1f, 0.45f)),
            Sparkle(P(-2.0f, -0.6f), 0.18f),
            Sparkle(P(1.9f, 1.6f), 0.13f),
        ];
        return new LevelRecipe("Glasses", P(0, 0.2f), [.. book, .. Frame(Palette.Cloud)], full, bridge)
        {
            MissingPart = "the bridge, a small arch",
        };
    }
}
