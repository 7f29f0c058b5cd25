/*
 * Plants links, FIFOs, sockets, hard links and folders at the names of the log and the event file,
 * then checks where the next line lands. The constructor makes a data folder and, beside it, a
 * file named outside whose text must come through unchanged. The planted cases go through
 * WriteOneLine, which drives the real writers, while the last test keeps one LineAppender open and
 * changes the path beneath it between appends.
 */
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The log and the event file append only to a plain file of their own, whatever is planted at their names.</summary>
public sealed class LineAppenderTests : IDisposable
{
    private static readonly DateTime FixedUtc = new(2026, 12, 23, 3, 45, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public LineAppenderTests()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, "outside\n");
    }

    private string Data => _folder.File("data");

    private string Outside => _folder.File("outside");

    /// <summary>
    /// No test creates this path, so it can be the target of a dangling link, and its absence
    /// afterwards shows that no write went through that link.
    /// </summary>
    private string Nowhere => _folder.File("nowhere");

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> PlantedAtEachFile()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { FileLog.FileName, JsonLinesEventFile.FileName })
        {
            foreach (var planted in new[] { "a symbolic link", "a dangling symbolic link", "a FIFO", "a socket", "a hard link" }) cases.Add(file, planted);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(PlantedAtEachFile))]
    public void What_is_planted_is_set_aside_and_named_and_lines_go_to_a_new_file_of_the_folders_own(string fileName, string planted)
    {
        var path = Path.Combine(Data, fileName);
        Plant(path, planted);

        // The writer is opened only after the plant is in place, so the opening itself has to deal
        // with it.
        var (written, named) = WriteOneLine(fileName);

        Assert.Equal("outside\n", File.ReadAllText(Outside));
        Assert.False(File.Exists(Nowhere));
        Assert.Equal(PathKind.RegularFile, RegularFile.KindOf(path));
        Assert.Contains(written, File.ReadAllText(path));
        // The message names the kind found, not the test's label: a dangling link is still "a
        // symbolic link", and a hard link is "a second name". The FIFO and the socket keep their
        // labels.
        Assert.Contains($"{fileName} was {(planted.StartsWith("a dangling", StringComparison.Ordinal) ? "a symbolic link" : planted == "a hard link" ? "a second name" : planted)}", named);
        // This lists entries of every kind, so a dangling link or a socket that was set aside is
        // counted too.
        Assert.Single(Directory.GetFileSystemEntries(Data, fileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData(FileLog.FileName)]
    [InlineData(JsonLinesEventFile.FileName)]
    public void A_folder_in_the_files_place_is_left_alone_and_named(string fileName)
    {
        var path = Path.Combine(Data, fileName);
        Directory.CreateDirectory(path);

        var (_, named) = WriteOneLine(fileName);

        Assert.Contains($"{fileName} is a folder", named);
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void Lines_follow_the_path_when_the_file_or_its_folder_goes_away_or_a_link_takes_its_place()
    {
        var path = Path.Combine(Data, "game.log");
        using var appender = LineAppender.Open(path, () => FixedUtc);
        appender.Append("one\n"u8);

        // The open file goes with its folder, so the append must make both again. The new file
        // holds "two\n" alone.
        Directory.Delete(Data, recursive: true);
        appender.Append("two\n"u8);
        Assert.Equal("two\n", File.ReadAllText(path));

        // A rename leaves the open file alive under its new name. A writer that trusted its handle
        // would put "three\n" in the moved file.
        File.Move(path, path + ".moved");
        appender.Append("three\n"u8);
        Assert.Equal("three\n", File.ReadAllText(path));

        File.Delete(path);
        File.CreateSymbolicLink(path, Outside);
        appender.Append("four\n"u8);
        Assert.Equal("four\n", File.ReadAllText(path));
        Assert.Equal("outside\n", File.ReadAllText(Outside));
        Assert.Contains("game.log was a symbolic link", appender.TakeNote());
        // A note is handed out once; taking it clears it.
        Assert.Null(appender.TakeNote());
    }

    /// <summary>One line through the real writer of <paramref name="fileName"/>; what it wrote, and everything it said on stderr and in the log.</summary>
    private (string Written, string Named) WriteOneLine(string fileName)
    {
        // The two writers report in different places: FileLog on stderr, the event file through
        // the log it is given.
        var stderr = new StringWriter();
        if (fileName == FileLog.FileName)
        {
            using var log = new FileLog(Path.Combine(Data, fileName), stderr, () => FixedUtc);
            log.Info("a line of the log");
            return ("a line of the log", stderr.ToString());
        }

        var recording = new RecordingLog();
        using (var events = new JsonLinesEventFile(Data, recording, () => FixedUtc)) new JsonLinesAnalytics(events).LogCount("AnEvent");
        return ("AnEvent", string.Join("\n", recording.Entries.Select(e => e.Line)));
    }

    private void Plant(string at, string what)
    {
        switch (what)
        {
            case "a symbolic link": File.CreateSymbolicLink(at, Outside); break;
            case "a dangling symbolic link": File.CreateSymbolicLink(at, Nowhere); break;
            case "a FIFO": Fifo.Make(at); break;
            case "a socket": UnixSocket.Make(at); break;
            case "a hard link": HardLink(Outside, at); break;
            default: throw new ArgumentException(what);
        }
    }

    private static unsafe void HardLink(string existing, string at)
    {
        // The C function link reads up to a zero byte, which GetBytes does not add by itself.
        var from = System.Text.Encoding.UTF8.GetBytes(existing + "\0");
        var to = System.Text.Encoding.UTF8.GetBytes(at + "\0");
        fixed (byte* source = from)
        fixed (byte* target = to)
        {
            if (Tmds.Linux.LibC.link(source, target) != 0) throw new IOException($"link {at} failed: errno {Tmds.Linux.LibC.errno}");
        }
    }
}
