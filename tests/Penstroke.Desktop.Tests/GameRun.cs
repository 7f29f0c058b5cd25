using System.Diagnostics;
using System.Reflection;

namespace Penstroke.Desktop.Tests;

/// <summary>One run of the built game: its exit code, what it printed, and its data folder and screenshot.</summary>
public sealed class GameRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private GameRun(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

    public string ScreenshotPath => Path.Combine(Folder, "shots", "last.png");

    /// <summary>Where the driving scripts save the capture they take mid-game, beside the game's own screenshot.</summary>
    public string CapturePath => Path.Combine(Path.GetDirectoryName(ScreenshotPath)!, "check.png");

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    public string Errors { get; private set; } = "";

    public string Log => File.Exists(Path.Combine(DataDirectory, "game.log")) ? File.ReadAllText(Path.Combine(DataDirectory, "game.log")) : "";

    /// <summary>The game's executable, from the build of the same configuration as these tests.</summary>
    public static string GamePath
    {
        get
        {
            var configuration = typeof(GameRun).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            var game = Path.Combine(RealWindow.RepositoryRoot, "src", "Penstroke.Desktop", "bin", configuration, "net10.0", "penstroke");
            return File.Exists(game) ? game : throw new FileNotFoundException($"the game is not built for {configuration}", game);
        }
    }

    /// <summary>Runs the game in its own virtual X server with a fresh data folder; the arguments follow the data folder and screenshot.</summary>
    public static GameRun UnderXvfb(params string[] arguments)
    {
        RealWindow.RequireTools();
        var run = new GameRun(NewFolder());
        run.Start("xvfb-run", ["-a", "-s", RealWindow.ScreenArguments, GamePath, .. run.StandardArguments(), .. arguments], removeDisplay: false);
        return run;
    }

    /// <summary>Runs a bash script under Xvfb beside the game: $1 is the game, $2 its data folder, $3 the screenshot path.</summary>
    public static GameRun ScriptUnderXvfb(string script)
    {
        RealWindow.RequireTools();
        var run = new GameRun(NewFolder());
        run.Start("xvfb-run", ["-a", "-s", RealWindow.ScreenArguments, "bash", "-c", script, "driver", GamePath, run.DataDirectory, run.ScreenshotPath], removeDisplay: false);
        return run;
    }

    /// <summary>As <see cref="ScriptUnderXvfb"/>, but with no display in the environment: the script starts any X server it wants itself.</summary>
    public static GameRun ScriptWithoutDisplay(string script)
    {
        RealWindow.RequireTools();
        var run = new GameRun(NewFolder());
        run.Start("bash", ["-c", script, "driver", GamePath, run.DataDirectory, run.ScreenshotPath], removeDisplay: true);
        return run;
    }

    /// <summary>Runs the game with no display in its environment at all.</summary>
    public static GameRun WithoutDisplay(params string[] arguments)
    {
        var run = new GameRun(NewFolder());
        run.Start(GamePath, [.. run.StandardArguments(), .. arguments], removeDisplay: true);
        return run;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "penstroke-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private string[] StandardArguments() => ["--data-dir", DataDirectory, "--screenshot", ScreenshotPath];

    private void Start(string program, IEnumerable<string> arguments, bool removeDisplay)
    {
        // Two xvfb-run started at the same moment can pick the same free display; the second's server then
        // fails before anything of the script ran, so the run is simply made again.
        var argumentList = arguments.ToList();
        for (var attempt = 1; ; attempt++)
        {
            StartOnce(program, argumentList, removeDisplay);
            if (program != "xvfb-run" || ExitCode == 0 || !Errors.Contains("Xvfb failed to start", StringComparison.Ordinal) || attempt == 3) return;
            Thread.Sleep(Random.Shared.Next(100, 600));
        }
    }

    private void StartOnce(string program, IEnumerable<string> arguments, bool removeDisplay)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {Timeout.TotalSeconds} s");
        }

        ExitCode = process.ExitCode;
        Output = output.Result;
        Errors = errors.Result;
    }
}
