namespace Penstroke.Desktop;

/// <summary>
/// The game's hold on its data folder: "game.lock" open with an exclusive advisory lock (flock) for as
/// long as the game runs, so a second game on the same folder is turned away instead of overwriting the
/// first one's progress. The system drops the lock when the holder dies, however it dies, so a killed
/// game never leaves the folder locked. The file itself holds nothing and is left in place.
/// The lock goes with the folder: when the folder is deleted or replaced under the game, the next
/// write in it (<see cref="AtomicFile.PrepareFolderFor"/>) takes the lock again in the folder now there.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly IDisposable _watch;
    private FileStream _stream;

    private DataDirectoryLock(string folder, FileStream stream)
    {
        _folder = folder;
        _stream = stream;
        FilePath = stream.Name;
        _watch = AtomicFile.Watch(folder, Follow);
    }

    public string FilePath { get; }

    /// <summary>What lay at "game.lock" and was set aside to make it, to be logged once the log is open; null when nothing was.</summary>
    public string? SetAside { get; private init; }

    /// <summary>Makes the folder if need be and takes its lock; null when another process holds it.</summary>
    /// <exception cref="DataDirectoryException">The folder or its lock file cannot be made.</exception>
    public static DataDirectoryLock? TryTake(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return ExclusiveFileLock.TryOpen(path, DateTime.UtcNow, out var setAside) is { } stream ? new DataDirectoryLock(dataDirectory, stream) { SetAside = setAside } : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw DataDirectory.Unusable(dataDirectory, ex);
        }
    }

    public void Dispose()
    {
        _watch.Dispose();
        lock (_gate) _stream.Dispose();
    }

    /// <summary>Takes the lock again when "game.lock" is no longer the file held (the folder was made afresh).</summary>
    /// <exception cref="IOException">Another game took the new folder first: this one must not write in it.</exception>
    private void Follow()
    {
        lock (_gate)
        {
            var held = RegularFile.IdentityOf(_stream.SafeFileHandle);
            if (RegularFile.IdentityOf(FilePath) == (held.Device, held.Inode)) return;
            var again = ExclusiveFileLock.TryOpen(FilePath)
                ?? throw new IOException($"another game now holds the data folder {_folder}, made again since this one started");
            _stream.Dispose();
            _stream = again;
        }
    }
}
