using System.Globalization;
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// Managed bytes a frame allocates in a real window under Xvfb, the host's whole frame (input, overlays,
/// the scene, the pointer, drawing) with the game as it ships: steady play, a stroke growing every frame,
/// the level's end, the settings and shop panels, and the ads over the game. Each case is measured over
/// many frames after a warm-up that builds its glyph atlases, and prints the bytes a frame on average, how
/// many frames allocated nothing at all, and each part of the frame that allocated.
/// </summary>
public static class FrameAllocationBench
{
    public const string Argument = "--frame-allocations";

    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static string Run()
    {
        if (!File.Exists("/usr/bin/xvfb-run")) return "skipped: needs xvfb-run (apt-get install xvfb xauth)";
        using var child = XvfbProcess.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Penstroke.Bench.dll"), Argument]);
        var lines = child.WaitForOutput(TimeSpan.FromMinutes(3)).Trim().Split('\n');
        var results = lines.Where(line => line.StartsWith("case ", StringComparison.Ordinal)).Select(line => line[5..]).ToList();
        return results.Count > 0 ? string.Join("\n" + new string(' ', 41), results) : $"failed: the window process said \"{lines[^1]}\"";
    }

    /// <summary>
    /// The measuring side, in its own process and display: one "case ..." line per case, and with
    /// <paramref name="shotFolder"/> a picture of each case's last frame, to compare across changes.
    /// </summary>
    public static int RunFrames(string? shotFolder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "frame allocation bench");
        // Uncapped: nothing here depends on the display's pace.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            var rig = FrameRig.Create();
            var number = 0;
            foreach (var benchCase in Cases(rig))
            {
                Console.WriteLine("case " + benchCase());
                if (shotFolder is not null) rig.Shot(Path.Combine(shotFolder, $"case{++number}.png"));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static IEnumerable<Func<string>> Cases(FrameRig rig)
    {
        yield return () =>
        {
            rig.Idle(60);
            return Measure("steady play, level 1", rig, () => rig.Frame(rig.IdleInput));
        };
        // 220 points: twice as long as the longest stroke a level allows, and every frame adds one.
        yield return () => Measure("drawing, the stroke growing", rig, DrawingFrames(rig), warmup: 20, measured: 200);
        yield return () =>
        {
            rig.LiftAndSettle();
            rig.SolveLevel();
            // The check mark, the finish panel coming in, and the interstitial the first finish of a run asks for.
            return Measure("level end, the first finish's ad", rig, () => rig.Frame(rig.IdleInput), warmup: 1, measured: 300);
        };
        yield return () =>
        {
            rig.CloseInterstitial();
            return Measure("level end, finish panel at rest", rig, () => rig.Frame(rig.IdleInput));
        };
        yield return () =>
        {
            rig.NextLevel();
            rig.Click(rig.Manager.settingsButton);
            return Measure("settings panel open", rig, () => rig.Frame(rig.IdleInput));
        };
        yield return () =>
        {
            rig.PressKey(Key.Escape);
            rig.Click(rig.Named("ShopButton"));
            return Measure("shop panel open", rig, () => rig.Frame(rig.IdleInput));
        };
        yield return () =>
        {
            rig.PressKey(Key.Escape);
            rig.ShowInterstitial();
            return Measure("interstitial over the game", rig, () => rig.Frame(rig.IdleInput));
        };
        yield return () =>
        {
            rig.CloseInterstitial();
            rig.ShowRewardedVideo();
            return Measure("rewarded video over the game", rig, () => rig.Frame(rig.IdleInput));
        };
        yield return () =>
        {
            rig.CloseVideo();
            rig.ShowRateDialog();
            return Measure("rate dialog over the game", rig, () => rig.Frame(rig.IdleInput));
        };
    }

    /// <summary>A held pointer that moves one step along a back-and-forth path every frame, the stroke growing as it goes.</summary>
    private static Action DrawingFrames(FrameRig rig)
    {
        var path = DrawingPath(rig.Scene.Camera).GetEnumerator();
        path.MoveNext();
        rig.Frame(rig.IdleInput with { PointerPressed = true, PointerHeld = true, PointerCanvasPosition = path.Current });
        return () =>
        {
            path.MoveNext();
            rig.Frame(rig.IdleInput with { PointerHeld = true, PointerCanvasPosition = path.Current });
        };
    }

    // Rows across the board between its rows of buttons, a little over a point's spacing apart, so each frame adds a point.
    private static IEnumerable<Vector2> DrawingPath(Camera camera)
    {
        const float Step = DrawLine.MinPointSpacing * 1.1f;
        while (true)
        {
            for (var y = 2.4f; y > -2.4f; y -= 4 * Step)
            {
                for (var x = -2.2f; x <= 2.2f; x += Step) yield return camera.WorldToScreen(new Vector2(x, y));
                for (var x = 2.2f; x >= -2.2f; x -= Step) yield return camera.WorldToScreen(new Vector2(x, y - 2 * Step));
            }
        }
    }

    private static string Measure(string name, FrameRig rig, Action frame, int warmup = WarmupFrames, int measured = MeasuredFrames)
    {
        for (var i = 0; i < warmup; i++) frame();
        rig.Parts.Reset();
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < measured; i++) frame();
        var gen0 = GC.CollectionCount(0) - gcBefore;
        var parts = rig.Parts;
        var total = parts.Total / (double)measured;
        var named = string.Join(", ", parts.Names.Select((part, i) => (part, Bytes: parts.Bytes[i] / (double)measured))
            .Where(p => p.Bytes >= 0.5).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.part} {p.Bytes:F0}")));
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-36} {total,6:F0} B/frame   {parts.FramesWithoutAllocation,3} of {parts.Frames} frames none   gen0 {gen0,2}{(named.Length > 0 ? "   (" + named + ")" : "")}");
    }
}
