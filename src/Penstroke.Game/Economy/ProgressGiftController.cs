using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The progress gift: every finished level fills the bar on the level-end display by a step, and a full
/// bar opens the gift panel, where a video gives the next gift of the table. The bar also paces the
/// level-end display: its two success buttons pop in when the bar starts to move.
/// </summary>
public sealed class ProgressGiftController : Component, ILevelEndGift
{
    public const string OpenTrigger = "getIt";
    public const string IdleTrigger = "backToJump";
    public const int DefaultStepPercent = 7;
    /// <summary>
    /// Table positions run from 0 to 25. getGift wraps on this number, not on the length of
    /// giftRewards.
    /// </summary>
    public const int TableSize = 26;
    public const double FillSeconds = 1;
    public const double EmptySeconds = 0.25;
    public const double PanelSeconds = 0.5;
    public const double WayOutDelaySeconds = 3;
    public const double SuccessButtonSeconds = 0.25;
    public const double SecondSuccessButtonDelaySeconds = 1;
    public const double GiftDelaySeconds = 0.1;

    public static ProgressGiftController? instance;

    public Animator giftBoxAnimator = null!;
    public int progressAmountPercent = DefaultStepPercent;
    public List<GiftRewards> giftRewards = [];
    /// <summary>
    /// Needs at least two entries: EnableSuccessButtonsSteps pops in entry 1 first, then entry 0.
    /// </summary>
    public GameObject[] successPanelButtons = [];
    public Button[] giftPanelButtons = [];
    public GameObject rewardType1 = null!;
    public GameObject rewardType2 = null!;
    public Image giftFill = null!;
    public Image progressBarFill = null!;
    public Text progressAmountText = null!;
    public Text rewardAmont = null!;
    public GameObject getGiftPanel = null!;
    public GameObject loseItButton = null!;
    public GameObject closeButton = null!;
    public GameObject getItButton = null!;
    public GameObject okButton = null!;
    /// <summary>
    /// The step as a share of the bar, derived once in Start: 7 percent gives 0.07. The bar moves
    /// by this and the stored percent by progressAmountPercent, so the two must agree.
    /// </summary>
    public float progressAmount;

    public GamePreferences preferences = null!;
    public IGiftGiver gifts = null!;
    public AdsManager ads = null!;

    private TweenRunner Tweens => Scene.Tweens;

    // A full bar that arrives while an interstitial is open: the panel opens once the card is closed.
    private bool _panelWaitsForCard;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        progressAmount = progressAmountPercent / 100f;
        // A gift video that did not end in its reward must not cost the player the full bar.
        ads.RewardNotGranted += OnRewardNotGranted;
        ads.InterstitialClosed += OnInterstitialClosed;
        CloseGetGiftPanel();
    }

    protected override void OnDestroy()
    {
        ads.RewardNotGranted -= OnRewardNotGranted;
        ads.InterstitialClosed -= OnInterstitialClosed;
        if (instance == this) instance = null;
    }

    public void SetInitialValues()
    {
        var fill = preferences.LastProgressAmount / 100f;
        giftFill.FillAmount = fill;
        progressBarFill.FillAmount = fill;
        // The stored percent can pass 100, so the label is clamped: 105 reads %100.
        progressAmountText.Content = Percent(Clamp01(fill));
    }

    public void DisableSuccessButtons()
    {
        // Shrunk rather than deactivated, so PopIn only has to scale them back up.
        foreach (var button in successPanelButtons) button.LocalScale = Vector3.Zero;
    }

    public void ProgressToGift()
    {
        // Read before it is overwritten below, since the bar's target starts from the old value.
        var stored = preferences.LastProgressAmount;
        // At the default step an empty bar stands at 98 after fourteen levels and at 105 after the
        // fifteenth, which opens the panel.
        var newAmount = ShownPercent() + progressAmountPercent;
        preferences.LastProgressAmount = newAmount;
        preferences.Save();
        // From 98 the sum is 1.05 and the bar stops at 1, while 105 is what was stored.
        var target = Clamp01(stored / 100f + progressAmount);

        Tweens.FillAmount(giftFill, target, FillSeconds).SetEase(Ease.InBack);
        // This ease first pulls back below its starting value, so the label's fill is clamped;
        // near an empty bar it would otherwise turn negative.
        Tweens.FillAmount(progressBarFill, target, FillSeconds).SetEase(Ease.InBack)
            .OnStart(EnableSuccessButtons)
            .OnUpdate(fill => progressAmountText.Content = Percent(Clamp01(fill)))
            .OnComplete(() =>
            {
                if (newAmount < 100) return;
                progressAmountText.Content = Percent(1);
                ShowGetGiftPanel();
            });
    }

    public void EnableSuccessButtons() => StartSequence(EnableSuccessButtonsSteps());

    public void ShowGetGiftPanel()
    {
        if (getGiftPanel.ActiveSelf) return;
        // One panel at a time: never under the card, nor over it.
        if (ads.InterstitialOpen)
        {
            _panelWaitsForCard = true;
            return;
        }

        EnableGiftButtons();
        getGiftPanel.SetActive(true);
        // After a video gift the close button was hidden: every new offer has both ways out again.
        closeButton.SetActive(true);
        closeButton.LocalScale = Vector3.Zero;
        loseItButton.LocalScale = Vector3.Zero;
        getGiftPanel.LocalScale = Vector3.Zero;
        Tweens.Scale(getGiftPanel, 1f, PanelSeconds).SetEase(Ease.OutBack);
        Tweens.Scale(loseItButton, 1f, PanelSeconds).SetEase(Ease.OutBack).SetDelay(WayOutDelaySeconds);
        Tweens.Scale(closeButton, 1f, PanelSeconds).SetEase(Ease.OutBack).SetDelay(WayOutDelaySeconds);
    }

    public void GetItOnClick()
    {
        // Switched off before the ad is requested, so a second press cannot ask for another;
        // OnRewardNotGranted can switch it back on.
        SetInteractable(getItButton, false);
        ads.ShowRewardedAd((int)VideoReward.ProgressGift);
    }

    public void ProgressGiftOnWatchedVideo()
    {
        giftBoxAnimator.SetTrigger(OpenTrigger);
        Invoke(getGift, GiftDelaySeconds);
        EnableSuccessButtons();
        Tweens.StopAll(closeButton);
        // OK takes the spent button's place: both at once would show through each other once greyed.
        getItButton.SetActive(false);
        okButton.SetActive(true);
        closeButton.SetActive(false);
        Tweens.StopAll(loseItButton);
        loseItButton.SetActive(false);
    }

    public void getGift()
    {
        var index = preferences.HintCounter;
        // Past the table's end (or a damaged store) the table starts again.
        if (index > TableSize - 1 || index < 0) index = 0;
        var entry = index < giftRewards.Count ? giftRewards[index] : null;
        Log.Info($"Gift: entry {index.ToString(CultureInfo.InvariantCulture)} of the round, type {(entry?.giftType ?? -1).ToString(CultureInfo.InvariantCulture)}");
        switch (entry?.giftType)
        {
            case GiftRewards.Gold:
                // Stored now, shown with the coin flight once the panel is out of the way.
                gifts.UpdateGoldAmount(entry.giftAmount, false);
                rewardType1.SetActive(false);
                rewardType2.SetActive(true);
                rewardAmont.Content = entry.giftAmount.ToString(CultureInfo.InvariantCulture);
                break;
            case GiftRewards.RandomPen:
                rewardType1.SetActive(true);
                rewardType2.SetActive(false);
                gifts.getRandomGiftPen();
                break;
            case GiftRewards.RandomColor:
                rewardType1.SetActive(true);
                rewardType2.SetActive(false);
                gifts.getRandomGiftColor();
                break;
        }

        preferences.HintCounter = index + 1;
        preferences.Save();
    }

    public void CloseGetGiftPanel()
    {
        DisableGiftButtons();
        if (!getGiftPanel.ActiveSelf) return;
        Tweens.FillAmount(giftFill, 0, EmptySeconds).SetEase(Ease.Linear);
        Tweens.FillAmount(progressBarFill, 0, EmptySeconds).SetEase(Ease.Linear)
            .OnUpdate(fill => progressAmountText.Content = Percent(Clamp01(fill)))
            .OnComplete(() => Tweens.Scale(getGiftPanel, 0f, PanelSeconds).SetEase(Ease.InBack).OnComplete(() =>
            {
                ResetSystem();
                giftBoxAnimator.SetTrigger(IdleTrigger);
                getGiftPanel.SetActive(false);
                EnableGiftButtons();
                EnableSuccessButtons();
                gifts.ShowArrivingGold();
            }));
    }

    public void ResetSystem()
    {
        giftFill.FillAmount = 0;
        progressBarFill.FillAmount = 0;
        progressAmountText.Content = Percent(0);
        okButton.SetActive(false);
        getItButton.SetActive(true);
        closeButton.LocalScale = Vector3.Zero;
        loseItButton.LocalScale = Vector3.Zero;
        getGiftPanel.LocalScale = Vector3.Zero;
        loseItButton.SetActive(true);
        rewardType1.SetActive(false);
        rewardType2.SetActive(false);
        preferences.LastProgressAmount = 0;
        preferences.Save();
    }

    public void EnableGiftButtons()
    {
        foreach (var button in giftPanelButtons) button.Interactable = true;
    }

    public void DisableGiftButtons()
    {
        foreach (var button in giftPanelButtons) button.Interactable = false;
    }

    /// <summary>The bar's label: "%" and the whole percent of a fill from 0 to 1.</summary>
    public static string Percent(float fill) => "%" + RoundPercent(fill).ToString(CultureInfo.InvariantCulture);

    private void OnInterstitialClosed()
    {
        if (!_panelWaitsForCard) return;
        _panelWaitsForCard = false;
        ShowGetGiftPanel();
    }

    private void OnRewardNotGranted(int kind)
    {
        // Only while the offer stands: a closing or given panel keeps its buttons as they are.
        if (kind != (int)VideoReward.ProgressGift || !getGiftPanel.ActiveSelf || okButton.ActiveSelf) return;
        // CloseGetGiftPanel disables the whole array while GetItOnClick disables only its own
        // button, so another interactable button means the panel is not closing.
        if (!giftPanelButtons.Any(b => b.Interactable && b.GameObject != getItButton)) return;
        SetInteractable(getItButton, true);
    }

    private IEnumerable<Wait> EnableSuccessButtonsSteps()
    {
        PopIn(successPanelButtons[1]);
        yield return Wait.Seconds(SecondSuccessButtonDelaySeconds);
        PopIn(successPanelButtons[0]);
    }

    private void PopIn(GameObject button)
    {
        button.LocalScale = Vector3.Zero;
        Tweens.Scale(button, 1f, SuccessButtonSeconds).SetEase(Ease.OutBack);
    }

    // The label shows the number written on it: a hand-edited label or store must not throw.
    private int ShownPercent() =>
        int.TryParse(progressAmountText.Content.TrimStart('%'), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;

    /// <summary>
    /// Halves round up: 0.125 is 12.5 and shows 13, where the default rounding would give 12.
    /// </summary>
    private static int RoundPercent(float fill) => (int)MathF.Round(fill * 100, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Math.Clamp passes NaN through, so it is turned into an empty bar first.
    /// </summary>
    private static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    private static void SetInteractable(GameObject buttonObject, bool interactable)
    {
        if (buttonObject.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
