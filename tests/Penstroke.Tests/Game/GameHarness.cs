using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The real game scene on a headless host, with fake services and small synthetic levels.</summary>
internal sealed class GameHarness
{
    /// <summary>Check points of every synthetic level: four in a row across the middle.</summary>
    public static readonly Vector2[] CheckPoints = [new(-0.9f, 0), new(-0.3f, 0), new(0.3f, 0), new(0.9f, 0)];

    /// <summary>How many of them a synthetic level asks for unless told otherwise.</summary>
    public const int PointsToCollect = 3;

    /// <summary>Well-formed ad settings, so a test can tell the three ad units and the three tokens apart.</summary>
    public static readonly AdSettings TestAds = AdSettings.Default with
    {
        AdSdkKey = new string('k', 86),
        InterstitialAdUnitId = "1111111111111111",
        RewardedAdUnitId = "2222222222222222",
        BannerAdUnitId = "3333333333333333",
        InterstitialShownEventToken = "inter1",
        RewardedShownEventToken = "rewar1",
        PenColorRewardEventToken = "penco1",
    };

    private GameHarness(HeadlessHost host, RecordingAnalytics analytics, RecordingPushMessaging push, InMemoryPreferenceStore preferences,
        RecordingAudioOutput audio, GameServices services)
    {
        Host = host;
        Analytics = analytics;
        Push = push;
        Preferences = preferences;
        Audio = audio;
        AdService = services.Ads;
        Attribution = (RecordingAttribution)services.Attribution;
        Social = (RecordingSocialAppEvents)services.SocialEvents;
        RateDialog = (RecordingRateDialog)services.RateDialog;
        RemoteConfigService = services.RemoteConfig;
        LocalNotifications = services.LocalNotifications;
        ReminderTimerService = services.ReminderTimer;
    }

    public HeadlessHost Host { get; }

    public RecordingAnalytics Analytics { get; }

    public RecordingPushMessaging Push { get; }

    public InMemoryPreferenceStore Preferences { get; }

    public RecordingAudioOutput Audio { get; }

    /// <summary>The host's ad service; like the other services it outlives a scene reload.</summary>
    public IAdMediation AdService { get; }

    /// <summary>The recording ad service, when the test did not hand in a service of its own.</summary>
    public RecordingAdMediation Ads => (RecordingAdMediation)AdService;

    public RecordingAttribution Attribution { get; }

    public RecordingSocialAppEvents Social { get; }

    public RecordingRateDialog RateDialog { get; }

    public IRemoteConfig RemoteConfigService { get; }

    /// <summary>The recording remote configuration, when the test did not hand in a service of its own.</summary>
    public RecordingRemoteConfig RemoteConfig => (RecordingRemoteConfig)RemoteConfigService;

    /// <summary>The live fetcher: after a reload, the new one.</summary>
    public RemoteConfigFetcher Fetcher => Host.Scene.FindComponents<RemoteConfigFetcher>().Single();

    /// <summary>The machine's scheduler: hand it to the next harness to play a restart.</summary>
    public ILocalNotifications LocalNotifications { get; }

    public RecordingLocalNotifications Notifications => (RecordingLocalNotifications)LocalNotifications;

    public IReminderTimer ReminderTimerService { get; }

    /// <summary>The recording reminder timer, when the test did not hand in one of its own.</summary>
    public RecordingReminderTimer ReminderTimer => (RecordingReminderTimer)ReminderTimerService;

    /// <summary>The player's reminder choice: the settings switch and the question act through it.</summary>
    public ReminderChoice Reminders => Host.Scene.FindComponent<ReminderChoice>() ?? throw new InvalidOperationException("No reminder choice.");

    public ReminderQuestion ReminderQuestion => Host.Scene.FindComponent<ReminderQuestion>() ?? throw new InvalidOperationException("No reminder question.");

    public FixedLocalClock Clock => (FixedLocalClock)Host.Services.Clock;

    public RecordingUrlOpener UrlOpener => (RecordingUrlOpener)Host.Services.UrlOpener;

    /// <summary>The live ad manager: after a reload, the new one.</summary>
    public AdsManager AdsManager => AdsManager.instance ?? throw new InvalidOperationException("No ad manager.");

    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game manager.");

    public DetectShapes Checker => DetectShapes.instance ?? throw new InvalidOperationException("No level.");

    public RecordingLog Log => (RecordingLog)Host.Services.Log;

    /// <param name="remoteConfig">Makes the remote configuration on the scene's dispatcher; the recording fake when null.</param>
    /// <param name="ads">Makes the ad service from the host's services; the recording fake when null.</param>
    /// <param name="consentAnswered">
    /// True (the default) gives a store with no consent answer the answer yes, so the consent panel does
    /// not cover the game; false leaves the store as it is, for the tests of that panel.
    /// </param>
    /// <param name="remindersAnswered">
    /// True (the default) gives a store with no reminder choice the choice off, so the reminder question does
    /// not cover a later level; false leaves the store as it is, for the tests of the switch and the question.
    /// </param>
    public static GameHarness Create(InMemoryPreferenceStore? preferences = null, GameSettings? settings = null, int levelsPerSet = 10,
        int pointsToCollect = PointsToCollect, bool consentAnswered = true, IRandom? random = null, Func<MainThreadDispatcher, IRemoteConfig>? remoteConfig = null,
        ILocalNotifications? notifications = null, DateTime? localNow = null, ISystemLanguage? language = null, MainThreadDispatcher? dispatcher = null,
        Func<PlatformServices, IAdMediation>? ads = null, bool remindersAnswered = true, IReminderTimer? reminderTimer = null)
    {
        ResetStatics();
        var fakes = PlatformServices.CreateFakes();
        if (random is not null) fakes = fakes with { Random = random };
        if (localNow is { } now) fakes = fakes with { Clock = new FixedLocalClock(now) };
        if (language is not null) fakes = fakes with { Language = language };
        if (dispatcher is not null) fakes = fakes with { Dispatcher = dispatcher };
        var store = preferences ?? new InMemoryPreferenceStore();
        if (consentAnswered && !store.HasKey(GamePreferences.IsGdprAcceptedKey)) store.SetInt(GamePreferences.IsGdprAcceptedKey, GamePreferences.ConsentAccepted);
        if (remindersAnswered && !store.HasKey(GamePreferences.RemindersKey)) store.SetInt(GamePreferences.RemindersKey, 0);
        var audio = new RecordingAudioOutput();
        var services = fakes with { Preferences = store, Audio = audio };
        var analytics = new RecordingAnalytics();
        var push = new RecordingPushMessaging();
        var adService = ads?.Invoke(services) ?? new RecordingAdMediation(services.Dispatcher);
        var attribution = new RecordingAttribution();
        var social = new RecordingSocialAppEvents(services.Dispatcher);
        var gameServices = new GameServices(analytics, push, adService, attribution, social, new RecordingRateDialog(),
            remoteConfig?.Invoke(services.Dispatcher) ?? new RecordingRemoteConfig(services.Dispatcher), notifications ?? new RecordingLocalNotifications(),
            reminderTimer ?? new RecordingReminderTimer());
        var builder = new GameSceneBuilder(settings ?? GameSettings.Default with { MaxLevelCount = levelsPerSet, Ads = TestAds }, gameServices, GameAudio.Silent());
        var host = new HeadlessHost(builder, services, SyntheticLevels(levelsPerSet, pointsToCollect));
        var harness = new GameHarness(host, analytics, push, store, audio, gameServices);
        host.Load();
        return harness;
    }

    /// <summary>A new player's game past its loading panel, drawing allowed.</summary>
    public static GameHarness Playing()
    {
        var game = Create();
        game.WaitOutLoading();
        return game;
    }

    public DrawLine DrawLine => Host.Scene.FindComponent<DrawLine>() ?? throw new InvalidOperationException("No finger line.");

    /// <summary>A returning player's game at the given level, past its loading panel.</summary>
    public static GameHarness StartedAt(int level, int? change3 = null, int gold = 0)
    {
        var game = Create(SeededStore(level, change3, gold), GameSettings.Default with { MaxLevelCount = 10 });
        game.WaitOutLoading();
        return game;
    }

    /// <summary>A store as a first run leaves it, then at the given level, level set and balance.</summary>
    public static InMemoryPreferenceStore SeededStore(int level, int? change3 = null, int gold = 0)
    {
        var store = new InMemoryPreferenceStore();
        foreach (var (key, value) in GamePreferences.FirstRunValues) store.SetInt(key, value);
        store.SetInt(GamePreferences.LevelCounterKey, level);
        store.SetInt(GamePreferences.GoldCounterKey, gold);
        if (change3 is { } set) store.SetInt(GamePreferences.LevelSetSwitchKey, set);
        return store;
    }

    public static void ResetStatics()
    {
        GameManager.instance = null;
        GameManager.State.Reset();
        DetectShapes.instance = null;
        SFXMenager.instance = null;
        AdsManager.instance = null;
        ProgressGiftController.instance = null;
        NotificationTexts.instance = null;
    }

    /// <summary>Closes the rate panel with its LATER button, as a player on the rate level would, when it shows.</summary>
    public void DismissRatePanel()
    {
        if (!Manager.rateUsPanel.ActiveSelf) return;
        Host.Click(Manager.rateUsPanel.Find("Card/Later")!.GetComponent<Image>()!);
    }

    /// <summary>Steps past the four-second loading panel.</summary>
    public void WaitOutLoading() => Host.StepSeconds(4.05);

    /// <summary>Presses at the first point, moves through the rest at the given world units per frame, and releases.</summary>
    public void Stroke(IReadOnlyList<Vector2> path, float unitsPerFrame = 0.05f)
    {
        Host.PressAtWorld(path[0]);
        Host.Step();
        for (var i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / unitsPerFrame));
            for (var step = 1; step <= steps; step++)
            {
                Host.MoveToWorld(Vector2.Lerp(from, to, step / (float)steps));
                Host.Step();
            }
        }

        Host.Release();
        Host.Step();
    }

    /// <summary>The stroke that solves every synthetic level.</summary>
    public void Solve() => Stroke([new(-1.2f, 0), new(1.2f, 0)]);

    public void Tap(Vector2 at) => Stroke([at]);

    public static TemplateCatalog SyntheticLevels(int perSet, int pointsToCollect)
    {
        var catalog = new TemplateCatalog();
        for (var n = 1; n <= perSet; n++)
        {
            catalog.Add(SyntheticLevel(LevelCycle.MainLevelSetPrefix + n, pointsToCollect));
            catalog.Add(SyntheticLevel(LevelCycle.AlternativeLevelSetPrefix + n, pointsToCollect));
        }

        return catalog;
    }

    /// <summary>A level as the level files build it, reduced to four check points and at most 40 points long.</summary>
    private static ObjectTemplate SyntheticLevel(string name, int pointsToCollect) => new(name, (scene, root) =>
    {
        var checker = root.AddComponent<DetectShapes>();
        checker.pointsToCollect = pointsToCollect;
        checker.totalLineLength = 40;
        checker.pointsParent = scene.CreateObject("pointsParent", root);
        for (var i = 0; i < CheckPoints.Length; i++)
        {
            var point = scene.CreateObject($"Point{i}", checker.pointsParent);
            point.LocalPosition = new Vector3(CheckPoints[i], 0);
            point.AddComponent<PointsScript>();
            point.AddComponent(new CircleCollider2D { Radius = 0.25f });
            point.AddComponent(new SpriteRenderer { Enabled = false });
            point.AddComponent(new Animator { Enabled = false });
        }

        checker.halfPartOfShape = scene.CreateObject("halfPartOfShape", root);
        checker.fullPartOfShape = scene.CreateObject("fullPartOfShape", root);
        checker.fullPartOfShape.SetActive(false);
    });
}
