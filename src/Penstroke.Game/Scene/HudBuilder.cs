using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The playing screen's interface: level label, gold, settings, reset and shop at the top; hint and skip below.</summary>
public static class HudBuilder
{
    public const float TopRowY = 130;
    public const float SecondRowY = 290;
    public const float BottomRowY = 1650;

    /// <summary>The banner has the strip below this; no button of the playing screen reaches into it.</summary>
    public const float LowestButtonEdgeY = 1790;

    public const string GoldVideoButtonName = "GoldVideoButton";

    public const float LevelFontSize = 76;
    public const float LevelLabelWidth = 330;
    public const float GoldRimWidth = 4;
    public static readonly Vector2 GoldCentre = new(850, TopRowY);
    public static readonly Vector2 GoldSize = new(280, 104);

    public static void Build(Scene scene, GameObject hud, GameManager manager, AdsManager ads)
    {
        manager.settingsButton = UiFactory.Button(scene, hud, "SettingsButton", new Vector2(110, TopRowY), new Vector2(130, 130), Palette.Slate,
            manager.SettingsPanel, icon: GameSprites.Gear()).GameObject;
        ButtonPop.AddTo(scene, manager.settingsButton, SettingsPanelToggles.CloseTrigger);
        // Centred on the canvas, no wider than the gap to the gold counter on its right.
        manager.textLevelCounter = UiFactory.Label(scene, hud, "LevelLabel", "LEVEL 1", new Vector2(Camera.CanvasSize.X / 2, TopRowY), LevelFontSize,
            Palette.Ink, LevelLabelWidth);
        hud.AddComponent(new LevelLabelFit { label = manager.textLevelCounter, fullFontSize = LevelFontSize });

        // The white pill would vanish into the cream paper: a rim around it shows its edge.
        var goldRim = UiFactory.Panel(scene, hud, "GoldRim", GoldCentre, GoldSize + new Vector2(2 * GoldRimWidth), Palette.Edge, GoldSize.Y / 2 + GoldRimWidth);
        goldRim.BlocksClicks = false;
        var goldBG = UiFactory.Panel(scene, hud, "GoldBG", GoldCentre, GoldSize, Palette.Card, GoldSize.Y / 2);
        goldBG.BlocksClicks = false;
        manager.goldBG = goldBG.GameObject;
        UiFactory.Icon(scene, goldBG.GameObject, "CoinIcon", GameSprites.Coin(), new Vector2(756, TopRowY), 78);
        manager.textMoney = UiFactory.Label(scene, goldBG.GameObject, "GoldLabel", "0", new Vector2(862, TopRowY), 54, Palette.Ink, 150);
        manager.textMoney.Alignment = TextAlignment.Center;
        GoldVideoButton(scene, hud, new Vector2(990, TopRowY), () => ads.ShowRewardedAd((int)VideoReward.Gold800));

        UiFactory.Button(scene, hud, "ResetButton", new Vector2(110, SecondRowY), new Vector2(120, 120), Palette.Slate,
            manager.ResetLevel, icon: GameSprites.Restart());
        UiFactory.Button(scene, hud, "ShopButton", new Vector2(970, SecondRowY), new Vector2(120, 120), Palette.Accent,
            manager.OpenStorePanel, icon: GameSprites.Bag());

        manager.buttonHint = UiFactory.Button(scene, hud, "HintButton", new Vector2(300, BottomRowY), new Vector2(360, 150), Palette.Gold,
            () => ads.ShowRewardedAd((int)VideoReward.Hint), "HINT", GameSprites.Bulb()).GameObject;
        var skipBesideHint = new Vector2(780, BottomRowY);
        manager.buttonSkip = UiFactory.Button(scene, hud, "SkipButton", skipBesideHint, new Vector2(360, 150), Palette.Slate,
            () => ads.ShowRewardedAd((int)VideoReward.Skip), "SKIP", GameSprites.Skip()).GameObject;
        manager.buttonHint.AddComponent(new HelpRowLayout
        {
            skipButton = manager.buttonSkip,
            pairedCentre = skipBesideHint,
            aloneCentre = new Vector2(Camera.CanvasSize.X / 2, BottomRowY),
        });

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

    // A round video button at the gold counter's right end, with a plus badge: watch for 800 gold.
    // The badge is gold, not green: green on this screen is the finished figure's check mark.
    private static void GoldVideoButton(Scene scene, GameObject hud, Vector2 centre, Action onClick)
    {
        var button = UiFactory.Button(scene, hud, GoldVideoButtonName, centre, new Vector2(100, 100), Palette.Accent, onClick, icon: GameSprites.Video());
        var badge = UiFactory.Panel(scene, button.GameObject, "Plus", centre + new Vector2(34, -34), new Vector2(44, 44), Palette.Gold, 22);
        badge.BlocksClicks = false;
        UiFactory.Label(scene, badge.GameObject, "Caption", "+", badge.Centre, 40, Palette.Ink, 44);
    }
}
