using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The preference file on disk and its verified write (<see cref="AtomicFile"/>): "prefs.json.tmp" is
/// written, flushed, read back, and only then swapped in, the previous good file kept as "prefs.json.bak"
/// (by way of "prefs.json.bak.tmp"). A kill at any moment leaves both names in place once they exist.
/// It holds no state of the store, only which file it last saw at its path, and logs nothing, so a
/// write may run on any thread; what happened comes back as a <see cref="PreferenceWriteOutcome"/>
/// for the main thread to report.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private readonly string _tempPath = path + ".tmp";
    private readonly string _backupTempPath = path + ".bak.tmp";

    // What was at the path when the game opened it, and after each write since.
    private (ulong Device, ulong Inode)? _lastKnown = RegularFile.IdentityOf(path);

    public string FilePath { get; } = path;

    public string BackupPath { get; } = path + ".bak";

    private string FileName => Path.GetFileName(FilePath);

    /// <summary>Writes <paramref name="values"/> in place of the file; never throws for the disk's sake.</summary>
    public PreferenceWriteOutcome Write(IReadOnlyDictionary<string, PreferenceValue> values, DateTime utcNow)
    {
        string? setAside = null;
        try
        {
            using var staged = AtomicFile.Stage(FilePath, PreferenceFileFormat.Write(values),
                readBack => PreferenceFileFormat.SameValues(values, PreferenceFileFormat.Read(readBack)));
            MoveIntoPlace(staged, utcNow, ref setAside);
            _lastKnown = RegularFile.IdentityOf(FilePath);
            return new PreferenceWriteOutcome(setAside, Error: null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new PreferenceWriteOutcome(setAside, ex.Message);
        }
    }

    /// <summary>
    /// True when the file is not the one this game last read or wrote: deleted, or replaced with its
    /// folder, under the running game, which must then write what it holds even with nothing changed.
    /// </summary>
    public bool ReplacedSinceLastSeen => RegularFile.IdentityOf(FilePath) != _lastKnown;

    /// <summary>A temp file is only ever a write that did not finish: the main file and the backup are untouched by it.</summary>
    public void DiscardTemp()
    {
        TryDelete(_tempPath);
        TryDelete(_backupTempPath);
    }

    /// <summary>The values of a good file; null with no problem when the file is missing; null with the problem when it is bad.</summary>
    public static Dictionary<string, PreferenceValue>? TryRead(string path, out string? problem, ICollection<(string Key, string Problem)>? badEntries = null)
    {
        problem = null;
        try
        {
            return PreferenceFileFormat.Read(RegularFile.ReadAllBytes(path), badEntries);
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

    /// <summary>Swaps the checked temp file in; <paramref name="setAside"/> gets the note to log when a damaged main file had to be moved away first.</summary>
    private void MoveIntoPlace(AtomicFile staged, DateTime utcNow, ref string? setAside)
    {
        if (TryRead(FilePath, out var problem) is not null)
        {
            // A folder or special file at the backup's name would refuse every save; it is damage like any other.
            if (RegularFile.KindOf(BackupPath) is PathKind.Directory or PathKind.Special)
            {
                var what = RegularFile.Describe(BackupPath) ?? "a special file";
                var asideBackup = CorruptFile.SetAside(BackupPath, utcNow);
                setAside = $"Preferences: {Path.GetFileName(BackupPath)} is {what}, not a file; set aside as {Path.GetFileName(asideBackup)}";
            }

            // The backup is written to its own temp file and renamed over the old one, since File.Replace
            // deletes the old backup before it links the new one: a kill between the two left no backup at all.
            AtomicFile.Write(BackupPath, RegularFile.ReadAllBytes(FilePath));
            staged.Commit();
            return;
        }

        if (problem is not null)
        {
            // Damaged since it was loaded: it must neither become the backup nor be overwritten.
            var aside = CorruptFile.SetAside(FilePath, utcNow);
            setAside = $"Preferences: {FileName} could not be read before saving ({problem}); set aside as {Path.GetFileName(aside)}";
        }
        staged.Commit(overwrite: false);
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
