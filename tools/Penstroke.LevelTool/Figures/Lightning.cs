/*
 * Draws a storm cloud with a short spark below it, and the zigzag that carries the spark to the
 * ground. The spark's end is the bolt's first point, so the two join without a gap.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A rain cloud with the first spark of a bolt showing: the bolt zigzags down to the ground.</summary>
internal static class Lightning
{
    public static LevelRecipe Recipe()
    {
        Vector2[] spark = [P(0.28f, 1.4f), P(0, 0.7f)];
        Vector2[] bolt = [spark[^1], P(-0.5f, -0.15f), P(0.25f, -0.05f), P(-0.35f, -1.1f), P(0.35f, -1f), P(-0.2f, -2f)];
        Shape[] rain = [.. Raindrop(P(-1.45f, 0.6f)), .. Raindrop(P(-1f, -0.3f)), .. Raindrop(P(1.35f, 0.35f)), .. Raindrop(P(1.6f, -0.6f)), .. Raindrop(P(1f, -1.3f))];
        Shape[] ground = [Line(P(-2.2f, -2.2f), P(2.2f, -2.2f))];
        // The cloud comes last to hide the spark's upper end at y 1.4, which lies inside the
        // lowest puff, so the spark seems to come out from behind it.
        Shape[] half = [.. rain, .. ground, .. Bolt(spark), .. Cloud(Palette.Cloud)];
        Shape[] full =
        [
            .. rain,
            .. ground,
            .. Bolt([spark[0], .. bolt]),
            .. Cloud(Palette.Grey),
            Stroke(0.08f, Palette.Sun, P(-0.55f, -2.05f), P(-0.8f, -1.8f)),
            Stroke(0.08f, Palette.Sun, P(0.15f, -2.05f), P(0.4f, -1.8f)),
            Sparkle(P(-1.6f, -1.5f), 0.2f),
            Sparkle(P(0.9f, 0.5f), 0.14f),
        ];
        return new LevelRecipe("Lightning", P(0, 0.1f), half, full, bolt)
        {
            MissingPart = "the bolt, a zigzag down from the cloud",
        };
    }

    /// <summary>
    /// Wide ink under a narrower yellow line leaves an outline 0.075 thick on each side.
    /// </summary>
    private static Shape[] Bolt(Vector2[] path) => [Stroke(0.3f, Palette.Ink, path), Stroke(0.15f, Palette.Sun, path)];

    private static Shape[] Cloud(Color fill) =>
        OutlinedPuffs(fill, (P(-1.2f, 1.65f), 0.5f), (P(-0.45f, 2.05f), 0.65f), (P(0.45f, 2f), 0.6f), (P(1.2f, 1.65f), 0.5f), (P(0, 1.6f), 0.55f));
}
