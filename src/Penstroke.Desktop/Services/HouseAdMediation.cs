/*
 * Answers each interstitial and rewarded request with a failure, so the game's ad flow runs
 * through without an ad appearing. Requests raise nothing themselves: they post a callback to the
 * dispatcher, and the matching event goes out when the dispatcher runs it. The consent flag is the
 * only state kept between calls.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop's ad service: the game's own house ads. Until the creatives are drawn, no ad fills.</summary>
public sealed class HouseAdMediation(MainThreadDispatcher dispatcher) : IAdMediation
{
    /// <summary>
    /// Sent for failed loads and failed shows alike: LoadInterstitial("a") ends in
    /// InterstitialLoadFailed("a", 204).
    /// </summary>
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

    private bool _consent;

    public void SetHasUserConsent(bool hasConsent) => _consent = hasConsent;

    public void SetSdkKey(string sdkKey)
    {
    }

    /// <summary>
    /// The lambda reads the consent field when it runs, not when it is posted, so a consent set in
    /// between is the one reported.
    /// </summary>
    public void InitializeSdk() => dispatcher.Post(() => SdkInitialized?.Invoke(new AdSdkConfiguration(_consent)));

    public void LoadInterstitial(string adUnitId) => dispatcher.Post(() => InterstitialLoadFailed?.Invoke(adUnitId, NoFillErrorCode));

    public bool IsInterstitialReady(string adUnitId) => false;

    /// <summary>
    /// Needs no earlier load; the failure event is the caller's only sign that the show is over.
    /// </summary>
    public void ShowInterstitial(string adUnitId) => dispatcher.Post(() => InterstitialDisplayFailed?.Invoke(adUnitId, NoFillErrorCode));

    public void LoadRewardedAd(string adUnitId) => dispatcher.Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, NoFillErrorCode));

    public bool IsRewardedAdReady(string adUnitId) => false;

    public void ShowRewardedAd(string adUnitId) => dispatcher.Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, NoFillErrorCode));

    /// <summary>
    /// The banner calls have no effect and post no event, so nothing answers them.
    /// </summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
    }

    public void ShowBanner(string adUnitId)
    {
    }

    public void HideBanner(string adUnitId)
    {
    }

    // Keeps the compiler from flagging events the house service raises once its creatives exist.
    internal void RaiseUnused()
    {
        // A call here reaches subscribers at once, bypassing the dispatcher, with an empty ad unit
        // id.
        InterstitialLoaded?.Invoke("");
        InterstitialHidden?.Invoke("");
        RewardedAdLoaded?.Invoke("");
        RewardedAdDisplayed?.Invoke("");
        RewardedAdClicked?.Invoke("");
        RewardedAdHidden?.Invoke("");
        RewardedAdReceivedReward?.Invoke("", new AdReward("", 0));
    }
}
