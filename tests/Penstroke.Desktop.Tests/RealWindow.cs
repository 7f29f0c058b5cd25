namespace Penstroke.Desktop.Tests;

/// <summary>What a real-window test needs on the machine: a virtual X server and a way to drive it.</summary>
public static class RealWindow
{
    public const string ScreenArguments = "-screen 0 1280x1400x24";

    // import (ImageMagick) captures the window mid-game, where the game's own screenshot only comes at exit.
    private static readonly string[] Tools = ["xvfb-run", "Xvfb", "xdotool", "import"];

    /// <summary>The folder holding Penstroke.slnx, above the test output.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Penstroke.slnx"))) root = root.Parent;
            return root?.FullName ?? throw new InvalidOperationException($"no Penstroke.slnx above {AppContext.BaseDirectory}");
        }
    }

    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>The tools that cannot be found on PATH, or null when all are there.</summary>
    public static string? MissingTools()
    {
        var missing = Tools.Where(tool => FindOnPath(tool) is null).ToArray();
        return missing.Length == 0 ? null : string.Join(" and ", missing);
    }

    /// <summary>The reason to skip, or null to run: missing tools skip a test, except in CI, where they fail it.</summary>
    public static string? SkipReason() =>
        MissingTools() is { } missing && !InCi
            ? $"real-window test: {missing} not installed (apt-get install xvfb xauth xdotool imagemagick); with CI set this fails instead"
            : null;

    public static void RequireTools()
    {
        if (MissingTools() is { } missing) throw new InvalidOperationException($"real-window tests need {missing}; install xvfb xauth xdotool imagemagick");
    }

    private static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, tool))
            .FirstOrDefault(File.Exists);
}
