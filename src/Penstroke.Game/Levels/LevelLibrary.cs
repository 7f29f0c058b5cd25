using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The level templates, read from the assets on first use: "Levels/Level7" is
/// Levels/Level7.json. A missing or malformed file is no template (the malformed one is logged once
/// per version of the file); nothing here throws.
/// </summary>
public sealed class LevelLibrary(IAssetSource assets, ILog log) : IResourceSource
{
    /// <summary>The assets folders of the two level sets, the standard one first.</summary>
    public static IReadOnlyList<string> SetFolders { get; } = ["Levels", "Levelc"];

    private readonly Dictionary<string, CachedLevel> _cache = new(StringComparer.Ordinal);

    public ObjectTemplate? FindTemplate(string name) => Load(name)?.Template;

    /// <summary>What the template of that name is built from; null when there is no usable file.</summary>
    public LevelDefinition? FindDefinition(string name) => Load(name)?.Definition;

    /// <summary>"Levels/Level" or "Levelc/Level" followed by a positive decimal number without leading zeros.</summary>
    public static bool TryParseName(string name, out string folder, out int number)
    {
        folder = "";
        number = 0;
        foreach (var candidate in SetFolders)
        {
            var prefix = candidate + "/Level";
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var digits = name.AsSpan(prefix.Length);
            if (digits.Length is 0 or > 9 || digits[0] == '0') return false;
            foreach (var digit in digits)
            {
                if (!char.IsAsciiDigit(digit)) return false;
            }

            folder = candidate;
            number = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
            return true;
        }

        return false;
    }

    private CachedLevel? Load(string name)
    {
        if (!TryParseName(name, out var folder, out var number)) return null;
        // Only the folder constant and the parsed number reach the path, never the name itself.
        var fileName = $"Level{number.ToString(CultureInfo.InvariantCulture)}.json";
        var shownName = $"{folder}/{fileName}";
        try
        {
            if (assets.Version(shownName) is not { } written)
            {
                _cache.Remove(shownName);
                return null;
            }

            // Keyed by the asset's version, so a file edited while the game runs is read again.
            if (_cache.TryGetValue(shownName, out var cached) && cached.Written == written) return cached.Usable;
            var level = Read(name, shownName, written);
            _cache[shownName] = level;
            return level.Usable;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Level file {shownName} could not be read: {error.Message}");
            return null;
        }
    }

    private CachedLevel Read(string name, string shownName, DateTime written)
    {
        try
        {
            var definition = LevelFileParser.Parse(assets.ReadText(shownName));
            return new CachedLevel(written, definition, LevelTemplateFactory.Create(name, definition));
        }
        catch (Exception error) when (error is LevelFormatException or InvalidDataException)
        {
            log.Error($"Level file {shownName} is malformed: {error.Message}");
        }
        catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
        {
            // Whatever slipped past the parser's own checks still must not take the game down.
            log.Error($"Level file {shownName} is malformed: {error.GetType().Name}: {error.Message}");
        }

        return new CachedLevel(written, null, null);
    }

    private sealed record CachedLevel(DateTime Written, LevelDefinition? Definition, ObjectTemplate? Template)
    {
        public CachedLevel? Usable => Template is null ? null : this;
    }
}
