using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The level-end display: the check mark, and, on one panel that the next level hides, the progress-gift
/// bar up top, and below the figure the next-level button and the two gold buttons. They are built at their
/// places for no figure; <see cref="LevelEndPresenter"/> moves them clear of each finished figure.
/// </summary>
public static class LevelEndBuilder
{
    public const float PayoutButtonWidth = 420;
    public const float PayoutButtonHeight = 140;
    public const string PlainPayoutTitle = "TAKE";
    public const string VideoPayoutTitle = "×3 WITH VIDEO";

    /// <summary>The same button in the ad-free game, which pays out at once.</summary>
    public const string TriplePayoutTitle = "×3";
    private const float AmountFontSize = 60;
    private const float TitleFontSize = 32;
    private const float GiftBarHeight = 56;
    private const float PercentFontSize = 40;

    /// <summary>
    /// The lowest edge of the bar's track and its percent label (a label's box is one and a half lines of its
    /// font tall), which sit over the canvas's middle.
    /// </summary>
    public const float GiftBarBottomY = HudBuilder.SecondRowY + PercentFontSize * 1.5f / 2;

    // Room for a "+" at the amount's size, which the number then follows.
    private const float PlusWidth = 52;

    /// <returns>The presenter, which needs the level in play once the game's parts are made.</returns>
    public static LevelEndPresenter Build(Scene scene, GameObject hud, GameManager manager, AdsManager ads, ProgressGiftController gift)
    {
        var rest = LevelEndLayout.WithoutFigure;
        var tick = UiFactory.Icon(scene, hud, "CorrectTick", GameSprites.CheckMark(), LevelEndPlacement.CentreOf(rest.CheckMark), LevelEndLayout.CheckMarkSize);
        tick.GameObject.LocalScale = Vector3.Zero;
        tick.GameObject.SetActive(false);
        manager.correctTickImage = tick.GameObject;

        var finish = UiFactory.Group(scene, hud, "FinishPanel");
        manager.finishPanel = finish;

        BuildGiftBar(scene, finish, gift);

        var next = UiFactory.Button(scene, finish, "NextLevelButton", LevelEndPlacement.CentreOf(rest.NextLevel), LevelEndLayout.NextLevelSize, Palette.Green,
            manager.OpenFinishPanel, "NEXT LEVEL", fontSize: 60);
        next.GameObject.LocalScale = Vector3.Zero;
        next.GameObject.SetActive(false);
        manager.buttonNextLevel = next.GameObject;

        // The payout row ends above the banner's strip at the bottom. The ad-free game has no video to promise.
        manager.gold10Button = GoldButton(scene, finish, "Gold10Button", LevelEndPlacement.CentreOf(rest.PlainPayout), Palette.Gold, manager.get10GoldButton,
            "10", PlainPayoutTitle, GameSprites.Coin());
        manager.gold30Button = GoldButton(scene, finish, "Gold30Button", LevelEndPlacement.CentreOf(rest.VideoPayout), Palette.Accent,
            () => ads.ShowRewardedAd((int)VideoReward.LevelGoldX30), "30",
            manager.WITH_NO_ADS ? TriplePayoutTitle : VideoPayoutTitle, manager.WITH_NO_ADS ? GameSprites.Coin() : GameSprites.Video());
        var presenter = hud.AddComponent(new LevelEndPresenter
        {
            finishPanel = finish,
            checkMark = tick,
            nextLevelButton = next.GameObject,
            plainPayoutButton = manager.gold10Button,
            videoPayoutButton = manager.gold30Button,
            gameState = GameManager.State,
            gift = gift,
        });
        // The video payout pops in first, as the bar starts to move; the plain one a second later.
        gift.successPanelButtons = [manager.gold10Button, manager.gold30Button];
        finish.SetActive(false);
        return presenter;
    }

    // The bar and the gift icon fill together; the label over the bar shows the percent.
    private static void BuildGiftBar(Scene scene, GameObject finish, ProgressGiftController gift)
    {
        var bar = UiFactory.Group(scene, finish, "ProgressGift");
        var centre = new Vector2(500, HudBuilder.SecondRowY);
        var track = UiFactory.Panel(scene, bar, "Track", centre, new Vector2(560, GiftBarHeight), Palette.Track, 28);
        track.BlocksClicks = false;
        gift.progressBarFill = UiFactory.Panel(scene, bar, "Fill", centre, new Vector2(560, GiftBarHeight), Palette.Accent, 28);
        gift.progressBarFill.BlocksClicks = false;
        gift.progressBarFill.FillAmount = 0;
        gift.progressAmountText = UiFactory.Label(scene, bar, "Percent", ProgressGiftController.Percent(0), centre, PercentFontSize, Palette.Ink, 200);

        var iconAt = new Vector2(840, HudBuilder.SecondRowY - 10);
        UiFactory.Icon(scene, bar, "GiftIconEmpty", GameSprites.Gift(), iconAt, 110, Palette.Muted.WithAlpha(0.45f));
        gift.giftFill = UiFactory.Icon(scene, bar, "GiftIcon", GameSprites.Gift(), iconAt, 110);
        gift.giftFill.FillMethod = FillMethod.Vertical;
        gift.giftFill.FillAmount = 0;
    }

    // The level end writes the payout into the caption, the button's first child, as a bare number; a "+"
    // before it and a line above it say what the button does. A paid-out button trades this outline for a
    // faint dark one until the next level end.
    private static GameObject GoldButton(Scene scene, GameObject parent, string name, Vector2 centre, Color color, Action onClick, string amount, string title,
        Sprite icon)
    {
        var size = new Vector2(PayoutButtonWidth, PayoutButtonHeight);
        var button = UiFactory.Button(scene, parent, name, centre, size, color, onClick, amount, icon, AmountFontSize);
        button.OutlineColor = Color.White;
        button.OutlineWidth = 6;

        // A left-aligned column beside the icon, so the "+" can sit against a number of any width.
        var columnLeft = centre.X - size.X / 2 + size.Y - 10;
        var columnWidth = centre.X + size.X / 2 - 24 - columnLeft;
        var amountLabel = button.GameObject.GetChild(0).GetComponent<Text>()!;
        var ink = amountLabel.Color;
        var amountLeft = columnLeft + PlusWidth;
        amountLabel.GameObject.Position = new Vector3(amountLeft + (columnWidth - PlusWidth) / 2, centre.Y + 20, 0);
        amountLabel.Size = new Vector2(columnWidth - PlusWidth, AmountFontSize * 1.5f);
        amountLabel.Alignment = TextAlignment.Left;
        var plus = UiFactory.Label(scene, button.GameObject, "Plus", "+", new Vector2(amountLeft - PlusWidth / 2, centre.Y + 20), AmountFontSize, ink, PlusWidth);
        plus.Alignment = TextAlignment.Right;
        var heading = UiFactory.Label(scene, button.GameObject, "Title", title, new Vector2(columnLeft + columnWidth / 2, centre.Y - 32), TitleFontSize, ink,
            columnWidth);
        heading.Alignment = TextAlignment.Left;
        return button.GameObject;
    }
}
