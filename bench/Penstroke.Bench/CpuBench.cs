using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Penstroke.Bench;

/// <summary>
/// CPU the game burns per second of wall time, idle on level 1's still screen and while a stroke is
/// drawn with the mouse, against an empty window paced the same way. Each runs in its own Xvfb.
/// </summary>
public static partial class CpuBench
{
    /// <summary>The most the idle game may use, as a multiple of the empty window's CPU.</summary>
    public const double IdleTarget = 1.5;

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
            var gameArguments = new[] { Path.Combine(AppContext.BaseDirectory, "penstroke.dll"), "--data-dir", data, "--level", "1", "--exit-after", "120" };
            var game = Measure(gameArguments, "^Penstroke$");
            var gameRate = GameFrameRate(Path.Combine(data, "game.log"));
            var empty = Measure([Path.Combine(AppContext.BaseDirectory, "Penstroke.Bench.dll"), EmptyWindowLoop.Argument], $"^{EmptyWindowLoop.Title}$");
            var emptyRate = EmptyFrameRate(empty.Output);
            var idleRatio = game.IdleCores / empty.IdleCores;
            return string.Create(CultureInfo.InvariantCulture,
                $"""
                cores busy, game {gameRate,5:F0} fps / empty window {emptyRate,5:F0} fps
                {"",-40} idle:   game {game.IdleCores,5:F2}, empty {empty.IdleCores,5:F2}: ×{idleRatio:F2} ({(idleRatio <= IdleTarget ? "within" : "over")} the ×{IdleTarget:F1} target)
                {"",-40} stroke: game {game.StrokeCores,5:F2}, empty {empty.StrokeCores,5:F2}: ×{game.StrokeCores / empty.StrokeCores:F2}
                """);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static Sample Measure(IEnumerable<string> arguments, string windowTitle)
    {
        using var subject = XvfbProcess.Start("dotnet", arguments);
        var window = subject.XDoTool(["search", "--sync", "--name", windowTitle]).Split('\n')[0].Trim();
        if (window.Length == 0) throw new InvalidOperationException($"no window titled {windowTitle}");
        Thread.Sleep(Settle);

        var idle = CoresBusy(subject, () => Thread.Sleep(IdleSpan));
        var stroke = CoresBusy(subject, () => subject.XDoTool(Drag(window)));
        return new Sample(idle, stroke, subject.Stop());
    }

    /// <summary>CPU seconds per wall second while <paramref name="during"/> runs.</summary>
    private static double CoresBusy(XvfbProcess subject, Action during)
    {
        var cpuBefore = subject.CpuSeconds();
        var clock = Stopwatch.StartNew();
        during();
        return (subject.CpuSeconds() - cpuBefore) / clock.Elapsed.TotalSeconds;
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

    private sealed record Sample(double IdleCores, double StrokeCores, string Output);
}
