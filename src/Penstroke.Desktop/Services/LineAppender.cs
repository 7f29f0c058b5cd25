namespace Penstroke.Desktop;

/// <summary>
/// Appends whole lines to a file with no buffer in between: a line reaches the disk in its write, or,
/// when the disk refuses it (full), the part that did land is cut off again, so the file never holds
/// half a line and nothing is left pending to fail once more when the file is closed.
/// Only a plain file of the folder's own is appended to: a link, a FIFO, a device or socket, or a
/// second name of a file elsewhere (a hard link) at the path is set aside and a new file begun; a
/// folder there is left alone and nothing is written. Each line goes to the file the path names at
/// the time, so a file moved away or a data folder deleted under the game gets a new one.
/// </summary>
internal sealed class LineAppender : IDisposable
{
    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private FileStream _stream;
    private string? _note;

    private LineAppender(string path, Func<DateTime> utcNow, FileStream stream, string? note)
    {
        _path = path;
        _utcNow = utcNow;
        _stream = stream;
        _note = note;
    }

    /// <param name="utcNow">The clock that names what is set aside.</param>
    /// <exception cref="IOException">The file cannot be opened for writing, or a folder is in its place.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static LineAppender Open(string path, Func<DateTime> utcNow)
    {
        var stream = OpenAt(path, utcNow, out var note);
        return new LineAppender(path, utcNow, stream, note);
    }

    /// <summary>What was set aside to make room for the file, to be logged once; null when nothing was since the last call.</summary>
    public string? TakeNote()
    {
        var note = _note;
        _note = null;
        return note;
    }

    /// <summary>Writes <paramref name="line"/> (ending in its own newline) at the file's current end.</summary>
    /// <exception cref="IOException">The write failed; the file is as it was before it.</exception>
    /// <exception cref="UnauthorizedAccessException">A new file had to be begun and may not be.</exception>
    public void Append(ReadOnlySpan<byte> line)
    {
        FollowPath();
        // The end is asked afresh each time: another process (a reminder delivery) may have appended since.
        var end = _stream.Seek(0, SeekOrigin.End);
        try
        {
            _stream.Write(line);
        }
        catch (IOException)
        {
            CutBackTo(end);
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so a failing close loses nothing.
        }
    }

    private void FollowPath()
    {
        var held = RegularFile.IdentityOf(_stream.SafeFileHandle);
        if (RegularFile.IdentityOf(_path) == (held.Device, held.Inode)) return;
        var reopened = OpenAt(_path, _utcNow, out var note);
        _stream.Dispose();
        _stream = reopened;
        _note ??= note;
    }

    private static FileStream OpenAt(string path, Func<DateTime> utcNow, out string? note)
    {
        note = null;
        AtomicFile.PrepareFolderFor(path);
        var kind = RegularFile.KindOf(path);
        if (kind == PathKind.Directory) throw new IOException($"{Path.GetFileName(path)} is a folder, not a file");
        if (kind is PathKind.Link or PathKind.Special) note = SetAside(path, kind == PathKind.Link ? "a symbolic link" : RegularFile.Describe(path) ?? "a special file", utcNow);

        // Not opened to append: that forbids cutting the file back below where it ended at open.
        var stream = RegularFile.OpenOrCreateForWriting(path);
        if (RegularFile.IdentityOf(stream.SafeFileHandle).Names <= 1) return stream;

        stream.Dispose();
        note = SetAside(path, "a second name of a file elsewhere (a hard link)", utcNow);
        return RegularFile.OpenOrCreateForWriting(path);
    }

    private static string SetAside(string path, string what, Func<DateTime> utcNow)
    {
        var aside = CorruptFile.SetAside(path, utcNow());
        return $"{Path.GetFileName(path)} was {what}, which is never written through; set aside as {Path.GetFileName(aside)} and a new file begun";
    }

    private void CutBackTo(long end)
    {
        try
        {
            _stream.SetLength(end);
        }
        catch (IOException)
        {
            // The disk refuses even that: a partial last line is all that is left, and readers skip it.
        }
    }
}
