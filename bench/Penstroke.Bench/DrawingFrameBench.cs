using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Bench;

/// <summary>
/// Cost of a frame that adds one point to the finger line, with the line already 20, 200 and 2000
/// points long, in the real game scene. The cost must not grow with the line.
/// </summary>
public static class DrawingFrameBench
{
    private const float Step = 0.11f;
    private const float BoardHalfHeight = 3f;

    public static string Run()
    {
        var results = new[] { 20, 200, 2000 }.Select(length => (length, Timing: Measure(length))).ToList();
        var baseline = results[0].Timing.MedianMicroseconds;
        return string.Join("\n" + new string(' ', 41), results.Select(r =>
            $"{r.length,5} points: {r.Timing}   ×{r.Timing.MedianMicroseconds / baseline:F2} of 20"));
    }

    private static Timing Measure(int length)
    {
        GameManager.gameState = GameState.StartScreen;
        var services = PlatformServices.CreateFakes();
        // A player who has answered the consent panel, so it does not cover what is measured.
        services.Preferences.SetInt(GamePreferences.IsGdprAcceptedKey, GamePreferences.ConsentAccepted);
        var builder = new GameSceneBuilder(GameSettings.Default, new GameServices(new RecordingAnalytics(), new RecordingPushMessaging(),
            new RecordingAdMediation(services.Dispatcher), new RecordingAttribution(), new RecordingSocialAppEvents(services.Dispatcher), new RecordingRateDialog(),
            new RecordingRemoteConfig(services.Dispatcher), new RecordingLocalNotifications(), new RecordingReminderTimer()), GameAudio.Silent());
        var host = new HeadlessHost(builder, services, new LevelLibrary(BenchAssets.Source, services.Log)).Load();
        host.StepSeconds(4.1);
        var path = Serpentine().GetEnumerator();
        path.MoveNext();
        host.PressAtWorld(path.Current);
        host.Step();
        var drawLine = host.Scene.FindComponent<DrawLine>()!;
        while (drawLine.fingerPositions.Count < length)
        {
            path.MoveNext();
            host.MoveToWorld(path.Current);
            host.Step();
        }

        return FrameTimer.Measure(() =>
        {
            path.MoveNext();
            host.MoveToWorld(path.Current);
            host.Step();
        }, warmupFrames: 20, measuredFrames: 400);
    }

    /// <summary>An endless path, one point-step a frame, back and forth across the board.</summary>
    private static IEnumerable<Vector2> Serpentine()
    {
        // Between the rows of buttons: a stroke that comes over one is called off.
        for (var y = BoardHalfHeight; ; y -= Step)
        {
            if (y < -BoardHalfHeight) y = BoardHalfHeight;
            for (var x = -2.5f; x <= 2.5f; x += Step) yield return new Vector2(x, y);
            y -= Step;
            for (var x = 2.5f; x >= -2.5f; x -= Step) yield return new Vector2(x, y);
        }
    }
}
