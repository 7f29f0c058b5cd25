namespace Penstroke.Desktop;

/// <summary>
/// Appends whole lines to a file with no buffer in between: a line reaches the disk in its write, or,
/// when the disk refuses it (full), the part that did land is cut off again, so the file never holds
/// half a line and nothing is left pending to fail once more when the file is closed.
/// </summary>
internal sealed class LineAppender : IDisposable
{
    private readonly FileStream _stream;

    private LineAppender(FileStream stream) => _stream = stream;

    /// <exception cref="IOException">The file cannot be opened for writing.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static LineAppender Open(string path, FileShare share) =>
        // Not FileMode.Append: that forbids cutting the file back below where it ended at open.
        new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, share, bufferSize: 0));

    /// <summary>Writes <paramref name="line"/> (ending in its own newline) at the file's current end.</summary>
    /// <exception cref="IOException">The write failed; the file is as it was before it.</exception>
    public void Append(ReadOnlySpan<byte> line)
    {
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
