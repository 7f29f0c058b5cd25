using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Penstroke.Desktop;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// Start-up to the first drawn frame and peak memory over the first seconds: the published game, as a
/// returning player starts it, on a copy of the data folder an earlier run left (and its first frame on
/// a player's first run, which also seeds and saves the preferences), against an empty window published the same way, fresh processes taken in turns so that the
/// machine's load falls on all alike, each side's median and their ratio. A second yardstick, a
/// window that draws one rectangle and one line of the game's typeface, shows what drawing anything
/// at all costs the software renderer over a window that only clears. Needs a display (run the bench
/// under xvfb-run on a server).
/// </summary>
public static partial class StartupBench
{
    public const string EmptyWindowArgument = "--empty-window";
    public const string DrawingWindowArgument = "--drawing-window";
    public const string EmptyWindowTitle = "empty";
    public const string DrawingWindowTitle = "drawing";

    /// <summary>How long a process runs before its peak memory is read.</summary>
    public static readonly TimeSpan MemoryWindow = TimeSpan.FromSeconds(5);

    private const int Runs = 7;

    // A size the game's default window draws text at.
    private const int TypicalTextPixels = 26;
    private const double BytesPerMegabyte = 1024 * 1024;

    private static volatile bool _stopAsked;

    public static string Run()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: needs a display (run the bench under xvfb-run)";
        var game = PublishedBuild.Publish(Path.Combine("src", "Penstroke.Desktop", "Penstroke.Desktop.csproj"), "penstroke");
        var bench = PublishedBuild.Publish(Path.Combine("bench", "Penstroke.Bench", "Penstroke.Bench.csproj"), "Penstroke.Bench");
        var gameRuns = new List<Measurement>();
        var firstRuns = new List<Measurement>();
        var emptyRuns = new List<Measurement>();
        var drawingRuns = new List<Measurement>();
        var played = PlayedFolder(game);
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                gameRuns.Add(GameRun(game, played));
                firstRuns.Add(GameRun(game, null));
                emptyRuns.Add(YardstickRun(bench, EmptyWindowArgument));
                drawingRuns.Add(YardstickRun(bench, DrawingWindowArgument));
            }
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }

        var (gameFrame, emptyFrame, drawingFrame) = (Median(gameRuns, r => r.FirstFrameMilliseconds), Median(emptyRuns, r => r.FirstFrameMilliseconds),
            Median(drawingRuns, r => r.FirstFrameMilliseconds));
        var (gamePeak, emptyPeak, drawingPeak) = (Median(gameRuns, r => r.PeakBytes) / BytesPerMegabyte, Median(emptyRuns, r => r.PeakBytes) / BytesPerMegabyte,
            Median(drawingRuns, r => r.PeakBytes) / BytesPerMegabyte);
        var firstRunFrame = Median(firstRuns, r => r.FirstFrameMilliseconds);
        return string.Create(CultureInfo.InvariantCulture,
            $"first frame game {gameFrame,4:F0} ms, empty {emptyFrame,4:F0} ms: ×{gameFrame / emptyFrame:F2} (drawing window {drawingFrame,4:F0} ms: ×{gameFrame / drawingFrame:F2}; "
            + $"a player's first run {firstRunFrame,4:F0} ms: ×{firstRunFrame / emptyFrame:F2})   "
            + $"peak memory ({MemoryWindow.TotalSeconds:0} s) game {gamePeak,5:F1} MB, empty {emptyPeak,5:F1} MB: ×{gamePeak / emptyPeak:F2} "
            + $"(drawing window {drawingPeak,5:F1} MB: ×{gamePeak / drawingPeak:F2})   (medians of {Runs})");
    }

    /// <summary>The empty window's side of the comparison, in its own process: opened and paced like the game's, cleared every frame until SIGTERM.</summary>
    public static int RunEmptyWindow() => RunYardstick(EmptyWindowTitle, draws: false);

    /// <summary>The drawing window's side: the empty window, drawing a rectangle and a line of the game's typeface at its default size every frame.</summary>
    public static int RunDrawingWindow() => RunYardstick(DrawingWindowTitle, draws: true);

    private static int RunYardstick(string title, bool draws)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            _stopAsked = true;
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, title);
        Raylib.SetTargetFPS(FrameRateLimit.Target(DesktopHost.DefaultTargetFrameRate,
            FrameRateLimit.DisplayRate(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()))));
        var first = true;
        var font = draws ? Raylib.LoadFontEx(GameFont.DejaVuSansPath, TypicalTextPixels, null, 0) : default;
        while (!_stopAsked && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            if (draws)
            {
                Raylib.DrawRectangle(20, 20, 160, 60, Color.Orange);
                Raylib.DrawTextEx(font, "LEVEL 1", new Vector2(40, 120), TypicalTextPixels, 0, Color.DarkGray);
            }

            Raylib.EndDrawing();
            if (!first) continue;
            first = false;
            Console.WriteLine(DesktopHost.StartupMilliseconds().ToString("F1", CultureInfo.InvariantCulture));
        }

        if (draws) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        return 0;
    }

    // Consent answered, nothing else yet: the start seeds the first-run values and saves them at once.
    private const string FirstRunPreferences = """{"version":1,"values":{"IS_GDPR_ACCEPTED":{"type":"int","value":1}}}""";

    // What a player who has played before saved; a first run of the bench's own plays on from it.
    private const string ReturningPlayerPreferences = """
        {"version":1,"values":{"ColorIndex":{"type":"int","value":0},"GoldCounter":{"type":"int","value":40},"HintCounter":{"type":"int","value":0},
        "IS_GDPR_ACCEPTED":{"type":"int","value":1},"LevelCounter":{"type":"int","value":5},"Music":{"type":"int","value":1},
        "PenIndex":{"type":"int","value":0},"RandomColorCount":{"type":"int","value":0},"RandomPenCount":{"type":"int","value":0},
        "Shop0":{"type":"int","value":1},"Shop9":{"type":"int","value":1},"Sound":{"type":"int","value":1},"Vibration":{"type":"int","value":1}}}
        """;

    /// <summary>
    /// The data folder a returning player has: the game run once for a few seconds on the saved
    /// preferences, leaving its reminder plan, window placement and event log beside them.
    /// </summary>
    private static string PlayedFolder(string game)
    {
        var data = NewDataFolder();
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), ReturningPlayerPreferences);
            var (process, _, errors) = StartQuietly(game, "--data-dir", data, "--exit-after", "3");
            using (process)
            {
                if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill(entireProcessTree: true);
                if (process.ExitCode != 0)
                    throw new InvalidOperationException($"the game's run for the returning player's folder failed ({process.ExitCode}): {errors.Result}");
            }

            File.Delete(Path.Combine(data, "game.log"));
            return data;
        }
        catch
        {
            Directory.Delete(data, recursive: true);
            throw;
        }
    }

    private static string NewDataFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "penstroke-bench-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <param name="played">The folder to start on a copy of, or null for a first run.</param>
    private static Measurement GameRun(string game, string? played)
    {
        var data = NewDataFolder();
        try
        {
            if (played is null) File.WriteAllText(Path.Combine(data, "prefs.json"), FirstRunPreferences);
            else CopyFolder(played, data);
            var (peak, _) = RunForMemoryWindow(game, "--data-dir", data);
            var match = FirstFrame().Match(File.ReadAllText(Path.Combine(data, "game.log")));
            return new Measurement(match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN, peak);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static Measurement YardstickRun(string bench, string argument)
    {
        var (peak, output) = RunForMemoryWindow(bench, argument);
        var firstLine = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return new Measurement(double.TryParse(firstLine, CultureInfo.InvariantCulture, out var milliseconds) ? milliseconds : double.NaN, peak);
    }

    /// <summary>Runs the program for the memory window, reads its peak resident size, then asks it to quit; returns that peak and what it printed.</summary>
    private static (double PeakBytes, string Output) RunForMemoryWindow(string program, params string[] arguments)
    {
        var (process, output, _) = StartQuietly(program, arguments);
        using var started = process;
        Thread.Sleep(MemoryWindow);
        var peak = PeakResidentBytes(process.Id);
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20))) process.Kill(entireProcessTree: true);
        return (peak, output.Result);
    }

    /// <summary>Starts the program with its output and errors read in the background, so a full pipe never stalls it.</summary>
    private static (Process Process, Task<string> Output, Task<string> Errors) StartQuietly(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        return (process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    /// <summary>The kernel's high-water mark of the process's resident memory (VmHWM), in bytes.</summary>
    private static double PeakResidentBytes(int processId)
    {
        foreach (var line in File.ReadLines($"/proc/{processId}/status"))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }

        return double.NaN;
    }

    private static double Median(List<Measurement> runs, Func<Measurement, double> value)
    {
        var sorted = runs.Select(value).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    private readonly record struct Measurement(double FirstFrameMilliseconds, double PeakBytes);
}
