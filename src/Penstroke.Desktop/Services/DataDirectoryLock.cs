namespace Penstroke.Desktop;

/// <summary>
/// The game's hold on its data folder: "game.lock" open with an exclusive advisory lock (flock) for as
/// long as the game runs, so a second game on the same folder is turned away instead of overwriting the
/// first one's progress. The system drops the lock when the holder dies, however it dies, so a killed
/// game never leaves the folder locked. The file itself holds nothing and is left in place.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _stream;

    private DataDirectoryLock(FileStream stream) => _stream = stream;

    public string FilePath => _stream.Name;

    /// <summary>Makes the folder if need be and takes its lock; null when another process holds it.</summary>
    /// <exception cref="DataDirectoryException">The folder or its lock file cannot be made.</exception>
    public static DataDirectoryLock? TryTake(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return ExclusiveFileLock.TryOpen(path) is { } stream ? new DataDirectoryLock(stream) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataDirectoryException($"Cannot use \"{dataDirectory}\" as the data folder: {ex.Message}", ex);
        }
    }

    public void Dispose() => _stream.Dispose();
}
