using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A picket fence on a sunny lawn with one picket gone: a short stroke straight up.</summary>
internal static class Fence
{
    private const float Ground = -1f;
    private const float Shoulder = 0.55f;
    private const float Tip = 0.82f;
    private const float HalfWidth = 0.19f;
    private const float Spacing = 0.6f;
    private const int Gap = 3;

    public static LevelRecipe Recipe()
    {
        Shape[] yard =
        [
            Disc(P(1.6f, 2f), 0.38f, Palette.Sun),
            .. Cloud(P(-1.2f, 1.75f)),
            Line(P(-2.3f, Ground), P(2.3f, Ground)),
            Stroke(0.06f, Palette.LeafDark, P(-2f, Ground), P(-2.08f, Ground + 0.25f)),
            Stroke(0.06f, Palette.LeafDark, P(-1.9f, Ground), P(-1.88f, Ground + 0.3f)),
            Stroke(0.06f, Palette.LeafDark, P(2f, Ground), P(2.07f, Ground + 0.22f)),
        ];
        Shape[] rails = [Rect(P(0, -0.5f), P(4.4f, 0.18f), 0.05f, Palette.Wood), Rect(P(0, 0.2f), P(4.4f, 0.18f), 0.05f, Palette.Wood)];
        var pickets = Enumerable.Range(0, 7).Where(i => i != Gap).SelectMany(i => Picket(X(i)));
        Shape[] half = [.. yard, .. rails, .. pickets];
        Shape[] full =
        [
            .. half,
            .. Picket(X(Gap)),
            .. Tulip(P(-1.5f, -0.4f), Palette.Rose),
            .. Tulip(P(1.5f, -0.3f), Palette.Coral),
            .. Tulip(P(1.9f, -0.5f), Palette.Rose),
            Sparkle(P(-0.35f, 1.25f), 0.18f),
            Sparkle(P(0.4f, 1.5f), 0.12f),
        ];
        return new LevelRecipe("Fence", P(0, -0.5f), half, full, [P(X(Gap), Ground + 0.15f), P(X(Gap), Tip - 0.1f)])
        {
            MissingPart = "a picket, a short straight line up",
        };
    }

    private static float X(int index) => Spacing * (index - 3);

    private static Shape[] Picket(float x) =>
        Filled(Palette.Paper, P(x - HalfWidth, Ground), P(x + HalfWidth, Ground), P(x + HalfWidth, Shoulder), P(x, Tip), P(x - HalfWidth, Shoulder));

    private static Shape[] Tulip(Vector2 head, Color fill)
    {
        Vector2 At(float x, float y) => head + 1.5f * P(x, y);
        return
        [
            Stroke(0.08f, Palette.LeafDark, P(head.X, Ground), head),
            new PolygonShape([P(head.X, Ground + 0.05f), P(head.X + 0.3f, Ground + 0.5f), P(head.X + 0.02f, Ground + 0.3f)], Palette.Leaf),
            .. Filled(fill, At(-0.15f, 0.2f), At(-0.07f, 0.1f), At(0, 0.22f), At(0.07f, 0.1f), At(0.15f, 0.2f), At(0.13f, -0.02f), At(0, -0.08f), At(-0.13f, -0.02f)),
        ];
    }
}
