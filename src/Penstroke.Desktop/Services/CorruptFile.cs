using System.Globalization;

namespace Penstroke.Desktop;

/// <summary>
/// Moves a file that could not be read out of the way, keeping its bytes for the player or a bug report.
/// Whatever lies in the file's place goes: a folder, a FIFO or a link (the link itself, not its target).
/// </summary>
internal static class CorruptFile
{
    private const int MaxAttempts = 1000;

    /// <summary>
    /// Renames <paramref name="path"/> to "name.corrupt-yyyyMMdd-HHmmss" beside it, adding "-2", "-3", …
    /// when that name is taken, and returns the new path. Never overwrites; throws <see cref="IOException"/>
    /// when the file cannot be moved.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        var stem = $"{path}.corrupt-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var candidate = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (RegularFile.KindOf(candidate) != PathKind.Missing) continue;
            // A link to a folder is a folder to File.Move, which then cannot find the file; renamed as a folder, the link itself moves.
            if (RegularFile.KindOf(path) == PathKind.Directory || Directory.Exists(path)) Directory.Move(path, candidate);
            else File.Move(path, candidate, overwrite: false);
            return candidate;
        }
        throw new IOException($"no free name to set {Path.GetFileName(path)} aside");
    }
}
