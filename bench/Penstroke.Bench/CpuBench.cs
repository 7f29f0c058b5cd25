using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Penstroke.Bench;

/// <summary>
/// CPU the game burns per second of wall time, idle on level 1's screen and while a stroke is drawn
/// with the mouse, against an empty window paced the same way. Each runs in its own Xvfb; both are
/// measured over the same seconds, so whatever else the machine is doing weighs on both alike.
/// </summary>
public static partial class CpuBench
{
    /// <summary>The most the idle game may use, as a multiple of the empty window's CPU.</summary>
    public const double IdleTarget = 1.5;

    private const int Rounds = 5;
    private const string GameTitle = "^Penstroke$";
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(4);
    private static readonly string[] Tools = ["xvfb-run", "xdotool"];

    public static string Run()
    {
        var missing = Tools.Where(tool => !OnPath(tool)).ToArray();
        if (missing.Length > 0) return $"skipped: needs {string.Join(" and ", missing)} (apt-get install xvfb xauth xdotool)";

        var data = Path.Combine(Path.GetTempPath(), "penstroke-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A player who has answered the consent panel, so the stroke lands on the level, not on the panel.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefs.json"), """{"version":1,"values":{"IS_GDPR_ACCEPTED":{"type":"int","value":1}}}""");
            var (idle, stroke, emptyOutput) = Measure(data);
            var idleRatio = idle.Game / idle.Empty;
            return string.Create(CultureInfo.InvariantCulture,
                $"""
                cores busy, median of {Rounds}; game {GameFrameRate(Path.Combine(data, "game.log")),3:F0} fps, empty window {EmptyFrameRate(emptyOutput),3:F0} fps
                {"",-40} idle:   game {idle.Game,5:F2}, empty {idle.Empty,5:F2}: ×{idleRatio:F2} ({(idleRatio <= IdleTarget ? "within" : "over")} the ×{IdleTarget:F1} target)
                {"",-40} stroke: game {stroke.Game,5:F2}, empty {stroke.Empty,5:F2}: ×{stroke.Game / stroke.Empty:F2}
                """);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static (Pair Idle, Pair Stroke, string EmptyOutput) Measure(string data)
    {
        using var game = XvfbProcess.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "penstroke.dll"), "--data-dir", data, "--level", "1", "--exit-after", "300"]);
        using var empty = XvfbProcess.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Penstroke.Bench.dll"), EmptyWindowLoop.Argument]);
        var gameWindow = FindWindow(game, GameTitle);
        var emptyWindow = FindWindow(empty, $"^{EmptyWindowLoop.Title}$");
        Thread.Sleep(Settle);

        var idle = new List<Pair>();
        var stroke = new List<Pair>();
        for (var round = 0; round < Rounds; round++)
        {
            idle.Add(CoresBusy(game, empty, () => Thread.Sleep(IdleSpan)));
            stroke.Add(CoresBusy(game, empty, () => Task.WaitAll(
                Task.Run(() => game.XDoTool(Drag(gameWindow))),
                Task.Run(() => empty.XDoTool(Drag(emptyWindow))))));
        }

        game.Stop();
        return (Pair.Median(idle), Pair.Median(stroke), empty.Stop());
    }

    private static string FindWindow(XvfbProcess subject, string title)
    {
        var window = subject.XDoTool(["search", "--sync", "--name", title]).Split('\n')[0].Trim();
        return window.Length > 0 ? window : throw new InvalidOperationException($"no window titled {title}");
    }

    /// <summary>CPU seconds per wall second of each while <paramref name="during"/> runs.</summary>
    private static Pair CoresBusy(XvfbProcess game, XvfbProcess empty, Action during)
    {
        var (gameBefore, emptyBefore) = (game.CpuSeconds(), empty.CpuSeconds());
        var clock = Stopwatch.StartNew();
        during();
        var seconds = clock.Elapsed.TotalSeconds;
        return new Pair((game.CpuSeconds() - gameBefore) / seconds, (empty.CpuSeconds() - emptyBefore) / seconds);
    }

    /// <summary>One held-down zigzag over the middle of the default window, a small move every 10 ms for about three seconds.</summary>
    private static List<string> Drag(string window)
    {
        var arguments = new List<string> { "mousemove", "--window", window, "150", "300", "mousedown", "1", "sleep", "0.05" };
        for (var step = 1; step <= 300; step++)
        {
            var across = step % 60;
            var x = 150 + (across < 30 ? across : 60 - across) * 8;
            var y = 300 + step;
            arguments.AddRange(["mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "sleep", "0.01"]);
        }

        arguments.AddRange(["mouseup", "1"]);
        return arguments;
    }

    private static double GameFrameRate(string logPath)
    {
        var match = File.Exists(logPath) ? QuitLine().Match(File.ReadAllText(logPath)) : Match.Empty;
        return match.Success
            ? double.Parse(match.Groups["frames"].Value, CultureInfo.InvariantCulture) / double.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture)
            : double.NaN;
    }

    private static double EmptyFrameRate(string output) =>
        output.Trim().Split('\n')[^1].Split(' ') is [var frames, var seconds]
            ? double.Parse(frames, CultureInfo.InvariantCulture) / double.Parse(seconds, CultureInfo.InvariantCulture)
            : double.NaN;

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));

    [GeneratedRegex(@"Quit: after (?<seconds>[\d.]+) s of game time, (?<frames>\d+) frames")]
    private static partial Regex QuitLine();

    /// <summary>The game's and the empty window's figures for the same span.</summary>
    private readonly record struct Pair(double Game, double Empty)
    {
        // Each side's own median: one noisy round moves neither.
        public static Pair Median(List<Pair> rounds) =>
            new(rounds.Select(r => r.Game).Order().ElementAt(rounds.Count / 2), rounds.Select(r => r.Empty).Order().ElementAt(rounds.Count / 2));
    }
}
