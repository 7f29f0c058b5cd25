/*
 * Resolves the assets folder once, at type initialisation, by looking beside the build output and
 * then up its parent folders, and shares one source over it.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Bench;

/// <summary>The game's assets folder: beside the benchmark's build output, else in the repository.</summary>
public static class BenchAssets
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Folder or it would be
    /// handed null.
    /// </summary>
    public static IAssetSource Source { get; } = new AssetFolder(Folder);

    private static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Penstroke.slnx"))) return Path.Combine(folder.FullName, "assets");
        }

        throw new DirectoryNotFoundException("The game's assets folder was not found.");
    }
}
