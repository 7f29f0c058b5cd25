using System.Globalization;

namespace Penstroke.Desktop;

/// <summary>Moves a file that could not be read out of the way, keeping its bytes for the player or a bug report.</summary>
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
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            File.Move(path, candidate, overwrite: false);
            return candidate;
        }
        throw new IOException($"no free name to set {Path.GetFileName(path)} aside");
    }
}
