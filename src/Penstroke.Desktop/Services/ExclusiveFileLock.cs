namespace Penstroke.Desktop;

/// <summary>
/// An exclusive advisory lock on a file: on Unix, .NET takes flock(LOCK_EX | LOCK_NB) for
/// FileShare.None and fails at once when another process holds it. The system drops the lock when
/// the holder dies, however it dies.
/// </summary>
public static class ExclusiveFileLock
{
    // What a refused flock reports: EWOULDBLOCK on Linux (as the IOException's HResult).
    private const int HeldElsewhereErrno = 11;

    /// <summary>The locked file, made if need be, or null when another process holds its lock.</summary>
    /// <exception cref="IOException">The file cannot be made or opened for another reason (a failing disk, a folder in its place).</exception>
    public static FileStream? TryOpen(string path)
    {
        // A link would lock, or make, a file elsewhere; the lock file holds nothing, so the link just goes.
        if (RegularFile.KindOf(path) == PathKind.Link) File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
        }
        catch (IOException ex) when (ex.HResult == HeldElsewhereErrno && File.Exists(path))
        {
            return null;
        }
    }
}
