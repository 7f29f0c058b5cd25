using System.Globalization;
using System.Text;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Appends "2026-12-23T03:45:00.123Z INFO  message" lines to "game.log" in the data folder and echoes
/// warnings and errors to stderr. When the file cannot be opened, every line goes to stderr instead; when
/// a write fails (a full disk), that is said once and lines go to stderr until the file takes them again.
/// Logging never throws. Safe to call from any thread (process exits are reported off the main thread).
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";

    /// <summary>A log larger than this at start is renamed to "game.log.1", replacing the older one.</summary>
    public const long RotateAtBytes = 5 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly TextWriter _echo;
    private readonly Func<DateTime> _utcNow;
    private LineAppender? _file;
    private bool _failing;

    internal FileLog(string path, TextWriter echo, Func<DateTime> utcNow, bool rotate = true)
    {
        FilePath = path;
        _echo = echo;
        _utcNow = utcNow;
        if (rotate) RotateIfLarge(path);
        try
        {
            _file = LineAppender.Open(path, utcNow);
            ReportSetAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            WriteEcho(Format("WARN ", $"Log: cannot open {path} ({ex.Message}); logging to stderr only"));
        }
    }

    public string FilePath { get; }

    /// <summary>
    /// The data folder's log. Only the game, which holds the folder, rotates it: a reminder delivery
    /// beside a running game must not rename the file the game is still writing.
    /// </summary>
    public static FileLog Open(string dataDirectory, bool rotate = true) =>
        new(Path.Combine(dataDirectory, FileName), Console.Error, () => DateTime.UtcNow, rotate);

    public void Info(string line) => Write("INFO ", line, echo: false);

    public void Warning(string line) => Write("WARN ", line, echo: true);

    public void Error(string line) => Write("ERROR", line, echo: true);

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(string level, string message, bool echo)
    {
        var formatted = Format(level, message);
        lock (_gate)
        {
            if (_file is null || !TryAppend(formatted)) echo = true;
            if (echo) WriteEcho(formatted);
        }
    }

    // A failing file is tried again with every line, so the log goes back to it once the disk has room.
    private bool TryAppend(string formatted)
    {
        try
        {
            if (_failing)
            {
                _file!.Append(Encoding.UTF8.GetBytes(Format("INFO ", $"Log: writing {FileName} works again; the lines in between went to stderr") + "\n"));
                _failing = false;
            }

            _file!.Append(Encoding.UTF8.GetBytes(formatted + "\n"));
            ReportSetAside();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failing) WriteEcho(Format("WARN ", $"Log: writing {FilePath} failed ({ex.Message}); logging to stderr until it works again"));
            _failing = true;
            return false;
        }
    }

    // The log names what it had to move out of its way in both places: stderr, and the new file.
    private void ReportSetAside()
    {
        if (_file?.TakeNote() is not { } note) return;
        var formatted = Format("WARN ", $"Log: {note}");
        WriteEcho(formatted);
        try
        {
            _file.Append(Encoding.UTF8.GetBytes(formatted + "\n"));
        }
        catch (IOException)
        {
            // Said on stderr; the next line finds out whether the file works.
        }
    }

    private string Format(string level, string message)
    {
        var stamp = _utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        // Continuation lines are indented so every entry still starts with its time stamp.
        return $"{stamp} {level} {(HasLineBreak(message) ? message.ReplaceLineEndings("\n    ") : message)}";
    }

    // Nearly every line is a single one, and the check spares it the line-ending search, whose first call
    // costs the start-up some milliseconds of compiling.
    private static bool HasLineBreak(string message)
    {
        foreach (var c in message)
        {
            if (c is '\r' or '\n' or '\f' or '\u0085' or '\u2028' or '\u2029') return true;
        }

        return false;
    }

    private void WriteEcho(string formatted)
    {
        try
        {
            _echo.WriteLine(formatted);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // stderr closed as well: there is nowhere left to write.
        }
    }

    private void RotateIfLarge(string path)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > RotateAtBytes }) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            WriteEcho(Format("WARN ", $"Log: cannot rotate {path} ({ex.Message}); appending to it"));
        }
    }
}
