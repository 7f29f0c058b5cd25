using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Test fake of the ad-mediation service. It records every call, answers loads and initialisation on
/// the next frame through the dispatcher, and shows nothing: a test says how a shown ad ends
/// (watched, closed early, failed) and the events follow on the next frame, as the real service's do.
/// </summary>
public sealed class RecordingAdMediation(MainThreadDispatcher dispatcher) : IAdMediation
{
    public const int NoFillErrorCode = 204;

    public event Action<AdSdkConfiguration>? SdkInitialized;

    public event Action<string>? InterstitialLoaded;

    public event Action<string, int>? InterstitialLoadFailed;

    public event Action<string, int>? InterstitialDisplayFailed;

    public event Action<string>? InterstitialHidden;

    public event Action<string>? RewardedAdLoaded;

    public event Action<string, int>? RewardedAdLoadFailed;

    public event Action<string, int>? RewardedAdDisplayFailed;

    public event Action<string>? RewardedAdDisplayed;

    public event Action<string>? RewardedAdClicked;

    public event Action<string>? RewardedAdHidden;

    public event Action<string, AdReward>? RewardedAdReceivedReward;

    /// <summary>Every call in order, as "Name(argument)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>When set, the calls also go here, shared with other fakes to pin the order across services.</summary>
    public List<string>? Journal { get; set; }

    /// <summary>Whether loads fill; when false each load fails with <see cref="LoadFailureCode"/>.</summary>
    public bool LoadsFill { get; set; } = true;

    public int LoadFailureCode { get; set; } = NoFillErrorCode;

    /// <summary>Whether an initialisation request is answered; when false the service never reports itself ready.</summary>
    public bool Initializes { get; set; } = true;

    public bool? HasUserConsent { get; private set; }

    public string? SdkKey { get; private set; }

    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    /// <summary>The unit of the rewarded video on screen, or null.</summary>
    public string? RewardedShowing { get; private set; }

    public string? InterstitialShowing { get; private set; }

    public string? BannerUnit { get; private set; }

    public BannerPosition? BannerPlace { get; private set; }

    public Color? BannerBackground { get; private set; }

    public bool BannerVisible { get; private set; }

    /// <summary>Handlers subscribed across all events: a reloaded scene must not leave old ones behind.</summary>
    public int SubscriberCount => new Delegate?[]
    {
        SdkInitialized, InterstitialLoaded, InterstitialLoadFailed, InterstitialDisplayFailed, InterstitialHidden,
        RewardedAdLoaded, RewardedAdLoadFailed, RewardedAdDisplayFailed, RewardedAdDisplayed, RewardedAdClicked,
        RewardedAdHidden, RewardedAdReceivedReward,
    }.Sum(d => d?.GetInvocationList().Length ?? 0);

    public int CallCount(string call) => Calls.Count(c => c == call);

    public void SetHasUserConsent(bool hasConsent)
    {
        Record(nameof(SetHasUserConsent), hasConsent.ToString(CultureInfo.InvariantCulture));
        HasUserConsent = hasConsent;
    }

    public void SetSdkKey(string sdkKey)
    {
        Record(nameof(SetSdkKey), "…");
        SdkKey = sdkKey;
    }

    public void InitializeSdk()
    {
        Record(nameof(InitializeSdk), "");
        if (Initializes) dispatcher.Post(() => SdkInitialized?.Invoke(new AdSdkConfiguration(HasUserConsent ?? false)));
    }

    public void LoadInterstitial(string adUnitId)
    {
        Record(nameof(LoadInterstitial), adUnitId);
        var fills = LoadsFill;
        var code = LoadFailureCode;
        dispatcher.Post(() =>
        {
            if (fills)
            {
                InterstitialReady = true;
                InterstitialLoaded?.Invoke(adUnitId);
            }
            else
            {
                InterstitialLoadFailed?.Invoke(adUnitId, code);
            }
        });
    }

    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;

    public void ShowInterstitial(string adUnitId)
    {
        Record(nameof(ShowInterstitial), adUnitId);
        InterstitialReady = false;
        InterstitialShowing = adUnitId;
    }

    public void LoadRewardedAd(string adUnitId)
    {
        Record(nameof(LoadRewardedAd), adUnitId);
        var fills = LoadsFill;
        var code = LoadFailureCode;
        dispatcher.Post(() =>
        {
            if (fills)
            {
                RewardedReady = true;
                RewardedAdLoaded?.Invoke(adUnitId);
            }
            else
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, code);
            }
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => RewardedReady;

    public void ShowRewardedAd(string adUnitId)
    {
        Record(nameof(ShowRewardedAd), adUnitId);
        RewardedReady = false;
        RewardedShowing = adUnitId;
        dispatcher.Post(() => RewardedAdDisplayed?.Invoke(adUnitId));
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record(nameof(CreateBanner), adUnitId);
        BannerUnit = adUnitId;
        BannerPlace = position;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Record(nameof(SetBannerBackgroundColor), adUnitId);
        if (adUnitId == BannerUnit) BannerBackground = color;
    }

    public void ShowBanner(string adUnitId)
    {
        Record(nameof(ShowBanner), adUnitId);
        // A banner that was never created has nothing to show.
        if (adUnitId == BannerUnit) BannerVisible = true;
    }

    public void HideBanner(string adUnitId)
    {
        Record(nameof(HideBanner), adUnitId);
        if (adUnitId == BannerUnit) BannerVisible = false;
    }

    /// <summary>The player watches the rewarded video to the end: the reward, then hidden.</summary>
    public void WatchRewardedToEnd()
    {
        var unit = TakeRewarded();
        dispatcher.Post(() => RewardedAdReceivedReward?.Invoke(unit, new AdReward("reward", 1)));
        dispatcher.Post(() => RewardedAdHidden?.Invoke(unit));
    }

    /// <summary>The player closes the rewarded video before its end: hidden, no reward.</summary>
    public void CloseRewardedEarly()
    {
        var unit = TakeRewarded();
        dispatcher.Post(() => RewardedAdHidden?.Invoke(unit));
    }

    public void ClickRewarded()
    {
        var unit = RewardedShowing ?? throw new InvalidOperationException("No rewarded video is showing.");
        dispatcher.Post(() => RewardedAdClicked?.Invoke(unit));
    }

    public void FailRewardedDisplay(int errorCode)
    {
        var unit = TakeRewarded();
        dispatcher.Post(() => RewardedAdDisplayFailed?.Invoke(unit, errorCode));
    }

    public void CloseInterstitial()
    {
        var unit = TakeInterstitial();
        dispatcher.Post(() => InterstitialHidden?.Invoke(unit));
    }

    public void FailInterstitialDisplay(int errorCode)
    {
        var unit = TakeInterstitial();
        dispatcher.Post(() => InterstitialDisplayFailed?.Invoke(unit, errorCode));
    }

    private string TakeRewarded()
    {
        var unit = RewardedShowing ?? throw new InvalidOperationException("No rewarded video is showing.");
        RewardedShowing = null;
        return unit;
    }

    private string TakeInterstitial()
    {
        var unit = InterstitialShowing ?? throw new InvalidOperationException("No interstitial is showing.");
        InterstitialShowing = null;
        return unit;
    }

    private void Record(string name, string argument)
    {
        Calls.Add($"{name}({argument})");
        Journal?.Add($"ads: {name}({argument})");
    }
}
