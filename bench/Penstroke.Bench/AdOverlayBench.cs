using System.Globalization;
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// A frame with the rewarded video drawn over level 1 against a plain playing frame of level 1 (banner
/// shown in both), in a real window under Xvfb: input, the ads' frame, the scene's frame, drawing and
/// presenting. Rounds of each alternate, so a slow spell of the machine weighs on both alike.
/// </summary>
public static class AdOverlayBench
{
    public const string Argument = "--ad-overlay-frames";

    /// <summary>The most a frame with the video may cost, as a multiple of a playing frame.</summary>
    public const double Target = 1.2;

    private const int Rounds = 5;
    private const string Banner = "bench-banner";
    private const string Video = "bench-video";

    public static string Run()
    {
        if (!File.Exists("/usr/bin/xvfb-run")) return "skipped: needs xvfb-run (apt-get install xvfb xauth)";
        using var child = XvfbProcess.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Penstroke.Bench.dll"), Argument]);
        var output = child.WaitForOutput(TimeSpan.FromMinutes(3)).Trim().Split('\n')[^1];
        return output.Split(' ') is [var playing, var video]
            ? Summary(double.Parse(playing, CultureInfo.InvariantCulture), double.Parse(video, CultureInfo.InvariantCulture))
            : $"failed: the window process said \"{output}\"";
    }

    /// <summary>The measuring side, in its own process and display: prints "playing-µs video-µs", each the median of its rounds' medians.</summary>
    public static int RunFrames()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "ad overlay bench");
        // Uncapped: the cost of a frame is what is measured, not the display's pace.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        var services = PlatformServices.CreateFakes();
        // A player who has answered the consent panel, so it does not cover what is measured.
        services.Preferences.SetInt(GamePreferences.IsGdprAcceptedKey, GamePreferences.ConsentAccepted);
        var ads = new HouseAdMediation(new AdSettings { LoadSeconds = 0, RewardedSeconds = 3600, FillRate = 1 },
            services.Dispatcher, services.Network, services.UrlOpener, new SeededRandom(1), services.Log, LevelCycle.LevelEndShownSeconds);
        var overlay = new HouseAdOverlay(ads);
        var settings = GameSettings.Default with { CustomLevel = true, CustomLevelNum = 1 };
        GameManager.gameState = GameState.StartScreen;
        var builder = new GameSceneBuilder(settings, new GameServices(new RecordingAnalytics(), new RecordingPushMessaging(), ads,
            new RecordingAttribution(), new RecordingSocialAppEvents(services.Dispatcher), new RecordingRateDialog(),
            new RecordingRemoteConfig(services.Dispatcher), new RecordingLocalNotifications(), new RecordingReminderTimer()), GameAudio.Silent());
        var scene = new Scene(builder, services, new LevelLibrary(BenchAssets.Source, services.Log));
        scene.Load();
        using var renderer = new SceneRenderer(services.Log);
        var view = Letterbox.Fit(540, 960, Camera.CanvasSize);
        var idle = new InputSample(false, false, false, new Vector2(540, 900), [], "");

        void Frame(InputSample input)
        {
            var sceneInput = overlay.BeginFrame(1 / 60.0, input);
            scene.RunFrame(1 / 60.0, sceneInput);
            overlay.EndFrame();
            renderer.Draw(scene, view, overlay);
            SceneRenderer.Present();
        }

        ads.InitializeSdk();
        Frame(idle);
        ads.CreateBanner(Banner, BannerPosition.BottomCenter);
        ads.ShowBanner(Banner);
        for (var i = 0; i < 60; i++) Frame(idle);

        var playing = new List<double>();
        var video = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            playing.Add(FrameTimer.Measure(() => Frame(idle), warmupFrames: 30, measuredFrames: 300).MedianMicroseconds);
            ads.LoadRewardedAd(Video);
            Frame(idle);
            ads.ShowRewardedAd(Video);
            video.Add(FrameTimer.Measure(() => Frame(idle), warmupFrames: 30, measuredFrames: 300).MedianMicroseconds);
            CloseEarly(Frame, idle);
        }

        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Median(playing):F1} {Median(video):F1}"));
        return 0;
    }

    /// <summary>Esc, then a tap on the confirm dialog's close, as a player leaves a video early.</summary>
    private static void CloseEarly(Action<InputSample> frame, InputSample idle)
    {
        var close = HouseAdLayout.ConfirmClose.Centre;
        frame(idle with { KeysPressed = [Key.Escape] });
        frame(new InputSample(true, true, false, close, [], ""));
        frame(new InputSample(false, false, true, close, [], ""));
        frame(idle);
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Summary(double playing, double video)
    {
        var ratio = video / playing;
        return string.Create(CultureInfo.InvariantCulture,
            $"playing {playing,7:F0} µs, rewarded video {video,7:F0} µs a frame: ×{ratio:F2} ({(ratio <= Target ? "within" : "over")} the ×{Target:F1} target)");
    }
}
