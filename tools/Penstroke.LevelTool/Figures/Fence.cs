/*
 * Builds the fence level, where the answer is a straight stroke up the middle of the missing
 * picket. X turns a picket's index into its position and Picket draws it, for the six standing
 * ones and the missing one alike. The finished picture embeds the incomplete one, fills the gap,
 * then plants tulips in front.
 */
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
    /// <summary>
    /// Index of the missing picket. The fill, the answer line and the skipped index all follow it.
    /// </summary>
    private const int Gap = 3;

    public static LevelRecipe Recipe()
    {
        Shape[] yard =
        [
            Disc(P(1.6f, 2f), 0.38f, Palette.Sun),
            .. Cloud(P(-1.2f, 1.75f)),
            Line(P(-2.3f, Ground), P(2.3f, Ground)),
            .. Grass(Ground, -2f, 2f),
        ];
        Shape[] rails = [Rect(P(0, -0.5f), P(4.4f, 0.18f), 0.05f, Palette.Wood), Rect(P(0, 0.2f), P(4.4f, 0.18f), 0.05f, Palette.Wood)];
        // Seven places at 0.6 apart, each picket 0.38 wide, leave 0.22 between neighbours, so the
        // missing one can be painted later without overlapping them.
        var pickets = Enumerable.Range(0, 7).Where(i => i != Gap).SelectMany(i => Picket(X(i)));
        Shape[] half = [.. yard, .. rails, .. pickets];
        Shape[] full =
        [
            .. half,
            .. Picket(X(Gap)),
            .. Tulip(P(-1.5f, -0.4f), Ground, Palette.Rose, 1.5f, 0.08f, leaf: true),
            .. Tulip(P(1.5f, -0.3f), Ground, Palette.Coral, 1.5f, 0.08f, leaf: true),
            .. Tulip(P(1.9f, -0.5f), Ground, Palette.Rose, 1.5f, 0.08f, leaf: true),
            Sparkle(P(-0.35f, 1.25f), 0.18f),
            Sparkle(P(0.4f, 1.5f), 0.12f),
        ];
        // The stroke runs from -0.85 to 0.72, a little inside the picket at both ends.
        return new LevelRecipe("Fence", P(0, -0.5f), half, full, [P(X(Gap), Ground + 0.15f), P(X(Gap), Tip - 0.1f)])
        {
            MissingPart = "a picket, a short straight line up",
            Straight = true,
        };
    }

    /// <summary>
    /// The 3 is the middle index of the seven and centres the fence: indexes 0 to 6 give -1.8 to
    /// 1.8. It is separate from Gap, so a different number of pickets needs a new middle here.
    /// </summary>
    private static float X(int index) => Spacing * (index - 3);

    private static Shape[] Picket(float x) =>
        Filled(Palette.Paper, P(x - HalfWidth, Ground), P(x + HalfWidth, Ground), P(x + HalfWidth, Shoulder), P(x, Tip), P(x - HalfWidth, Shoulder));
}
