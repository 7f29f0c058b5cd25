using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The assets folder on disk. A path that would leave the folder (rooted, "..", a backslash) names no
/// asset, so a level name can never reach a file elsewhere.
/// </summary>
public sealed class AssetFolder(string root) : IAssetSource
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The assets copied next to the executable.</summary>
    public static AssetFolder BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public DateTime? Version(string path)
    {
        var fullPath = Resolve(path);
        // A folder in a file's place is there, so that reading it fails and is logged rather than taken for a missing file.
        return fullPath is not null && (File.Exists(fullPath) || Directory.Exists(fullPath)) ? File.GetLastWriteTimeUtc(fullPath) : null;
    }

    public string ReadText(string path) =>
        RegularFile.ReadAllText(Resolve(path) ?? throw new FileNotFoundException($"No asset {path}.", path));

    private string? Resolve(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(part => part is "" or "." or "..")) return null;
        var fullPath = Path.GetFullPath(Path.Combine(Root, path));
        return fullPath.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? fullPath : null;
    }
}
