namespace Penstroke.Desktop;

/// <summary>
/// The game's hold on its data folder: "game.lock" open with an exclusive advisory lock (flock) for as
/// long as the game runs, so a second game on the same folder is turned away instead of overwriting the
/// first one's progress. The system drops the lock when the holder dies, however it dies, so a killed
/// game never leaves the folder locked. The file itself holds nothing and is left in place.
/// The lock goes with the folder: when the folder is deleted or replaced under the game, the next
/// write in it (<see cref="AtomicFile.PrepareFolderFor"/>) takes the lock again in the folder now there,
/// and so does a check that runs on its own (see <see cref="TryTake"/>), so that a second game started
/// soon after finds the new folder locked already rather than waiting for this one's next write.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>How often a running game checks that it still holds its folder: a stat and an fstat.</summary>
    public static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly IDisposable _watch;
    private readonly Timer? _checks;
    private FileStream _stream;
    private bool _disposed;
    private volatile string? _problem;
    private int _changes;

    private DataDirectoryLock(string folder, FileStream stream, TimeSpan? checkEvery)
    {
        _folder = folder;
        _stream = stream;
        FilePath = stream.Name;
        _watch = AtomicFile.Watch(folder, Follow);
        if (checkEvery is { } period) _checks = new Timer(_ => CheckFolder(), null, period, period);
    }

    public string FilePath { get; }

    /// <summary>Why this game cannot write in its folder now (another game holds it, or it cannot be made again); null while it holds it.</summary>
    public string? Problem => _problem;

    /// <summary>
    /// Goes up each time the folder was made again and its lock taken, or the hold on it was lost; read
    /// once a frame by the host, which then says what happened and has the progress saved.
    /// </summary>
    public int Changes => Volatile.Read(ref _changes);

    /// <summary>What lay at "game.lock" and was set aside to make it, to be logged once the log is open; null when nothing was.</summary>
    public string? SetAside { get; private init; }

    /// <summary>Makes the folder if need be and takes its lock; null when another process holds it.</summary>
    /// <param name="checkEvery">How often to check on a timer that the folder is still the one locked; never when not given.</param>
    /// <exception cref="DataDirectoryException">The folder or its lock file cannot be made.</exception>
    public static DataDirectoryLock? TryTake(string dataDirectory, TimeSpan? checkEvery = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return ExclusiveFileLock.TryOpen(path, DateTime.UtcNow, out var setAside) is { } stream
                ? new DataDirectoryLock(dataDirectory, stream, checkEvery) { SetAside = setAside }
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw DataDirectory.Unusable(dataDirectory, ex);
        }
    }

    public void Dispose()
    {
        _checks?.Dispose();
        _watch.Dispose();
        lock (_gate)
        {
            _disposed = true;
            _stream.Dispose();
        }
    }

    /// <summary>Makes the folder again and takes its lock when it is gone or replaced; what failed goes to <see cref="Problem"/>.</summary>
    internal void CheckFolder()
    {
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                if (HoldsFileInPlace()) return;
                Directory.CreateDirectory(_folder);
                Follow();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Follow has said why already when another game holds the new folder.
                Lose($"the data folder {_folder} is gone and cannot be made again ({ex.Message})");
            }
        }
    }

    /// <summary>Takes the lock again when "game.lock" is no longer the file held (the folder was made afresh).</summary>
    /// <exception cref="IOException">Another game took the new folder first: this one must not write in it.</exception>
    private void Follow()
    {
        lock (_gate)
        {
            if (HoldsFileInPlace()) return;
            var message = $"another game now holds the data folder {_folder}, made again since this one started";
            var again = ExclusiveFileLock.TryOpen(FilePath);
            if (again is null)
            {
                Lose(message);
                throw new IOException(message);
            }

            _stream.Dispose();
            _stream = again;
            _problem = null;
            _changes++;
        }
    }

    private bool HoldsFileInPlace()
    {
        var held = RegularFile.IdentityOf(_stream.SafeFileHandle);
        return RegularFile.IdentityOf(FilePath) == (held.Device, held.Inode);
    }

    private void Lose(string problem)
    {
        if (_problem is not null) return;
        _problem = problem;
        _changes++;
    }
}
