using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The preference store kept in "prefs.json" in the data folder (format: <see cref="PreferenceFileFormat"/>).
/// A save writes "prefs.json.tmp", flushes it to disk, reads it back, and only then swaps it in, keeping the
/// previous good file as "prefs.json.bak", so at every moment a good main file or a good backup exists.
/// A file that cannot be read is renamed aside, never deleted, and the backup takes its place.
/// Saving never throws: a failure is logged and the values stay in memory.
/// </summary>
public sealed class JsonFilePreferenceStore : InMemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly string _backupPath;
    private readonly string _tempPath;
    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;

    // True while the file on disk is older than memory although nothing was written since the last save:
    // the last save failed, or the values came from the backup.
    private bool _fileBehindMemory;

    private JsonFilePreferenceStore(
        string path, ILog log, Func<DateTime> utcNow, IReadOnlyDictionary<string, PreferenceValue> values, bool fileBehindMemory)
        : base(values)
    {
        FilePath = path;
        _backupPath = path + ".bak";
        _tempPath = path + ".tmp";
        _log = log;
        _utcNow = utcNow;
        _fileBehindMemory = fileBehindMemory;
    }

    public string FilePath { get; }

    /// <summary>Loads the store of <paramref name="dataDirectory"/>, recovering from a damaged file; never throws for the file's sake.</summary>
    public static JsonFilePreferenceStore Open(string dataDirectory, ILog log) => Open(dataDirectory, log, () => DateTime.UtcNow);

    internal static JsonFilePreferenceStore Open(string dataDirectory, ILog log, Func<DateTime> utcNow)
    {
        var path = Path.Combine(dataDirectory, FileName);
        var backupPath = path + ".bak";
        // A temp file is only ever a save that did not finish: the main file and the backup are untouched by it.
        TryDelete(path + ".tmp");

        var values = TryRead(path, out var problem);
        if (values is not null) return new JsonFilePreferenceStore(path, log, utcNow, values, fileBehindMemory: false);

        string opening;
        if (problem is null)
        {
            if (!File.Exists(backupPath)) return new JsonFilePreferenceStore(path, log, utcNow, Empty(), fileBehindMemory: false);
            opening = $"Preferences: {FileName} is missing";
        }
        else
        {
            opening = $"Preferences: {FileName} could not be read ({problem}); {SetAsideNote(path, utcNow())}";
        }

        var backup = TryRead(backupPath, out var backupProblem);
        string ending;
        if (backup is not null) ending = $"restored from {FileName}.bak";
        else if (backupProblem is null) ending = "no backup; starting with empty preferences";
        else ending = $"{FileName}.bak could not be read either ({backupProblem}); {SetAsideNote(backupPath, utcNow())}; starting with empty preferences";

        log.Warning($"{opening}; {ending}");
        return new JsonFilePreferenceStore(path, log, utcNow, backup ?? Empty(), fileBehindMemory: backup is not null);
    }

    /// <summary>Saves when memory holds anything the file does not; the host calls it on quit.</summary>
    public void SaveIfChanged()
    {
        if (HasUnsavedChanges || _fileBehindMemory) Save();
    }

    protected override void Persist(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        try
        {
            WriteVerifiedTemp(values);
            MoveTempIntoPlace();
            _fileBehindMemory = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _fileBehindMemory = true;
            TryDelete(_tempPath);
            _log.Error($"Preferences: could not save {FileName} ({ex.Message}); the values are kept in memory for the next save");
        }
    }

    private void WriteVerifiedTemp(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(PreferenceFileFormat.Write(values));
            stream.Flush(flushToDisk: true);
        }

        var readBack = PreferenceFileFormat.Read(File.ReadAllBytes(_tempPath));
        if (!PreferenceFileFormat.SameValues(values, readBack))
            throw new InvalidDataException($"{Path.GetFileName(_tempPath)} did not read back as the values written");
    }

    private void MoveTempIntoPlace()
    {
        if (TryRead(FilePath, out var problem) is not null)
        {
            // Links the current file as the backup, then renames the temp over it: no gap without a good file.
            File.Replace(_tempPath, FilePath, _backupPath, ignoreMetadataErrors: true);
            return;
        }

        if (problem is not null)
        {
            // Damaged since it was loaded: it must neither become the backup nor be overwritten.
            var aside = CorruptFile.SetAside(FilePath, _utcNow());
            _log.Warning($"Preferences: {FileName} could not be read before saving ({problem}); set aside as {Path.GetFileName(aside)}");
        }
        File.Move(_tempPath, FilePath, overwrite: false);
    }

    /// <summary>The values of a good file; null with no problem when the file is missing; null with the problem when it is bad.</summary>
    private static Dictionary<string, PreferenceValue>? TryRead(string path, out string? problem)
    {
        problem = null;
        try
        {
            return PreferenceFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static Dictionary<string, PreferenceValue> Empty() => new(StringComparer.Ordinal);

    private static string SetAsideNote(string path, DateTime utcNow)
    {
        try
        {
            return $"set aside as {Path.GetFileName(CorruptFile.SetAside(path, utcNow))}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"left in place, as it could not be set aside ({ex.Message})";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temp file is harmless: the next save recreates it.
        }
    }
}
