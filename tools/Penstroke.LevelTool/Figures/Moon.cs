using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A crescent moon among the stars with only its outer edge: the inner curve joins the tips.</summary>
internal static class Moon
{
    private const float Radius = 1.75f;
    private const float TipDegrees = 55;
    private const float Thickness = 1.25f;

    // Short starts of the inner curve at both tips, so the way it bends is plain to see.
    private const float Stub = 0.45f;

    public static LevelRecipe Recipe()
    {
        var tip = Polar(Vector2.Zero, Radius, TipDegrees);
        // The inner edge is a wider circle through both tips and the inside of the crescent's thickest part.
        var innermost = Thickness - Radius;
        var centreX = (Radius * Radius - innermost * innermost) / (2 * (tip.X - innermost));
        var inner = P(centreX, 0);
        var innerRadius = centreX - innermost;
        var innerTip = MathF.Atan2(tip.Y, tip.X - centreX) * 180 / MathF.PI;
        var stub = Stub / innerRadius * 180 / MathF.PI;

        var outer = ArcPoints(P(0, 0), Radius, TipDegrees, 360 - TipDegrees, 48);
        Vector2[] edge = [.. ArcPoints(inner, innerRadius, innerTip + stub, innerTip, 6), .. outer[1..^1], .. ArcPoints(inner, innerRadius, 360 - innerTip, 360 - innerTip - stub, 6)];
        var curve = ArcPoints(inner, innerRadius, innerTip + stub, 360 - innerTip - stub, 36);
        Shape[] stars = [.. Twinkle(P(1.6f, 1.95f), 0.3f), .. Twinkle(P(1.85f, -0.95f), 0.22f), .. Twinkle(P(0.75f, -2.35f), 0.2f), .. Twinkle(P(-1.85f, 2.2f), 0.2f)];
        Shape[] face = [Arc(P(-0.95f, 0.35f), 0.17f, 200, 340, 0.07f, Palette.Ink), Dot(P(-0.9f, -0.1f), 0.15f, Palette.Rose.WithAlpha(0.7f))];
        Shape[] half = [.. stars, new PolylineShape(edge, Outline, Palette.Ink), .. face];
        Shape[] full =
        [
            .. stars,
            .. Filled(Palette.Sun, [.. outer, .. ArcPoints(inner, innerRadius, 360 - innerTip, innerTip, 36)[1..^1]]),
            .. face,
            Sparkle(P(0.7f, 0.3f), 0.2f),
            Sparkle(P(1.1f, 1.1f), 0.13f),
        ];
        return new LevelRecipe("Moon", P(0.1f, 0.1f), half, full, curve)
        {
            MissingPart = "the inner curve of the crescent",
        };
    }

    /// <summary>A small five-pointed star of the night sky.</summary>
    private static Shape[] Twinkle(Vector2 centre, float size) => Filled(Palette.Cream, VectorSprites.StarPoints(centre, size, size * 0.45f));
}
