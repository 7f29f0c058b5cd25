using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The progress gift's panel: a gift box that waits to be opened, the reward it gives (a pen, a line
/// colour or gold), the get-it video button, the two ways out that appear later, and OK once given.
/// The gift table is here too, as the scene's data.
/// </summary>
public static class GiftPanelBuilder
{
    public static readonly Vector2 CardSize = new(860, 1240);
    private static readonly Vector2 Centre = Camera.CanvasSize / 2;
    private static readonly float CardTop = Centre.Y - CardSize.Y / 2;
    private static readonly Vector2 BoxCentre = new(Centre.X, CardTop + 560);
    private const float BoxSize = 360;

    /// <summary>Handed out in order, then from the start again: gold now and then, and every pen and colour over a round.</summary>
    public static IReadOnlyList<GiftRewards> GiftTable { get; } =
    [
        new(GiftRewards.Gold, 250), new(GiftRewards.RandomPen), new(GiftRewards.Gold, 300), new(GiftRewards.RandomColor),
        new(GiftRewards.Gold, 400), new(GiftRewards.RandomPen), new(GiftRewards.Gold, 500), new(GiftRewards.RandomColor),
        new(GiftRewards.Gold, 600), new(GiftRewards.RandomPen), new(GiftRewards.RandomColor), new(GiftRewards.Gold, 750),
        new(GiftRewards.RandomPen), new(GiftRewards.RandomColor), new(GiftRewards.Gold, 1000), new(GiftRewards.RandomPen),
        new(GiftRewards.RandomColor), new(GiftRewards.Gold, 1200), new(GiftRewards.RandomPen), new(GiftRewards.RandomColor),
        new(GiftRewards.Gold, 1500), new(GiftRewards.RandomPen), new(GiftRewards.RandomColor), new(GiftRewards.Gold, 2000),
        new(GiftRewards.RandomPen), new(GiftRewards.RandomColor),
    ];

    public static void Build(Scene scene, GameObject canvas, ProgressGiftController gift)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "GiftPanel", "A gift for you!", CardSize);
        gift.getGiftPanel = panel;
        gift.giftRewards.AddRange(GiftTable);

        var boxRoot = UiFactory.Group(scene, card, "GiftBox");
        var sparkle = UiFactory.Icon(scene, boxRoot, "Sparkle", ShopSprites.Sparkle(), BoxCentre - new Vector2(0, 150), 520);
        UiFactory.Icon(scene, boxRoot, "Base", ShopSprites.GiftBoxBase(), BoxCentre, BoxSize);
        var lid = UiFactory.Icon(scene, boxRoot, "Lid", ShopSprites.GiftBoxLid(), BoxCentre - new Vector2(0, ShopSprites.LidCentreAboveBase * BoxSize / 2), BoxSize);
        var animator = boxRoot.AddComponent<Animator>();
        GiftBoxAnimations.AddTo(animator, new GiftBoxAnimations(scene.Tweens, boxRoot, lid, sparkle));
        gift.giftBoxAnimator = animator;

        // The reward rises out of the open box.
        var rewardAt = BoxCentre - new Vector2(0, 250);
        var penOrColor = UiFactory.Icon(scene, card, "RewardType1", GameSprites.Dot(Color.White), rewardAt, 240);
        penOrColor.GameObject.SetActive(false);
        gift.rewardType1 = penOrColor.GameObject;
        var gold = UiFactory.Panel(scene, card, "RewardType2", rewardAt, new Vector2(360, 130), Palette.Card, 65);
        gold.BlocksClicks = false;
        UiFactory.Icon(scene, gold.GameObject, "Coin", GameSprites.Coin(), rewardAt - new Vector2(100, 0), 100);
        gift.rewardAmont = UiFactory.Label(scene, gold.GameObject, "Amount", "0", rewardAt + new Vector2(50, 0), 72, Palette.Ink, 200);
        gold.GameObject.SetActive(false);
        gift.rewardType2 = gold.GameObject;

        var messageY = CardTop + 880;
        UiFactory.Label(scene, card, "Message", "Watch a short video to open it.", new Vector2(Centre.X, messageY), 44, Palette.Muted, 760);

        var actionY = CardTop + 1020;
        var getIt = UiFactory.Button(scene, card, "GetIt", new Vector2(Centre.X, actionY), new Vector2(560, 140), Palette.Green, gift.GetItOnClick,
            "OPEN IT", GameSprites.Video(), fontSize: 58);
        gift.getItButton = getIt.GameObject;

        // Given: OK covers the spent get-it button, and a line over the message says what happened.
        var ok = UiFactory.Button(scene, card, "Ok", new Vector2(Centre.X, actionY), new Vector2(560, 140), Palette.Green, gift.CloseGetGiftPanel, "OK",
            fontSize: 58);
        var given = UiFactory.Panel(scene, ok.GameObject, "Given", new Vector2(Centre.X, messageY), new Vector2(760, 80), Palette.Card);
        given.BlocksClicks = false;
        UiFactory.Label(scene, given.GameObject, "Caption", "It's yours!", new Vector2(Centre.X, messageY), 52, Palette.Ink, 760);
        ok.GameObject.SetActive(false);
        gift.okButton = ok.GameObject;

        var loseIt = UiFactory.Button(scene, card, "LoseIt", new Vector2(Centre.X, actionY + 150), new Vector2(360, 96), Palette.Slate, gift.CloseGetGiftPanel,
            "No, thanks", fontSize: 42);
        gift.loseItButton = loseIt.GameObject;
        var close = UiFactory.Button(scene, card, "Close", new Vector2(Centre.X + CardSize.X / 2 - 80, CardTop + 80), new Vector2(100, 100), Palette.Slate,
            gift.CloseGetGiftPanel, icon: SettingsSprites.Cross(Color.White));
        gift.closeButton = close.GameObject;
        gift.giftPanelButtons = [getIt, loseIt, close, ok];
    }

    /// <summary>The gift panel's Enter: OK once the gift is given, the get-it video before.</summary>
    public static Func<Button?> EnterKey(ProgressGiftController gift) => () =>
        (gift.okButton.ActiveInHierarchy ? gift.okButton : gift.getItButton).GetComponent<Button>();

    /// <summary>The gift panel's Esc: the way out showing, if it has appeared yet.</summary>
    public static Action EscapeKey(ProgressGiftController gift) => () =>
    {
        foreach (var way in new[] { gift.okButton, gift.closeButton, gift.loseItButton })
        {
            if (way.ActiveInHierarchy && way.LocalScale.X >= 1 && way.GetComponent<Button>()!.Click()) return;
        }
    };
}
