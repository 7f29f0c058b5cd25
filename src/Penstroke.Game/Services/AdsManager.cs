using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The one way the game shows ads: it starts the ad service with the saved consent, keeps one
/// interstitial and one rewarded video loading, grants a video's reward when the service reports it
/// earned, and shows or hides the banner. Readiness is the service's to know; the only state kept
/// here is the reward kind of the last video shown and whether the banner exists yet.
/// </summary>
public sealed class AdsManager : Component, IInterstitialAds
{
    public const double RetrySeconds = 3;
    public const string InterstitialShownAppEvent = "ads_show";
    public const string RewardedShownAppEvent = "rewarded_show";

    public static AdsManager? instance;

    /// <summary>The <see cref="VideoReward"/> of the last rewarded video shown; never reset.</summary>
    public int videoType;

    public IAdMediation ads = null!;
    public IAnalytics analytics = null!;
    public IAttribution attribution = null!;
    public ISocialAppEvents socialEvents = null!;
    public GamePreferences preferences = null!;
    public AdSettings settings = null!;
    public GameManager gameManager = null!;
    public SFXMenager sound = null!;
    public IVideoRewards rewards = null!;

    /// <summary>
    /// A rewarded video asked for did not end in its reward: offline, none ready, failed to display, or
    /// closed early. Gives the kind asked for, so its button can be offered again.
    /// </summary>
    public event Action<int>? RewardNotGranted;

    /// <summary>The interstitial shown last has been dismissed or failed to display.</summary>
    public event Action? InterstitialClosed;

    /// <summary>
    /// An interstitial was shown and has not yet been dismissed or failed to display. The service may
    /// put it up a little later than it was asked for; until it is closed nothing else opens over it.
    /// </summary>
    public bool InterstitialOpen { get; private set; }

    private bool _sdkInitialized;
    private bool _rewardAwaited;
    private bool _bannerCreated;
    private bool _bannerShowWaiting;

    protected override void Awake()
    {
        instance = this;
        if (socialEvents.IsInitialized) socialEvents.ActivateApp();
        else socialEvents.Initialize(socialEvents.ActivateApp);
    }

    protected override void Start()
    {
        ads.SdkInitialized += OnSdkInitializedEvent;
        ads.SetHasUserConsent(preferences.IsGdprAccepted);
        ads.SetSdkKey(settings.AdSdkKey);
        ads.InitializeSdk();
    }

    // A reloaded scene's new ad manager must be the only one that hears the service.
    protected override void OnDestroy()
    {
        ads.SdkInitialized -= OnSdkInitializedEvent;
        ads.InterstitialLoaded -= OnInterstitialLoadedEvent;
        ads.InterstitialLoadFailed -= OnInterstitialFailedEvent;
        ads.InterstitialDisplayFailed -= InterstitialFailedToDisplayEvent;
        ads.InterstitialHidden -= OnInterstitialDismissedEvent;
        ads.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        ads.RewardedAdLoadFailed -= OnRewardedAdFailedEvent;
        ads.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        ads.RewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
        ads.RewardedAdClicked -= OnRewardedAdClickedEvent;
        ads.RewardedAdHidden -= OnRewardedAdDismissedEvent;
        ads.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && socialEvents.IsInitialized) socialEvents.ActivateApp();
    }

    protected override void OnApplicationQuit() => analytics.LogCount(AnalyticsEvents.SessionClosed);

    public void ShowInterstitial()
    {
        if (gameManager.WITH_NO_ADS) return;
        if (!ads.IsInterstitialReady(settings.InterstitialAdUnitId)) return;
        ads.ShowInterstitial(settings.InterstitialAdUnitId);
        InterstitialOpen = true;
        Track(settings.InterstitialShownEventToken);
        analytics.LogCount(AnalyticsEvents.InterstitialShown);
        socialEvents.LogAppEvent(InterstitialShownAppEvent, 1f);
        sound.StopBGMusic();
    }

    public void ShowRewardedAd(int ID)
    {
        if (gameManager.WITH_NO_ADS)
        {
            GrantReward(ID);
            sound.PlayButtonPopSound();
            return;
        }

        // Offline the player has been shown the no-connection panel, and that is all.
        if (gameManager.CheckInternetConnection())
        {
            RewardNotGranted?.Invoke(ID);
            return;
        }

        if (ads.IsRewardedAdReady(settings.RewardedAdUnitId))
        {
            ads.ShowRewardedAd(settings.RewardedAdUnitId);
            videoType = ID;
            _rewardAwaited = true;
            Track(settings.RewardedShownEventToken);
            analytics.LogCount(AnalyticsEvents.RewardedShown);
            socialEvents.LogAppEvent(RewardedShownAppEvent, 1f);
            sound.StopBGMusic();
        }
        else
        {
            gameManager.failadsPanel.SetActive(true);
            LoadRewardedAd();
            RewardNotGranted?.Invoke(ID);
        }

        sound.PlayButtonPopSound();
    }

    public void BannerVisibility(bool status)
    {
        // A show asked for before the banner exists is kept for when it does, or the run would have none.
        if (!_bannerCreated)
        {
            _bannerShowWaiting = status;
            return;
        }

        if (status) ads.ShowBanner(settings.BannerAdUnitId);
        else ads.HideBanner(settings.BannerAdUnitId);
    }

    public void InitializeInterstitialAds()
    {
        ads.InterstitialLoaded += OnInterstitialLoadedEvent;
        ads.InterstitialLoadFailed += OnInterstitialFailedEvent;
        ads.InterstitialDisplayFailed += InterstitialFailedToDisplayEvent;
        ads.InterstitialHidden += OnInterstitialDismissedEvent;
        LoadInterstitial();
    }

    public void LoadInterstitial() => ads.LoadInterstitial(settings.InterstitialAdUnitId);

    public void InitializeRewardedAds()
    {
        ads.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        ads.RewardedAdLoadFailed += OnRewardedAdFailedEvent;
        ads.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        ads.RewardedAdClicked += OnRewardedAdClickedEvent;
        ads.RewardedAdHidden += OnRewardedAdDismissedEvent;
        ads.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => ads.LoadRewardedAd(settings.RewardedAdUnitId);

    public void InitializeBannerAds()
    {
        ads.CreateBanner(settings.BannerAdUnitId, BannerPosition.BottomCenter);
        ads.SetBannerBackgroundColor(settings.BannerAdUnitId, Color.White);
        _bannerCreated = true;
        if (_bannerShowWaiting) ads.ShowBanner(settings.BannerAdUnitId);
    }

    public void OnSdkInitializedEvent(AdSdkConfiguration configuration)
    {
        // A second report must not subscribe every handler twice.
        if (_sdkInitialized) return;
        _sdkInitialized = true;
        Log.Info("Ad SDK initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public void OnInterstitialLoadedEvent(string adUnitId) => Log.Info("Interstitial loaded");

    public void OnInterstitialFailedEvent(string adUnitId, int errorCode)
    {
        Log.Info("Interstitial failed to load with error code: " + Code(errorCode));
        Invoke(LoadInterstitial, RetrySeconds);
    }

    // The music comes back after a failed display too: no ad plays over it, and the setting is honoured.
    public void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode)
    {
        Log.Info("Interstitial failed to display with error code: " + Code(errorCode));
        LoadInterstitial();
        sound.PlayBGMusic();
        CloseInterstitial();
    }

    public void OnInterstitialDismissedEvent(string adUnitId)
    {
        Log.Info("Interstitial dismissed");
        LoadInterstitial();
        sound.PlayBGMusic();
        CloseInterstitial();
    }

    public void OnRewardedAdLoadedEvent(string adUnitId) => Log.Info("Rewarded ad loaded");

    public void OnRewardedAdFailedEvent(string adUnitId, int errorCode)
    {
        Log.Info("Rewarded ad failed to load with error code: " + Code(errorCode));
        Invoke(LoadRewardedAd, RetrySeconds);
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode)
    {
        Log.Info("Rewarded ad failed to display with error code: " + Code(errorCode));
        LoadRewardedAd();
        sound.PlayBGMusic();
        EndWithoutReward();
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId) => Log.Info("Rewarded ad displayed");

    public void OnRewardedAdClickedEvent(string adUnitId) => Log.Info("Rewarded ad clicked");

    public void OnRewardedAdDismissedEvent(string adUnitId)
    {
        Log.Info("Rewarded ad dismissed");
        LoadRewardedAd();
        sound.PlayBGMusic();
        EndWithoutReward();
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward)
    {
        Log.Info("Rewarded ad received reward");
        _rewardAwaited = false;
        GrantReward(videoType);
        if (videoType is (int)VideoReward.RandomPen or (int)VideoReward.RandomColor)
        {
            Track(settings.PenColorRewardEventToken);
            analytics.LogCount(AnalyticsEvents.PencilRewards);
        }
    }

    /// <summary>Each reward is reachable only through this table; any other kind grants nothing.</summary>
    private void GrantReward(int kind)
    {
        switch ((VideoReward)kind)
        {
            case VideoReward.Hint:
                rewards.ShowHint();
                break;
            case VideoReward.Skip:
                rewards.SkipLevel();
                break;
            case VideoReward.Gold800:
                rewards.get800GoldFromVideo();
                break;
            case VideoReward.LevelGoldX30:
                rewards.get30GoldButton();
                break;
            case VideoReward.ProgressGift:
                rewards.ProgressGiftOnWatchedVideo();
                break;
            case VideoReward.RandomPen:
                rewards.getRandomPen();
                break;
            case VideoReward.RandomColor:
                rewards.getRandomColor();
                break;
        }
    }

    // A video that ended (hidden or failed) while its reward was still awaited gave nothing.
    private void EndWithoutReward()
    {
        if (!_rewardAwaited) return;
        _rewardAwaited = false;
        RewardNotGranted?.Invoke(videoType);
    }

    // A token the settings did not give well formed was named in the log at start; its event is left out.
    private void CloseInterstitial()
    {
        if (!InterstitialOpen) return;
        InterstitialOpen = false;
        InterstitialClosed?.Invoke();
    }

    private void Track(string eventToken)
    {
        if (eventToken.Length > 0) attribution.TrackEvent(eventToken);
    }

    private static string Code(int errorCode) => errorCode.ToString(CultureInfo.InvariantCulture);
}
