using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The pictures a level draws besides its figure: the hint dot and the tutorial hand.</summary>
public static class LevelSprites
{
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color Glow = Palette.Accent;
    private static readonly Color Skin = Color.FromHex("#fffaf2");
    private static readonly Color Cuff = Palette.Slate;

    /// <summary>How far the hint dot's halo reaches, as a share of the check point's radius.</summary>
    public const float HintDotReach = 0.8f;

    /// <summary>A soft dot with a faint halo, drawn inside the check point's radius so neighbours stay apart.</summary>
    public static Sprite HintDot(float radius) => new("hint dot", new Vector2(2 * radius), [
        new CircleShape(Vector2.Zero, radius * HintDotReach, Glow.WithAlpha(0.18f)),
        new CircleShape(Vector2.Zero, radius * 0.5f, Glow.WithAlpha(0.35f)),
        new CircleShape(Vector2.Zero, radius * 0.28f, Glow.WithAlpha(0.9f), Color.White.WithAlpha(0.9f), radius * 0.06f),
    ]);

    /// <summary>A pointing hand whose fingertip is the sprite's origin, so it traces a path exactly; it hangs straight down from there.</summary>
    public static Sprite PointingHand()
    {
        const float outline = 0.035f;
        Vector2[] thumb = [new(-0.1f, -0.4f), new(-0.21f, -0.32f), new(-0.26f, -0.36f), new(-0.12f, -0.54f)];
        return new Sprite("tutorial hand", new Vector2(0.6f, 0.8f), [
            new PolygonShape(thumb, Skin),
            new PolylineShape(thumb, outline, Ink, Closed: true),
            new RectShape(new Vector2(0.07f, -0.48f), new Vector2(0.38f, 0.34f), 0.11f, Skin, Ink, outline),
            new CircleShape(new Vector2(0.1f, -0.32f), 0.065f, Skin, Ink, outline),
            new CircleShape(new Vector2(0.19f, -0.33f), 0.065f, Skin, Ink, outline),
            new CircleShape(new Vector2(0.27f, -0.36f), 0.06f, Skin, Ink, outline),
            new RectShape(new Vector2(0, -0.19f), new Vector2(0.14f, 0.38f), 0.07f, Skin, Ink, outline),
            new RectShape(new Vector2(0.07f, -0.7f), new Vector2(0.32f, 0.12f), 0.03f, Cuff, Ink, outline),
        ]);
    }
}
