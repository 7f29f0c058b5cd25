using System.Text;

namespace Penstroke.PlayReport;

/// <summary>
/// Reads a text one line at a time without ever holding more than one line, and refuses a line longer than
/// <paramref name="maxLineChars"/> (say, a file with no line breaks) instead of growing without end.
/// </summary>
internal sealed class BoundedLineReader(TextReader reader, int maxLineChars)
{
    private readonly char[] _buffer = new char[64 * 1024];
    private readonly StringBuilder _line = new();
    private int _start;
    private int _end;

    /// <summary>
    /// False at the end of the text. Otherwise <paramref name="text"/> is the next line without its line break,
    /// or null when that line was longer than the limit (it has been read past).
    /// </summary>
    public bool ReadLine(out string? text)
    {
        _line.Clear();
        var tooLong = false;
        var readAnything = false;
        while (true)
        {
            if (_start == _end)
            {
                _start = 0;
                _end = reader.Read(_buffer, 0, _buffer.Length);
                if (_end == 0)
                {
                    text = readAnything ? Finish(tooLong) : null;
                    return readAnything;
                }
            }

            readAnything = true;
            var rest = _buffer.AsSpan(_start, _end - _start);
            var lineBreak = rest.IndexOf('\n');
            var piece = lineBreak < 0 ? rest : rest[..lineBreak];
            if (!tooLong && _line.Length + piece.Length > maxLineChars + 1) // + 1 leaves room for a '\r'
            {
                tooLong = true;
                _line.Clear();
            }

            if (!tooLong) _line.Append(piece);
            if (lineBreak >= 0)
            {
                _start += lineBreak + 1;
                text = Finish(tooLong);
                return true;
            }

            _start = _end;
        }
    }

    private string? Finish(bool tooLong)
    {
        if (tooLong) return null;
        if (_line.Length > 0 && _line[^1] == '\r') _line.Length--;
        return _line.Length > maxLineChars ? null : _line.ToString();
    }
}
