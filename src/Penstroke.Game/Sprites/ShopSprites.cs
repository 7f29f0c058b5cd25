using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

// TEMPORARY stand-in until the drawn marks land.
public static class ShopSprites
{
    private static readonly Vector2 Box = new(2, 2);
    public const float LidRise = 0.62f;
    public static Sprite Lock() => new("lock", Box, [new RectShape(new Vector2(0, -0.3f), new Vector2(1.2f, 1f), 0.15f, Palette.Gold), new ArcShape(new Vector2(0, 0.2f), 0.4f, 0, 180, 0.15f, Palette.Gold)]);
    public static Sprite Owned() => GameSprites.CheckMark();
    public static Sprite GiftBoxBase() => new("giftbase", Box, [new RectShape(new Vector2(0, -0.3f), new Vector2(1.4f, 1.1f), 0.08f, Palette.Accent), new RectShape(new Vector2(0, -0.3f), new Vector2(0.26f, 1.1f), 0f, Palette.Gold)]);
    public static Sprite GiftBoxLid() => new("giftlid", Box, [new RectShape(new Vector2(0, 0.5f), new Vector2(1.6f, 0.35f), 0.08f, Palette.AccentDark)]);
    public static Sprite Sparkle() => VectorSprites.Star(Palette.Gold, Palette.GoldRim);
}
