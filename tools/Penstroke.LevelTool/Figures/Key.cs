/*
 * Sets out the key level with the bow's collar and the bit at either end of a gap, which the shaft
 * fills in the finished picture. ShaftStart and ShaftEnd fix the shaft and the line to draw; the
 * bit follows ShaftEnd, but the collar has its own numbers.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A brass key whose shaft is missing: the bow on one side, the bit on the other.</summary>
internal static class Key
{
    private const float ShaftStart = -0.3f;
    private const float ShaftEnd = 1.5f;
    private static readonly Vector2 Hole = P(-1.55f, 0);
    private static readonly Vector2 KeyRing = P(-1.8f, -0.5f);

    public static LevelRecipe Recipe()
    {
        Shape[] key =
        [
            Disc(P(-1.4f, 0), 0.8f, Palette.Sun),
            Disc(Hole, 0.32f, Palette.Paper),
            Rect(P(-0.5f, 0), P(0.4f, 0.5f), 0.06f, Palette.Sun),
            .. Filled(Palette.Sun, P(ShaftEnd, 0.15f), P(2.05f, 0.15f), P(2.05f, -0.6f), P(1.88f, -0.6f), P(1.88f, -0.4f), P(1.72f, -0.4f), P(1.72f, -0.68f), P(ShaftEnd, -0.68f)),
        ];
        // The shaft is 0.1 longer than the gap, so 0.05 at each end lies under the key. The key
        // also hides the ring, so the part within 0.3 of the hole's centre is drawn again on top.
        // Those points run from about 31 to 96 degrees, clear of the arc's start at 0, so they
        // form one unbroken stroke.
        Shape[] full =
        [
            Ring(KeyRing, 0.5f, 0.1f, Palette.Slate),
            .. Filled(Palette.Coral, KeyRing + P(0, -0.45f), KeyRing + P(0.3f, -0.7f), KeyRing + P(0.3f, -1.4f), KeyRing + P(-0.3f, -1.4f), KeyRing + P(-0.3f, -0.7f)),
            Dot(KeyRing + P(0, -0.75f), 0.06f, Palette.Paper),
            Rect(P((ShaftStart + ShaftEnd) / 2, 0), P(ShaftEnd - ShaftStart + 0.1f, 0.3f), 0.04f, Palette.Sun),
            .. key,
            // Where the ring shows through the bow's hole, it lies on top.
            Stroke(0.1f, Palette.Slate, [.. ArcPoints(KeyRing, 0.5f, 0, 360, 96).Where(p => Vector2.Distance(p, Hole) < 0.3f)]),
            Sparkle(P(0.3f, 0.75f), 0.18f),
            Sparkle(P(1.3f, -0.75f), 0.13f),
        ];
        return new LevelRecipe("Key", P(0.1f, 0.4f), key, full, [P(ShaftStart, 0), P(ShaftEnd, 0)])
        {
            MissingPart = "the shaft, a straight line",
            Straight = true,
        };
    }
}
