/*
 * Checks the log file's line format, its rotation at open and its fallback to stderr. Each test
 * prepares what lies at LogFile, opens a FileLog on it with a fixed clock and a StringWriter in
 * place of stderr, then compares the file, the echo or both. Where the file is read back, the log
 * is disposed first, so that nothing is still held by the writer.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// Fixed so that whole lines, time stamp included, can be compared exactly.
    /// </summary>
    private static readonly DateTime FixedUtc = new(2026, 12, 23, 3, 45, 0, 123, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly StringWriter _stderr = new();

    private string LogFile => _folder.File("game.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Lines_are_appended_with_a_time_stamp_and_warnings_and_errors_echo_to_stderr()
    {
        // Must still be the first line afterwards, which shows that opening appends and does not
        // truncate.
        File.WriteAllText(LogFile, "an earlier run\n");

        using (var log = Open())
        {
            log.Info("started");
            log.Warning("no audio device");
            log.Error("two\nlines");
        }

        Assert.Equal(
            [
                "an earlier run",
                "2026-12-23T03:45:00.123Z INFO  started",
                "2026-12-23T03:45:00.123Z WARN  no audio device",
                "2026-12-23T03:45:00.123Z ERROR two",
                "    lines",
            ],
            File.ReadAllLines(LogFile));
        // The Info line is absent here: only warnings and errors are echoed while the file works.
        // Line ends are evened out because the writer may use the platform's own.
        Assert.Equal(
            "2026-12-23T03:45:00.123Z WARN  no audio device\n2026-12-23T03:45:00.123Z ERROR two\n    lines\n",
            _stderr.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("two\r\nlines")]
    [InlineData("two\rlines")]
    [InlineData("two\u2028lines")]
    [InlineData("two\u0085lines")]
    public void Every_kind_of_line_break_starts_an_indented_continuation(string message)
    {
        using (var log = Open()) log.Info(message);

        Assert.Equal(["2026-12-23T03:45:00.123Z INFO  two", "    lines"], File.ReadAllLines(LogFile));
    }

    [Fact]
    public void A_log_over_the_limit_is_rotated_at_open_replacing_the_older_one()
    {
        // SetLength gives a file one byte over the limit without writing its content.
        using (var big = File.Create(LogFile)) big.SetLength(FileLog.RotateAtBytes + 1);
        File.WriteAllText(LogFile + ".1", "oldest");

        using (var log = Open()) log.Info("fresh");

        // The length identifies the file: the big log now stands at ".1", where the six bytes of
        // "oldest" were.
        Assert.Equal(FileLog.RotateAtBytes + 1, new FileInfo(LogFile + ".1").Length);
        Assert.Equal(["2026-12-23T03:45:00.123Z INFO  fresh"], File.ReadAllLines(LogFile));
    }

    [Fact]
    public void A_log_opened_without_rotation_appends_to_a_large_file_a_running_game_may_still_hold()
    {
        using (var big = File.Create(LogFile)) big.SetLength(FileLog.RotateAtBytes + 1);

        using (var log = new FileLog(LogFile, _stderr, () => FixedUtc, rotate: false)) log.Info("delivered");

        Assert.False(File.Exists(LogFile + ".1"));
        // The file was already one byte over the limit, so only an appended line can make it
        // longer.
        Assert.True(new FileInfo(LogFile).Length > FileLog.RotateAtBytes + 1);
    }

    [Fact]
    public void When_the_file_cannot_be_opened_every_line_goes_to_stderr()
    {
        // A folder at the log's path makes opening it as a file fail.
        Directory.CreateDirectory(LogFile);

        using var log = Open();
        log.Info("still heard");

        var echoed = _stderr.ToString();
        Assert.Contains("cannot open", echoed);
        Assert.Contains("INFO  still heard", echoed);
    }

    private FileLog Open() => new(LogFile, _stderr, () => FixedUtc);
}
