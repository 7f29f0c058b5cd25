using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The level-end display: the check mark just above the figure, and, on one panel that the next level hides,
/// the progress-gift bar up top, and below the figure the next-level button and the two gold buttons.
/// </summary>
public static class LevelEndBuilder
{
    public const float PayoutRowY = 1700;
    public const float PayoutButtonHeight = 140;

    public static void Build(Scene scene, GameObject hud, GameManager manager, AdsManager ads)
    {
        var tick = UiFactory.Icon(scene, hud, "CorrectTick", GameSprites.CheckMark(), new Vector2(540, 400), 180);
        tick.GameObject.LocalScale = Vector3.Zero;
        tick.GameObject.SetActive(false);
        manager.correctTickImage = tick.GameObject;

        var finish = UiFactory.Group(scene, hud, "FinishPanel");
        manager.finishPanel = finish;

        BuildGiftBar(scene, finish);

        var next = UiFactory.Button(scene, finish, "NextLevelButton", new Vector2(540, 1540), new Vector2(560, 140), Palette.Green,
            manager.OpenFinishPanel, "NEXT LEVEL", fontSize: 60);
        next.GameObject.LocalScale = Vector3.Zero;
        next.GameObject.SetActive(false);
        manager.buttonNextLevel = next.GameObject;
        hud.AddComponent(new LevelEndPresenter
        {
            finishPanel = finish, checkMark = tick.GameObject, nextLevelButton = next.GameObject, gameState = GameManager.State,
        });

        // The payout row ends above the banner's strip at the bottom.
        manager.gold10Button = GoldButton(scene, finish, "Gold10Button", new Vector2(300, PayoutRowY), Palette.Gold, manager.get10GoldButton, "10", GameSprites.Coin());
        manager.gold30Button = GoldButton(scene, finish, "Gold30Button", new Vector2(780, PayoutRowY), Palette.Accent,
            () => ads.ShowRewardedAd((int)VideoReward.LevelGoldX30), "30", GameSprites.Video());
        finish.SetActive(false);
    }

    private static void BuildGiftBar(Scene scene, GameObject finish)
    {
        var bar = UiFactory.Group(scene, finish, "ProgressGift");
        var track = UiFactory.Panel(scene, bar, "Track", new Vector2(500, HudBuilder.SecondRowY), new Vector2(560, 44), Palette.Track, 22);
        track.BlocksClicks = false;
        var fill = UiFactory.Panel(scene, bar, "Fill", new Vector2(500, HudBuilder.SecondRowY), new Vector2(560, 44), Palette.Accent, 22);
        fill.BlocksClicks = false;
        fill.FillAmount = 0;
        UiFactory.Icon(scene, bar, "GiftIcon", GameSprites.Gift(), new Vector2(840, HudBuilder.SecondRowY - 10), 110);
    }

    // The level end writes the payout into the caption, the button's first child. A paid-out button
    // trades this outline for a faint dark one until the next level end.
    private static GameObject GoldButton(Scene scene, GameObject parent, string name, Vector2 centre, Color color, Action onClick, string amount, Sprite icon)
    {
        var button = UiFactory.Button(scene, parent, name, centre, new Vector2(380, PayoutButtonHeight), color, onClick, amount, icon, fontSize: 64);
        button.OutlineColor = Color.White;
        button.OutlineWidth = 6;
        return button.GameObject;
    }
}
