using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>Two notes on a staff, the second only a head: its stem and flag go up and curl down.</summary>
internal static class MusicNote
{
    private const float StemWidth = 0.12f;

    public static LevelRecipe Recipe()
    {
        Shape[] staff = Enumerable.Range(0, 5).Select(i => Stroke(0.05f, Palette.Grey, P(-2.2f, -1.8f + 0.45f * i), P(2.2f, -1.8f + 0.45f * i))).ToArray();
        var first = P(-1f, -0.9f);
        var second = P(0.85f, -1.35f);
        Shape[] half =
        [
            .. staff,
            .. Head(first, 1, Palette.Coral),
            Stroke(StemWidth, Palette.Ink, StemAndFlag(first, 1)),
            .. Head(second, 1, Palette.Lilac),
        ];
        var stroke = StemAndFlag(second, 1);
        Shape[] full =
        [
            .. half,
            Stroke(StemWidth, Palette.Ink, stroke),
            .. Head(P(-1.9f, 1.3f), 0.4f, Palette.Sky),
            Stroke(0.07f, Palette.Ink, StemAndFlag(P(-1.9f, 1.3f), 0.4f)),
            .. Head(P(0.15f, 1.75f), 0.35f, Palette.Rose),
            Stroke(0.07f, Palette.Ink, StemAndFlag(P(0.15f, 1.75f), 0.35f)),
            Sparkle(P(2f, 1.5f), 0.2f),
            Sparkle(P(-1.1f, 2.25f), 0.13f),
        ];
        return new LevelRecipe("Music note", P(0, 0.15f), half, full, stroke)
        {
            MissingPart = "the stem and flag",
        };
    }

    /// <summary>A slanted oval head, drawn at <paramref name="scale"/> of a full-size note.</summary>
    private static Shape[] Head(Vector2 centre, float scale, Color fill) =>
        Filled(fill, Turn(25, centre, Ellipse(P(0, 0), 0.4f * scale, 0.29f * scale, 32)));

    /// <summary>Straight up from the head's right side, then the flag curling down and back.</summary>
    private static Vector2[] StemAndFlag(Vector2 head, float scale)
    {
        var foot = head + scale * P(0.36f, 0.12f);
        var top = foot + scale * P(0, 2.2f);
        return [foot, .. Bezier(top, top + scale * P(0.15f, -0.35f), top + scale * P(1.05f, -0.55f), top + scale * P(0.55f, -1.25f), 16)];
    }
}
