using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Penstroke.Desktop;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// Start-up to the first drawn frame: the game against an empty window opened the same way, each
/// the median of several fresh processes. Needs a display (run under xvfb-run on a server).
/// </summary>
public static partial class StartupBench
{
    public const string EmptyWindowArgument = "--empty-window";
    private const int Runs = 5;

    public static string Run()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: needs a display (run the bench under xvfb-run)";
        var game = Path.Combine(AppContext.BaseDirectory, "penstroke.dll");
        var bench = Path.Combine(AppContext.BaseDirectory, "Penstroke.Bench.dll");
        var gameTimes = Enumerable.Range(0, Runs).Select(_ => GameStartup(game)).Order().ToArray();
        var emptyTimes = Enumerable.Range(0, Runs).Select(_ => EmptyWindowStartup(bench)).Order().ToArray();
        var gameMedian = gameTimes[Runs / 2];
        var emptyMedian = emptyTimes[Runs / 2];
        return $"game {gameMedian,6:F0} ms, empty window {emptyMedian,6:F0} ms: ×{gameMedian / emptyMedian:F2}";
    }

    /// <summary>The empty window's side of the comparison, run in its own process.</summary>
    public static int RunEmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.EndDrawing();
        Console.WriteLine(DesktopHost.StartupMilliseconds().ToString("F1", CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }

    private static double GameStartup(string game)
    {
        var data = Path.Combine(Path.GetTempPath(), "penstroke-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            RunProcess("dotnet", game, "--data-dir", data, "--exit-after", "0");
            var match = FirstFrame().Match(File.ReadAllText(Path.Combine(data, "game.log")));
            return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static double EmptyWindowStartup(string bench) =>
        double.Parse(RunProcess("dotnet", bench, EmptyWindowArgument).Trim().Split('\n')[^1], CultureInfo.InvariantCulture);

    private static string RunProcess(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result;
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
