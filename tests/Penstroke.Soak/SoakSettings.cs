using System.Globalization;

namespace Penstroke.Soak;

/// <summary>The soak's command line: how many kills, the seed of its random choices, and which game.</summary>
internal sealed record SoakSettings(int Kills, int Seed, string GamePath)
{
    public const int FullKills = 200;

    public const string Usage = "usage: Penstroke.Soak [--kills N] [--seed N] [--game PATH]  (default: 200 kills, a fresh seed, the Release build)";

    /// <summary>The settings, or null with the reason when the arguments make no sense.</summary>
    public static SoakSettings? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var kills = FullKills;
        var seed = Random.Shared.Next();
        string? game = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            var understood = args[i] switch
            {
                "--kills" => TryCount(value, out kills),
                "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
                "--game" => !string.IsNullOrWhiteSpace(game = value),
                _ => false,
            };
            if (!understood)
            {
                error = $"cannot use '{args[i]}'{(value is null ? "" : $" '{value}'")}";
                return null;
            }
        }

        game ??= ReleaseBuild();
        if (!File.Exists(game))
        {
            error = $"no game at {game}; build it with 'dotnet build -c Release src/Penstroke.Desktop'";
            return null;
        }
        return new SoakSettings(kills, seed, Path.GetFullPath(game));
    }

    private static bool TryCount(string? text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;

    // The game as the player gets it: the Release build beside the soak in the same repository.
    private static string ReleaseBuild()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Penstroke.slnx"))) root = root.Parent;
        var repository = root?.FullName ?? Directory.GetCurrentDirectory();
        return Path.Combine(repository, "src", "Penstroke.Desktop", "bin", "Release", "net10.0", "penstroke");
    }
}
