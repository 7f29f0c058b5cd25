using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The preference store kept in "prefs.json" in the data folder (format: <see cref="PreferenceFileFormat"/>;
/// the temp file, read-back, atomic replace and backup: <see cref="PreferenceFile"/>). A file that cannot
/// be read is renamed aside, never deleted, and the backup takes its place.
/// Changes reach the disk unasked, so a killed game keeps them: <see cref="Update"/>, called once a frame
/// on the main thread, snapshots the values once the oldest unsaved change is <see cref="WriteDelay"/> old
/// and writes them off the main thread, so a burst of changes makes one write. One write runs at a time:
/// an explicit <see cref="InMemoryPreferenceStore.Save"/> waits for the one in flight, then writes the newer
/// values before it returns. Saving never throws: a failure is logged, the values stay in memory, and the
/// write is tried again, less often while it keeps failing.
/// </summary>
public sealed class JsonFilePreferenceStore : InMemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>How long a change may wait for its write, so that the changes of a burst share one.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(1);

    // A disk that keeps refusing is asked less and less often, so the log is not flooded.
    private static readonly TimeSpan MaxRetryDelay = TimeSpan.FromSeconds(30);

    private readonly PreferenceFile _file;
    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private readonly PreferenceWriteStarter _startWrite;
    private readonly TimeSpan _baseWriteDelay;

    // True while the file on disk is older than memory although nothing was written since the last save:
    // the last save failed, or the values came from the backup.
    private bool _fileBehindMemory;

    // When Update first saw memory ahead of the file; null while they agree or a write has just been started.
    private DateTime? _behindSince;
    private TimeSpan _writeDelay;
    private Task<PreferenceWriteOutcome>? _writeInFlight;
    private bool _savingInBackground;

    private JsonFilePreferenceStore(
        PreferenceFile file, ILog log, Func<DateTime> utcNow, PreferenceWriteStarter startWrite, TimeSpan writeDelay,
        IReadOnlyDictionary<string, PreferenceValue> values, bool fileBehindMemory, IReadOnlyCollection<string>? unusableKeys = null)
        : base(values)
    {
        UnusableKeys = unusableKeys ?? [];
        _file = file;
        _log = log;
        _utcNow = utcNow;
        _startWrite = startWrite;
        _baseWriteDelay = writeDelay;
        _writeDelay = writeDelay;
        _fileBehindMemory = fileBehindMemory;
    }

    public string FilePath => _file.FilePath;

    /// <summary>Loads the store of <paramref name="dataDirectory"/>, recovering from a damaged file; never throws for the file's sake.</summary>
    public static JsonFilePreferenceStore Open(string dataDirectory, ILog log) => Open(dataDirectory, log, () => DateTime.UtcNow);

    /// <param name="writeDelay">How long a change waits for its write; <see cref="WriteDelay"/> unless a test asks for another.</param>
    internal static JsonFilePreferenceStore Open(string dataDirectory, ILog log, Func<DateTime> utcNow, PreferenceWriteStarter? startWrite = null, TimeSpan? writeDelay = null)
    {
        var file = new PreferenceFile(Path.Combine(dataDirectory, FileName));
        startWrite ??= write => Task.Run(write);
        var delay = writeDelay ?? WriteDelay;
        file.DiscardTemp();

        var badEntries = new List<(string Key, string Problem)>();
        var values = PreferenceFile.TryRead(file.FilePath, out var problem, badEntries);
        if (values is not null && badEntries.Count == 0) return new JsonFilePreferenceStore(file, log, utcNow, startWrite, delay, values, fileBehindMemory: false);
        if (values is not null) return KeepGoodEntries(file, log, utcNow, startWrite, delay, values, badEntries);

        string opening;
        if (problem is null)
        {
            if (!File.Exists(file.BackupPath)) return new JsonFilePreferenceStore(file, log, utcNow, startWrite, delay, Empty(), fileBehindMemory: false);
            opening = $"Preferences: {FileName} is missing";
        }
        else
        {
            opening = $"Preferences: {FileName} could not be read ({problem}); {SetAsideNote(file.FilePath, utcNow())}";
        }

        // The backup gets the same tolerance as the file: one bad entry in it costs only that entry.
        var backupBadEntries = new List<(string Key, string Problem)>();
        var backup = PreferenceFile.TryRead(file.BackupPath, out var backupProblem, backupBadEntries);
        string ending;
        if (backup is not null && backupBadEntries.Count == 0) ending = $"restored from {FileName}.bak";
        else if (backup is not null)
            ending = $"restored from {FileName}.bak, which has unusable entries ({Problems(backupBadEntries)}); kept its good ones; {SetAsideNote(file.BackupPath, utcNow())}";
        else if (backupProblem is null) ending = "no backup; starting with empty preferences";
        else ending = $"{FileName}.bak could not be read either ({backupProblem}); {SetAsideNote(file.BackupPath, utcNow())}; starting with empty preferences";

        log.Warning($"{opening}; {ending}");
        return new JsonFilePreferenceStore(file, log, utcNow, startWrite, delay, backup ?? Empty(), fileBehindMemory: backup is not null,
            backup is null ? null : KeysLeftWithout(backupBadEntries, backup));
    }

    /// <summary>
    /// Once a frame, on the main thread: takes in a finished write, and when memory has been ahead of the
    /// file for the write delay and no write is running, saves in the background (counted in SaveCount).
    /// </summary>
    public void Update()
    {
        if (_writeInFlight is { IsCompleted: true }) FinishWriteInFlight();
        if (!HasUnsavedChanges && !_fileBehindMemory)
        {
            _behindSince = null;
            return;
        }

        var now = _utcNow();
        _behindSince ??= now;
        if (_writeInFlight is not null || now - _behindSince < _writeDelay) return;

        _savingInBackground = true;
        try
        {
            // The snapshot is taken here, on the main thread; only the copy crosses to the writer.
            Save();
        }
        finally
        {
            _savingInBackground = false;
        }
    }

    /// <summary>Lets any write in flight finish, then saves what memory holds that the file does not; the host calls it on quit and on a crash.</summary>
    public void SaveIfChanged()
    {
        FinishWriteInFlight();
        // A file deleted under the game (its folder with it) gets the values again, even unchanged.
        if (HasUnsavedChanges || _fileBehindMemory || _file.ReplacedSinceLastSeen) Save();
    }

    /// <summary>Has the values written within the write delay even with nothing changed: the file went with its folder.</summary>
    public void SaveSoon() => _fileBehindMemory = true;

    protected override void Persist(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var now = _utcNow();
        _behindSince = null;
        if (_savingInBackground)
        {
            _writeInFlight = _startWrite(() => _file.Write(values, now));
            return;
        }

        // The older snapshot lands first, so this newer one is never overwritten by it.
        FinishWriteInFlight();
        TakeIn(_file.Write(values, now));
    }

    private void FinishWriteInFlight()
    {
        if (_writeInFlight is not { } write) return;
        _writeInFlight = null;
        TakeIn(write.GetAwaiter().GetResult());
    }

    private void TakeIn(PreferenceWriteOutcome outcome)
    {
        if (outcome.SetAsideWarning is { } warning) _log.Warning(warning);
        if (outcome.Succeeded)
        {
            _fileBehindMemory = false;
            _writeDelay = _baseWriteDelay;
            return;
        }

        _fileBehindMemory = true;
        _behindSince = null;
        _writeDelay = TimeSpan.FromTicks(Math.Min(_writeDelay.Ticks * 2, MaxRetryDelay.Ticks));
        _log.Error($"Preferences: could not save {FileName} ({outcome.Error}); the values are kept in memory for the next save");
    }

    private static Dictionary<string, PreferenceValue> Empty() => new(StringComparer.Ordinal);

    // One bad entry costs only itself: the others are kept, a bad one takes the backup's value where the
    // backup has a good one, the result is saved soon, and the file as it was goes aside for a look.
    private static JsonFilePreferenceStore KeepGoodEntries(PreferenceFile file, ILog log, Func<DateTime> utcNow, PreferenceWriteStarter startWrite, TimeSpan delay,
        Dictionary<string, PreferenceValue> values, List<(string Key, string Problem)> badEntries)
    {
        var backup = PreferenceFile.TryRead(file.BackupPath, out _, new List<(string, string)>());
        var fromBackup = new List<string>();
        foreach (var (key, _) in badEntries)
        {
            if (values.ContainsKey(key) || backup is null || !backup.TryGetValue(key, out var saved)) continue;
            values[key] = saved;
            fromBackup.Add(key);
        }

        var restored = fromBackup.Count == 0 ? "" : $"; {string.Join(", ", fromBackup)} restored from {FileName}.bak";
        log.Warning($"Preferences: {FileName} has unusable entries ({Problems(badEntries)}); " +
            $"kept the good ones{restored}; {SetAsideNote(file.FilePath, utcNow())}");
        return new JsonFilePreferenceStore(file, log, utcNow, startWrite, delay, values, fileBehindMemory: true, KeysLeftWithout(badEntries, values));
    }

    private static string Problems(List<(string Key, string Problem)> badEntries) => string.Join("; ", badEntries.Select(b => b.Problem));

    // The named keys of the bad entries that hold no value after all (a key that did not decode names nothing).
    private static string[] KeysLeftWithout(List<(string Key, string Problem)> badEntries, Dictionary<string, PreferenceValue> values) =>
        badEntries.Select(b => b.Key).Where(key => key.Length > 0 && !values.ContainsKey(key)).Distinct(StringComparer.Ordinal).ToArray();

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
}
