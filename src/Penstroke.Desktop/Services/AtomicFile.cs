using System.Collections.Concurrent;

namespace Penstroke.Desktop;

/// <summary>
/// The one way a file is replaced: the bytes go to a temp file beside it ("NAME.tmp"), created fresh and
/// exclusively, flushed to disk and read back, and only then renamed over the file. A kill leaves the
/// old file or the new one, never half of one; a link planted at either name is replaced, never
/// written through; a failed write removes its temp file and leaves the file as it was. A missing
/// folder is made first, so a data folder deleted under a running game comes back with its next save.
/// Logs nothing and holds no state but the folder watches, so a write may run on any thread.
/// </summary>
internal sealed class AtomicFile : IDisposable
{
    private const string TempSuffix = ".tmp";

    // What must hold again before anything is written under a folder once it may have been made afresh:
    // the data folder's lock goes with the folder the game writes in.
    private static readonly ConcurrentDictionary<object, (string Folder, Action BeforeWriting)> Watches = new();

    private readonly string _path;
    private string? _tempPath;

    private AtomicFile(string path, string tempPath)
    {
        _path = path;
        _tempPath = tempPath;
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>.</summary>
    /// <param name="readsBack">Whether the bytes read back from the disk hold what was meant; byte for byte when not given.</param>
    /// <exception cref="IOException">The disk refused, or the file did not read back as written; the file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<byte[], bool>? readsBack = null)
    {
        using var staged = Stage(path, bytes, readsBack);
        staged.Commit();
    }

    /// <summary>
    /// Writes and checks the temp file and leaves the rename to <see cref="Commit"/>, for a caller with
    /// work of its own between the two; disposing without committing removes the temp file.
    /// </summary>
    /// <inheritdoc cref="Write" path="/param"/>
    /// <inheritdoc cref="Write" path="/exception"/>
    public static AtomicFile Stage(string path, ReadOnlySpan<byte> bytes, Func<byte[], bool>? readsBack = null)
    {
        PrepareFolderFor(path);
        var (stream, tempPath) = CreateTemp(path);
        var staged = new AtomicFile(path, tempPath);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                // Read through the handle written, so what is checked is this write, whatever else sits at the name.
                stream.Position = 0;
                var readBack = new byte[bytes.Length + 1];
                var length = stream.ReadAtLeast(readBack, readBack.Length, throwOnEndOfStream: false);
                var read = readBack.AsSpan(0, length);
                var right = readsBack is null ? read.SequenceEqual(bytes) : readsBack(read.ToArray());
                if (!right) throw new IOException($"{Path.GetFileName(tempPath)} did not read back as written");
            }

            return staged;
        }
        catch
        {
            staged.Dispose();
            throw;
        }
    }

    /// <summary>Renames the checked temp file over the file; with <paramref name="overwrite"/> false, only where no file is.</summary>
    /// <exception cref="IOException">The rename failed; the temp file is removed and the file is as it was.</exception>
    public void Commit(bool overwrite = true)
    {
        var temp = _tempPath ?? throw new InvalidOperationException("already committed or discarded");
        File.Move(temp, _path, overwrite);
        _tempPath = null;
    }

    public void Dispose()
    {
        if (_tempPath is null) return;
        TryDelete(_tempPath);
        _tempPath = null;
    }

    /// <summary>
    /// Makes the folder that will hold <paramref name="path"/> when it is missing, and runs what watches
    /// that folder. Every write in the data folder comes here first, appends included. Below a watched
    /// folder only real folders are written in: a link, file or special file where a folder belongs
    /// (icons/ a link to a folder elsewhere) is set aside as damage and a folder made in its place.
    /// The watched folder itself may be a link: a player may keep the data on another disk.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made, or a watch refuses (another game holds a folder made afresh).</exception>
    public static void PrepareFolderFor(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? throw new IOException($"{path} has no folder");
        var watches = Watches.Values.Where(watch => IsSameOrUnder(folder, watch.Folder)).ToList();
        foreach (var (watched, _) in watches) SetAsideWhatIsNoFolder(watched, folder);
        Directory.CreateDirectory(folder);
        foreach (var (_, beforeWriting) in watches) beforeWriting();
    }

    /// <summary>Runs <paramref name="beforeWriting"/> before every write in or under <paramref name="folder"/> until the result is disposed.</summary>
    public static IDisposable Watch(string folder, Action beforeWriting)
    {
        var watch = new FolderWatch();
        Watches[watch] = (Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), beforeWriting);
        return watch;
    }

    /// <summary>Keeps the folders under <paramref name="folder"/> real folders of its own for every write, with nothing else to run, until the result is disposed.</summary>
    public static IDisposable Watch(string folder) => Watch(folder, static () => { });

    private static void SetAsideWhatIsNoFolder(string watched, string folder)
    {
        var walked = watched;
        foreach (var name in folder[watched.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            walked = Path.Combine(walked, name);
            var kind = RegularFile.KindOf(walked);
            if (kind == PathKind.Missing) return;
            if (kind != PathKind.Directory) CorruptFile.SetAside(walked, DateTime.UtcNow);
        }
    }

    private static (FileStream Stream, string TempPath) CreateTemp(string path)
    {
        var temp = path + TempSuffix;
        // Whatever a killed write or someone else left at the temp name is unlinked (a link goes, not
        // what it points to); the exclusive create then makes a new file or fails, never opening one.
        if (RegularFile.KindOf(temp) is not (PathKind.Missing or PathKind.Directory)) TryDelete(temp);
        try
        {
            return (CreateNew(temp), temp);
        }
        catch (IOException) when (RegularFile.KindOf(temp) != PathKind.Missing)
        {
            // A folder there, or something put back at once: a name of this write's own.
            var fresh = $"{path}{TempSuffix}-{Guid.NewGuid():N}";
            return (CreateNew(fresh), fresh);
        }
    }

    private static FileStream CreateNew(string path) =>
        new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);

    private static bool IsSameOrUnder(string folder, string watched) =>
        folder.Length >= watched.Length
        && folder.StartsWith(watched, StringComparison.Ordinal)
        && (folder.Length == watched.Length || folder[watched.Length] == Path.DirectorySeparatorChar);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next write, which makes a temp file of its own anyway.
        }
    }

    private sealed class FolderWatch : IDisposable
    {
        public void Dispose() => Watches.TryRemove(this, out _);
    }
}
