using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// The game as the desktop host runs it, in an open window: the shipped settings and levels, the house
/// ads and the rate dialog over the scene, the real renderer, and the host's frame in its order, each
/// part's allocations counted. Frames are a sixtieth of a second of game time whatever the wall clock says.
/// </summary>
public sealed class FrameRig
{
    private const double FrameSeconds = 1 / 60.0;
    private const string InterstitialUnit = "bench-interstitial";
    private const string VideoUnit = "bench-video";

    private readonly HouseAdMediation _ads;
    private readonly WindowRateDialog _rateDialog;
    private readonly IWindowOverlay _overlay;
    private readonly SceneRenderer _renderer;
    private readonly RaylibInput _input = new();

    private FrameRig(Scene scene, HouseAdMediation ads, WindowRateDialog rateDialog, SceneRenderer renderer)
    {
        Scene = scene;
        _ads = ads;
        _rateDialog = rateDialog;
        _overlay = new StackedOverlays(new HouseAdOverlay(ads), new RateDialogOverlay(rateDialog));
        _renderer = renderer;
    }

    public Scene Scene { get; }

    public PartAllocations Parts { get; } = new("input", "overlays before", "scene", "overlays after", "pointer", "draw");

    public InputSample IdleInput { get; } = new(false, false, false, new Vector2(540, 1700), [], "");

    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game manager.");

    public static FrameRig Create()
    {
        GameManager.gameState = GameState.StartScreen;
        var services = PlatformServices.CreateFakes();
        // A player who has answered the consent panel, so it does not cover what is measured.
        services.Preferences.SetInt(GamePreferences.IsGdprAcceptedKey, GamePreferences.ConsentAccepted);
        var settings = GameSettingsFile.Read(BenchAssets.Source, services.Log) with { CustomLevel = true, CustomLevelNum = 1 };
        var ads = new HouseAdMediation(settings.Ads, services.Dispatcher, services.Network, services.UrlOpener, new SeededRandom(1), services.Log, LevelCycle.LevelEndShownSeconds);
        var rateDialog = new WindowRateDialog(settings.StoreUrl, services.UrlOpener, services.Log);
        var builder = new GameSceneBuilder(settings, new GameServices(new RecordingAnalytics(), new RecordingPushMessaging(), ads,
            new RecordingAttribution(), new RecordingSocialAppEvents(services.Dispatcher), rateDialog,
            new RecordingRemoteConfig(services.Dispatcher), new RecordingLocalNotifications(), new RecordingReminderTimer()), GameAudio.Silent());
        var scene = new Scene(builder, services, new LevelLibrary(BenchAssets.Source, services.Log));
        scene.Load();
        var rig = new FrameRig(scene, ads, rateDialog, new SceneRenderer(services.Log));
        // Past the loading panel. The game asks for no banner this early; one is put up so its drawing is measured too.
        rig.Idle(300);
        ads.CreateBanner("bench-banner", BannerPosition.BottomCenter);
        ads.ShowBanner("bench-banner");
        return rig;
    }

    /// <summary>One frame as the host runs it; <paramref name="sample"/> stands in for what the devices said.</summary>
    public void Frame(InputSample sample)
    {
        var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Camera.CanvasSize);
        var start = GC.GetAllocatedBytesForCurrentThread();
        var mark = start;
        _ = _input.Poll(letterbox);
        mark = Parts.Add(0, mark);
        var sceneInput = _overlay.BeginFrame(FrameSeconds, sample);
        mark = Parts.Add(1, mark);
        Scene.RunFrame(FrameSeconds, sceneInput);
        mark = Parts.Add(2, mark);
        _overlay.EndFrame();
        mark = Parts.Add(3, mark);
        var pointer = PointerFeedback.For(true, _overlay.PointerAt(sample.PointerCanvasPosition), Scene.Ui.HoveredButton);
        mark = Parts.Add(4, mark);
        _renderer.Draw(Scene, letterbox, _overlay, pointer.LitButton);
        SceneRenderer.Present();
        Parts.FrameEnded(Parts.Add(5, mark) - start);
    }

    /// <summary>Draws the scene as it stands once more and saves what the window shows, for comparing pictures across changes.</summary>
    public void Shot(string path)
    {
        var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Camera.CanvasSize);
        _renderer.Draw(Scene, letterbox, _overlay);
        Screenshot.Save(path, Scene.Services.Log);
        SceneRenderer.Present();
    }

    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Frame(IdleInput);
    }

    public void PressKey(Key key)
    {
        Frame(IdleInput with { KeysPressed = [key] });
        Idle(60);
    }

    /// <summary>A press and release on the object's interface element, then a second for what it opens.</summary>
    public void Click(GameObject target)
    {
        var centre = (target.GetComponent<UiElement>() ?? throw new InvalidOperationException($"{target.Name} has no interface element.")).Centre;
        Frame(IdleInput with { PointerPressed = true, PointerHeld = true, PointerCanvasPosition = centre });
        Frame(IdleInput with { PointerReleased = true, PointerCanvasPosition = centre });
        Idle(60);
    }

    public GameObject Named(string name) => Find(Scene.Roots, name) ?? throw new InvalidOperationException($"No object named {name}.");

    /// <summary>Lets go of a stroke and waits out what a rejected one shows.</summary>
    public void LiftAndSettle()
    {
        Frame(IdleInput with { PointerReleased = true });
        Idle(180);
    }

    /// <summary>Draws level 1's own solution, a twentieth of a world unit a frame, and lets go.</summary>
    public void SolveLevel()
    {
        var definition = LevelFileParser.Parse(File.ReadAllText(Path.Combine(BenchAssets.Folder, "Levels", "Level1.json")));
        var path = definition.Solution.Select(p => Scene.Camera.WorldToScreen(p + definition.Position)).ToList();
        Frame(IdleInput with { PointerPressed = true, PointerHeld = true, PointerCanvasPosition = path[0] });
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = (path[i - 1], path[i]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 10));
            for (var step = 1; step <= steps; step++) Frame(IdleInput with { PointerHeld = true, PointerCanvasPosition = Vector2.Lerp(from, to, step / (float)steps) });
        }

        Frame(IdleInput with { PointerReleased = true, PointerCanvasPosition = path[^1] });
        if (!Manager.finishPanel.ActiveInHierarchy) Idle(30);
        if (!Manager.finishPanel.ActiveInHierarchy) throw new InvalidOperationException("Level 1's solution did not finish the level.");
    }

    public void NextLevel()
    {
        Click(Manager.buttonNextLevel);
        Idle(300);
    }

    public void ShowInterstitial()
    {
        _ads.LoadInterstitial(InterstitialUnit);
        WaitUntil(() => _ads.IsInterstitialReady(InterstitialUnit));
        _ads.ShowInterstitial(InterstitialUnit);
        WaitUntil(() => _ads.Interstitial is not null);
    }

    public void CloseInterstitial()
    {
        WaitUntil(() => !_ads.InterstitialOwed && _ads.Interstitial is not { CanClose: false });
        if (_ads.Interstitial is not null) PressKey(Key.Escape);
    }

    public void ShowRewardedVideo()
    {
        _ads.LoadRewardedAd(VideoUnit);
        WaitUntil(() => _ads.IsRewardedAdReady(VideoUnit));
        _ads.ShowRewardedAd(VideoUnit);
        Frame(IdleInput);
    }

    /// <summary>The finished video's collect button.</summary>
    public void CloseVideo()
    {
        WaitUntil(() => _ads.Rewarded is not { Finished: false });
        if (_ads.Rewarded is null) return;
        var collect = HouseAdLayout.VideoCollect.Centre;
        Frame(IdleInput with { PointerPressed = true, PointerHeld = true, PointerCanvasPosition = collect });
        Frame(IdleInput with { PointerReleased = true, PointerCanvasPosition = collect });
        Idle(60);
    }

    public void ShowRateDialog()
    {
        _rateDialog.Show(new RateDialogTexts("Enjoying Penstroke?", "Tap a star to rate it on the store.", "Rate Now", "Later", "No, Thanks"));
        Frame(IdleInput);
    }

    private void WaitUntil(Func<bool> done)
    {
        for (var i = 0; i < 1200 && !done(); i++) Frame(IdleInput);
        if (!done()) throw new InvalidOperationException("The ad service did not get there in 20 s of frames.");
    }

    private static GameObject? Find(IReadOnlyList<GameObject> objects, string name)
    {
        foreach (var gameObject in objects)
        {
            if (gameObject.Name == name) return gameObject;
            if (Find(gameObject.Children, name) is { } found) return found;
        }

        return null;
    }
}
