using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's ad service: the game's own house ads, drawn in its window. Loads take the set time of
/// frames and fill by the set chance; shows open a rewarded video or an interstitial over the game,
/// which then owns the pointer and keys. Every event is posted to the dispatcher, so it reaches the
/// game at the start of a later frame, never inside the call that caused it.
/// The host calls <see cref="BeginFrame"/> before the scene's frame and <see cref="EndFrame"/> after it.
/// Error codes: <see cref="HouseAdErrorCodes"/>. An empty SDK key or ad unit id is one the settings did
/// not give well formed: without a key the service never starts, and an empty unit never fills, so the
/// game sees an ad that is not ready, never a reward without one.
/// An interstitial is asked for at a level end: it is owed from that call and goes up after the given
/// delay (the time the level end takes to show the win), or at once when the player acts on the level
/// end before that, so it never appears over a level being played.
/// </summary>
public sealed class HouseAdMediation : IAdMediation
{
    public const string RewardLabel = "house reward";

    private const double Tolerance = 1e-9;

    private readonly HouseAdTimings _timings;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly INetworkReachability _network;
    private readonly IUrlOpener _urlOpener;
    private readonly IRandom _random;
    private readonly ILog _log;
    private readonly AdUnitLoads _interstitials = new();
    private readonly AdUnitLoads _rewardedVideos = new();
    private readonly Dictionary<string, HouseBanner> _banners = [];
    private readonly List<HouseBanner> _visibleBanners = [];
    private readonly double _interstitialDelaySeconds;
    private bool _consent;
    private bool _hasSdkKey;
    private bool _toldNoSdkKey;
    private bool _initialized;
    private InputSample _frameInput;
    private object? _inputOwner;
    private HouseBanner? _pressedBanner;
    private string? _owedInterstitial;
    private double _owedInterstitialDueSeconds;
    private bool _owedInterstitialHurried;

    public HouseAdMediation(AdSettings settings, MainThreadDispatcher dispatcher, INetworkReachability network, IUrlOpener urlOpener, IRandom random, ILog log,
        double interstitialDelaySeconds)
    {
        _timings = HouseAdTimings.From(settings, log);
        _interstitialDelaySeconds = double.IsFinite(interstitialDelaySeconds) ? Math.Max(0, interstitialDelaySeconds) : 0;
        _dispatcher = dispatcher;
        _network = network;
        _urlOpener = urlOpener;
        _random = random;
        _log = log;
    }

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

    /// <summary>The service's own clock: the sum of the frame times it was given.</summary>
    public double NowSeconds { get; private set; }

    public RewardedVideoScreen? Rewarded { get; private set; }

    public InterstitialScreen? Interstitial { get; private set; }

    /// <summary>An interstitial was shown by the game and is not up yet: it waits for its delay, or for a video to end.</summary>
    public bool InterstitialOwed => _owedInterstitial is not null;

    /// <summary>The banners on screen, in the order they were created; the list is the service's own, filled afresh on each read, since the host asks every frame.</summary>
    public IReadOnlyList<HouseBanner> VisibleBanners
    {
        get
        {
            _visibleBanners.Clear();
            foreach (var banner in _banners.Values)
            {
                if (banner.Visible) _visibleBanners.Add(banner);
            }

            return _visibleBanners;
        }
    }

    public bool CoversWindow => Rewarded is not null || Interstitial is not null;

    /// <summary>Who was given this frame's input.</summary>
    public PointerOwner Owner { get; private set; }

    public void SetHasUserConsent(bool hasConsent) => _consent = hasConsent;

    // The house ads do not check the key's form (the settings reader did), only that there is one.
    public void SetSdkKey(string sdkKey) => _hasSdkKey = !string.IsNullOrEmpty(sdkKey);

    public void InitializeSdk()
    {
        // Every scene asks again; once is enough for the log.
        if (!_hasSdkKey)
        {
            if (!_toldNoSdkKey) _log.Warning("Ads: no SDK key was given, so the ad service does not start and no ad is ready.");
            _toldNoSdkKey = true;
            return;
        }

        var consent = _consent;
        Post(() =>
        {
            _initialized = true;
            SdkInitialized?.Invoke(new AdSdkConfiguration(consent));
        });
    }

    public void LoadInterstitial(string adUnitId) => Load(_interstitials, adUnitId, () => InterstitialLoaded, () => InterstitialLoadFailed);

    public bool IsInterstitialReady(string adUnitId) => _interstitials.IsReady(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        if ((InterstitialOwed ? HouseAdErrorCodes.AlreadyShowing : RefuseShow(_interstitials, adUnitId)) is { } code)
        {
            Post(() => InterstitialDisplayFailed?.Invoke(adUnitId, code));
            return;
        }

        _owedInterstitial = adUnitId;
        _owedInterstitialDueSeconds = NowSeconds + _interstitialDelaySeconds;
        _owedInterstitialHurried = false;
    }

    public void LoadRewardedAd(string adUnitId) => Load(_rewardedVideos, adUnitId, () => RewardedAdLoaded, () => RewardedAdLoadFailed);

    public bool IsRewardedAdReady(string adUnitId) => _rewardedVideos.IsReady(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        if (RefuseShow(_rewardedVideos, adUnitId) is { } code)
        {
            Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, code));
            return;
        }

        Rewarded = new RewardedVideoScreen(adUnitId, _timings.RewardedSeconds, NowSeconds);
        Post(() => RewardedAdDisplayed?.Invoke(adUnitId));
    }

    // A banner without a unit has nothing to fill it: there is none to show.
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (adUnitId.Length > 0) _banners[adUnitId] = new HouseBanner(adUnitId, position);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (_banners.TryGetValue(adUnitId, out var banner)) banner.Background = color;
    }

    // A banner not yet created has nothing to show or hide; the game remembers what it asked.
    public void ShowBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var banner)) banner.Visible = true;
    }

    public void HideBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var banner)) banner.Visible = false;
    }

    /// <summary>
    /// Before the scene's frame: advances the service's clock and says what of the frame's input the
    /// scene may see. A full-window ad takes all of it; a press that began on a banner's strip takes the
    /// pointer until it is released; otherwise the scene gets everything.
    /// </summary>
    public InputSample BeginFrame(double deltaSeconds, InputSample input)
    {
        NowSeconds += Math.Max(0, deltaSeconds);
        _frameInput = input;
        _inputOwner = (object?)Rewarded ?? Interstitial;
        if (_inputOwner is not null)
        {
            _pressedBanner = null;
            Owner = PointerOwner.FullWindowAd;
            return input.WithNothing();
        }

        if (_pressedBanner is null && input.PointerPressed) _pressedBanner = BannerAt(input.PointerCanvasPosition);
        Owner = _pressedBanner is null ? PointerOwner.Scene : PointerOwner.Banner;
        var sceneInput = Owner == PointerOwner.Banner ? input.WithoutPointer() : input;
        // A click or key the scene acts on while a card is owed (NEXT pressed early, say) brings the card
        // up at the end of this frame, over whatever the click leads to.
        if (InterstitialOwed && (sceneInput.PointerReleased || sceneInput.KeysPressed.Count > 0)) _owedInterstitialHurried = true;
        return sceneInput;
    }

    /// <summary>
    /// After the scene's frame: the ad that owned this frame's input acts on it, then loads and the
    /// shown ad move on by the frame's time. What happens is posted for the next frame. An ad opened
    /// during the scene's frame gets neither that frame's input nor its time.
    /// </summary>
    public void EndFrame()
    {
        // Reported only when something happened: a report's event lambdas make their closure on every call.
        if (_inputOwner is RewardedVideoScreen video && video == Rewarded)
        {
            if (video.Handle(_frameInput) is var watched and not RewardedVideoOutcome.None) Report(video, watched);
        }
        else if (_inputOwner is InterstitialScreen card && card == Interstitial)
        {
            if (card.Handle(_frameInput) is var seen and not InterstitialOutcome.None) Report(card, seen);
        }
        else if (Owner == PointerOwner.Banner) HandleBannerPress();
        _inputOwner = null;

        Rewarded?.AdvanceTo(NowSeconds);
        Interstitial?.AdvanceTo(NowSeconds);
        PresentOwedInterstitial();
        // Index loops: this runs every frame, and a foreach over the read-only list would box its enumerator.
        var interstitials = _interstitials.TakeDue(NowSeconds, _timings.LoadSeconds);
        for (var i = 0; i < interstitials.Count; i++) Complete(_interstitials, interstitials[i], () => InterstitialLoaded, () => InterstitialLoadFailed);
        var videos = _rewardedVideos.TakeDue(NowSeconds, _timings.LoadSeconds);
        for (var i = 0; i < videos.Count; i++) Complete(_rewardedVideos, videos[i], () => RewardedAdLoaded, () => RewardedAdLoadFailed);
    }

    /// <summary>The visible banner whose strip holds the canvas point, if any.</summary>
    public HouseBanner? BannerAt(Vector2 canvasPoint)
    {
        var banners = VisibleBanners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].Strip.Contains(canvasPoint)) return banners[i];
        }

        return null;
    }

    // Up once its delay has run or the player acted; a video on screen keeps it waiting until it ends.
    private void PresentOwedInterstitial()
    {
        if (_owedInterstitial is not { } unit || Rewarded is not null) return;
        if (!_owedInterstitialHurried && NowSeconds < _owedInterstitialDueSeconds - Tolerance) return;
        _owedInterstitial = null;
        Interstitial = new InterstitialScreen(unit, NowSeconds);
    }

    // The events are read when raised, not when the load is asked for, so a handler subscribed in between still hears it.
    private void Load(AdUnitLoads loads, string adUnitId, Func<Action<string>?> loaded, Func<Action<string, int>?> failed)
    {
        if (!_initialized)
        {
            Post(() => failed()?.Invoke(adUnitId, HouseAdErrorCodes.NotInitialized));
            return;
        }

        if (adUnitId.Length == 0)
        {
            Post(() => failed()?.Invoke(adUnitId, HouseAdErrorCodes.NoFill));
            return;
        }

        // A unit that holds an ad says so again; one whose load is in flight answers once, when it lands.
        if (loads.IsReady(adUnitId)) Post(() => loaded()?.Invoke(adUnitId));
        else loads.Start(adUnitId, NowSeconds);
    }

    private void Complete(AdUnitLoads loads, string adUnitId, Func<Action<string>?> loaded, Func<Action<string, int>?> failed)
    {
        if (!_network.IsReachable)
        {
            Post(() => failed()?.Invoke(adUnitId, HouseAdErrorCodes.Offline));
            return;
        }

        if (!Fills())
        {
            Post(() => failed()?.Invoke(adUnitId, HouseAdErrorCodes.NoFill));
            return;
        }

        loads.MarkReady(adUnitId);
        Post(() => loaded()?.Invoke(adUnitId));
    }

    private bool Fills()
    {
        const int Steps = 1_000_000;
        if (_timings.FillRate >= 1) return true;
        if (_timings.FillRate <= 0) return false;
        return _random.Range(0, Steps) < _timings.FillRate * Steps;
    }

    private int? RefuseShow(AdUnitLoads loads, string adUnitId)
    {
        if (CoversWindow) return HouseAdErrorCodes.AlreadyShowing;
        return loads.TryTake(adUnitId) ? null : HouseAdErrorCodes.NotReady;
    }

    private void Report(RewardedVideoScreen video, RewardedVideoOutcome outcome)
    {
        var unit = video.AdUnitId;
        switch (outcome)
        {
            case RewardedVideoOutcome.Clicked:
                OpenClickUrl();
                Post(() => RewardedAdClicked?.Invoke(unit));
                break;
            case RewardedVideoOutcome.ClosedEarly:
                Rewarded = null;
                Post(() => RewardedAdHidden?.Invoke(unit));
                break;
            case RewardedVideoOutcome.Collected:
                Rewarded = null;
                Post(() => RewardedAdReceivedReward?.Invoke(unit, new AdReward(RewardLabel, 1)));
                Post(() => RewardedAdHidden?.Invoke(unit));
                break;
        }
    }

    private void Report(InterstitialScreen card, InterstitialOutcome outcome)
    {
        if (outcome == InterstitialOutcome.Clicked) OpenClickUrl();
        if (outcome != InterstitialOutcome.Closed) return;
        var unit = card.AdUnitId;
        Interstitial = null;
        Post(() => InterstitialHidden?.Invoke(unit));
    }

    private void HandleBannerPress()
    {
        if (!_frameInput.PointerReleased || _pressedBanner is not { } banner) return;
        _pressedBanner = null;
        if (banner.Visible && banner.Strip.Contains(_frameInput.PointerCanvasPosition)) OpenClickUrl();
    }

    // The opener refuses and logs anything but an http(s) address, an empty setting included.
    private void OpenClickUrl() => _urlOpener.Open(_timings.ClickUrl);

    private void Post(Action raise) => _dispatcher.Post(raise);
}
