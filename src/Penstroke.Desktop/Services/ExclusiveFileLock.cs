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

    /// <inheritdoc cref="TryOpen(string, DateTime, out string?)"/>
    public static FileStream? TryOpen(string path) => TryOpen(path, DateTime.UtcNow, out _);

    /// <summary>The locked file, made if need be, or null when another process holds its lock.</summary>
    /// <param name="utcNow">The time that names what is set aside.</param>
    /// <param name="setAside">What had to be set aside to make the lock file, to be logged; null when nothing was.</param>
    /// <exception cref="IOException">The file cannot be made or opened for another reason (a failing disk, a folder in its place).</exception>
    public static FileStream? TryOpen(string path, DateTime utcNow, out string? setAside)
    {
        setAside = null;
        // The lock file holds nothing, so whatever else is in its place can go: a link would lock, or make,
        // a file elsewhere, and a folder, socket or FIFO cannot be locked at all.
        switch (RegularFile.KindOf(path))
        {
            case PathKind.Link:
                File.Delete(path);
                break;
            case PathKind.Directory or PathKind.Special:
                var what = RegularFile.Describe(path) ?? "a special file";
                var aside = CorruptFile.SetAside(path, utcNow);
                setAside = $"{Path.GetFileName(path)} was {what}, not a lock file; set aside as {Path.GetFileName(aside)} and a new one made";
                break;
        }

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
