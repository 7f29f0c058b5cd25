using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The house ad service on a fake clock, run the way the host runs it: BeginFrame, the dispatcher at
/// the start of the scene's frame, whatever the game does in the frame, EndFrame. Every event is
/// written down with the frame it arrived in.
/// </summary>
internal sealed class HouseAdRig
{
    public const string Video = "video-unit";
    public const string Card = "card-unit";
    public const string Strip = "banner-unit";
    public const string ClickUrl = "https://penstroke.example/shop";
    public const double FrameSeconds = 0.25;
    public static readonly string SdkKey = new('k', 86);

    private readonly MainThreadDispatcher _dispatcher = new();

    /// <param name="interstitialDelaySeconds">How long a shown interstitial waits before it goes up; at once unless a test says.</param>
    public HouseAdRig(AdSettings? settings = null, int seed = 1, double interstitialDelaySeconds = 0)
    {
        Ads = new HouseAdMediation(
            settings ?? new AdSettings { LoadSeconds = 1, RewardedSeconds = 5, FillRate = 1, ClickUrl = ClickUrl },
            _dispatcher, Network, UrlOpener, new SeededRandom(seed), Log, interstitialDelaySeconds);
        Ads.SetSdkKey(SdkKey);
        Ads.SdkInitialized += c => Note($"initialized consent={c.HasUserConsent}");
        Ads.InterstitialLoaded += u => Note($"loaded {u}");
        Ads.InterstitialLoadFailed += (u, code) => Note($"load failed {u} {code}");
        Ads.InterstitialDisplayFailed += (u, code) => Note($"display failed {u} {code}");
        Ads.InterstitialHidden += u => Note($"hidden {u}");
        Ads.RewardedAdLoaded += u => Note($"loaded {u}");
        Ads.RewardedAdLoadFailed += (u, code) => Note($"load failed {u} {code}");
        Ads.RewardedAdDisplayFailed += (u, code) => Note($"display failed {u} {code}");
        Ads.RewardedAdDisplayed += u => Note($"displayed {u}");
        Ads.RewardedAdClicked += u => Note($"clicked {u}");
        Ads.RewardedAdHidden += u => Note($"hidden {u}");
        Ads.RewardedAdReceivedReward += (u, _) => Note($"reward {u}");
    }

    public HouseAdMediation Ads { get; }

    public FixedNetworkReachability Network { get; } = new(true);

    public RecordingUrlOpener UrlOpener { get; } = new();

    public RecordingLog Log { get; } = new();

    public int Frame { get; private set; }

    /// <summary>Events as "frame: event", in arrival order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>What the scene was given in the last frame.</summary>
    public InputSample SceneInput { get; private set; }

    public static InputSample Idle(Vector2 at = default) => new(false, false, false, at, [], "");

    public static InputSample Press(Vector2 at) => new(true, true, false, at, [], "");

    public static InputSample Release(Vector2 at) => new(false, false, true, at, [], "");

    public static InputSample Keys(params Key[] keys) => new(false, false, false, Vector2.Zero, keys, "");

    /// <summary>One frame; <paramref name="game"/> runs where the game's components would, after the posted events.</summary>
    public HouseAdRig Step(InputSample? input = null, Action<HouseAdMediation>? game = null)
    {
        Frame++;
        SceneInput = Ads.BeginFrame(FrameSeconds, input ?? Idle());
        _dispatcher.RunPending();
        game?.Invoke(Ads);
        Ads.EndFrame();
        return this;
    }

    public HouseAdRig StepSeconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / FrameSeconds); i++) Step();
        return this;
    }

    /// <summary>A press in one frame and its release in the next, at a canvas point.</summary>
    public HouseAdRig Tap(Vector2 at) => Step(Press(at)).Step(Release(at));

    public HouseAdRig Tap(CanvasRect target) => Tap(target.Centre);

    /// <summary>Initialised, and an ad of each format loaded and ready.</summary>
    public HouseAdRig Ready()
    {
        Step(game: ads => ads.InitializeSdk());
        Step(game: ads =>
        {
            ads.LoadRewardedAd(Video);
            ads.LoadInterstitial(Card);
        });
        StepSeconds(1.25);
        Events.Clear();
        return this;
    }

    public HouseAdRig ShowVideo() => Step(game: ads => ads.ShowRewardedAd(Video)).Step();

    public List<string> EventsSince(int frame) => Events.Where(e => int.Parse(e.Split(':')[0]) > frame).ToList();

    private void Note(string what) => Events.Add($"{Frame}: {what}");
}
