using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The playing screen's interface: level label, gold, settings, reset and shop at the top; hint and skip below.</summary>
public static class HudBuilder
{
    public const float TopRowY = 130;
    public const float SecondRowY = 290;
    public const float BottomRowY = 1650;

    public static void Build(Scene scene, GameObject hud, GameManager manager)
    {
        manager.settingsButton = UiFactory.Button(scene, hud, "SettingsButton", new Vector2(110, TopRowY), new Vector2(130, 130), Palette.Slate,
            manager.SettingsPanel, icon: GameSprites.Gear()).GameObject;
        manager.textLevelCounter = UiFactory.Label(scene, hud, "LevelLabel", "LEVEL 1", new Vector2(540, TopRowY), 76, Palette.Ink, 520);

        var goldBG = UiFactory.Panel(scene, hud, "GoldBG", new Vector2(890, TopRowY), new Vector2(300, 110), Palette.Card, 55);
        goldBG.BlocksClicks = false;
        manager.goldBG = goldBG.GameObject;
        UiFactory.Icon(scene, goldBG.GameObject, "CoinIcon", GameSprites.Coin(), new Vector2(790, TopRowY), 84);
        manager.textMoney = UiFactory.Label(scene, goldBG.GameObject, "GoldLabel", "0", new Vector2(915, TopRowY), 58, Palette.Ink, 180);
        manager.textMoney.Alignment = TextAlignment.Center;

        UiFactory.Button(scene, hud, "ResetButton", new Vector2(110, SecondRowY), new Vector2(120, 120), Palette.Slate,
            manager.ResetLevel, icon: GameSprites.Restart());
        UiFactory.Button(scene, hud, "ShopButton", new Vector2(970, SecondRowY), new Vector2(120, 120), Palette.Accent,
            manager.OpenStorePanel, icon: GameSprites.Bag());

        manager.buttonHint = UiFactory.Button(scene, hud, "HintButton", new Vector2(300, BottomRowY), new Vector2(360, 150), Palette.Gold,
            manager.ShowHint, "HINT", GameSprites.Bulb()).GameObject;
        manager.buttonSkip = UiFactory.Button(scene, hud, "SkipButton", new Vector2(780, BottomRowY), new Vector2(360, 150), Palette.Slate,
            manager.SkipLevel, "SKIP", GameSprites.Skip()).GameObject;

        // Coins rest, hidden, around the centre until the level-end payout gathers them.
        var coinsRoot = UiFactory.Group(scene, hud, "GoldImages");
        manager.goldImagesRoot = coinsRoot;
        var coinSprite = GameSprites.Coin();
        for (var i = 0; i < Wallet.CoinCount; i++)
        {
            var angle = i * MathF.PI * 2 / Wallet.CoinCount;
            var at = new Vector2(540, 1000) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 160;
            var coin = UiFactory.Icon(scene, coinsRoot, $"Coin{i}", coinSprite, at, 80);
            coin.GameObject.SetActive(false);
            manager.goldImageLists.Add(coin.GameObject);
        }

    }
}
