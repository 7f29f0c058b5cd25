/*
 * Draws a traffic light in two states, with the pole between box and foot as the missing straight
 * line. The scene without lamps is shared; Recipe adds the lamps separately because their colours
 * differ between the half and the full picture. BoxBottom and FootTop fix the box, the foot, the
 * pole and the path.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A traffic light hanging above its foot: the pole between them is missing.</summary>
internal static class TrafficLight
{
    /// <summary>
    /// The box is centred 1.2 above this and is 2.4 high, so its lower edge lands here. The foot is
    /// built the same way downwards from FootTop.
    /// </summary>
    private const float BoxBottom = 0.15f;
    private const float FootTop = -1.45f;

    public static LevelRecipe Recipe()
    {
        Shape[] scene =
        [
            Line(P(-2.2f, -1.75f), P(2.2f, -1.75f)),
            Disc(P(-1.45f, -1.4f), 0.38f, Palette.Leaf),
            Disc(P(-1.0f, -1.45f), 0.3f, Palette.LeafDark),
            Disc(P(1.45f, -1.47f), 0.28f, Palette.Leaf),
            .. Cloud(P(1.65f, 1.5f), 0.92f),
            Rect(P(0, FootTop - 0.15f), P(0.9f, 0.3f), 0.08f, Palette.Slate),
            Rect(P(0, BoxBottom + 1.2f), P(1.1f, 2.4f), 0.2f, Palette.Slate),
        ];
        // Red while the light stands broken; green once it is whole.
        Shape[] half = [.. scene, .. Lamps(Palette.Coral, Palette.Grey)];
        // The pole goes under the scene, so box and foot cover its ends.
        Shape[] full =
        [
            Stroke(0.28f, Palette.Ink, P(0, BoxBottom), P(0, FootTop)),
            Stroke(0.14f, Palette.Grey, P(0, BoxBottom), P(0, FootTop)),
            .. scene,
            .. Lamps(Palette.Grey, Palette.Leaf),
            Ring(Lamp(2), 0.44f, 0.06f, Palette.Leaf),
            Sparkle(P(-1.3f, 1.9f), 0.18f),
            Sparkle(P(1.2f, 0.4f), 0.13f),
            Sparkle(P(-1.0f, 0.2f), 0.11f),
        ];
        return new LevelRecipe("Traffic light", P(0, 0.1f), half, full, [P(0, BoxBottom), P(0, FootTop)])
        {
            MissingPart = "the pole, straight down",
            Straight = true,
        };
    }

    /// <summary>
    /// Counts from the top: lamps 0, 1 and 2 sit at 2.15, 1.4 and 0.65.
    /// </summary>
    private static Vector2 Lamp(int i) => P(0, BoxBottom + 2.0f - 0.75f * i);

    /// <summary>
    /// The middle lamp stays grey in both states, and the index from Select puts red at the top and
    /// green at the bottom.
    /// </summary>
    private static Shape[] Lamps(Color red, Color green) =>
    [
        .. new[] { red, Palette.Grey, green }.Select((fill, i) => Disc(Lamp(i), 0.27f, fill)),
        .. Enumerable.Range(0, 3).Select(i => Arc(Lamp(i), 0.35f, 20, 160, 0.08f, Palette.Ink)),
    ];
}
