/*
 * Checks that WindowPlacementFile saves a window's place and reads it back, and that a bad file or
 * a failed write costs no more than a log line. Each test works in its own TempFolder with its own
 * RecordingLog. Read returns null both for a missing file and for an unusable one, so the log is
 * what tells them apart: silent for the first, a warning for the second.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class WindowPlacementFileTests
{
    [Fact]
    public void A_placement_written_on_quit_is_read_back_at_the_next_start_and_no_temp_file_is_left()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var placement = new WindowPlacement(700, 1100, -1500, 40, Fullscreen: true);

        Assert.True(WindowPlacementFile.Write(folder.Path, placement, log));
        // The second write has to replace an existing file, which the first did not.
        Assert.True(WindowPlacementFile.Write(folder.Path, placement with { Fullscreen = false }, log));

        Assert.Equal(placement with { Fullscreen = false }, WindowPlacementFile.Read(folder.Path, log));
        // Lists the whole folder, so a temporary file left by either write would show up as an
        // extra name.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void No_file_is_a_first_start_not_a_problem()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();

        Assert.Null(WindowPlacementFile.Read(folder.Path, log));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Each case breaks one rule: complete JSON, an object at the root, a known version, whole
    /// numbers, a true or false flag, and sizes and positions within limits. The last case is well
    /// formed and has every field, but its extra property nests five arrays deep, and that is
    /// reported as not JSON.
    /// </summary>
    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("{\"version\":1,\"width\":700", "not JSON")]
    [InlineData("[540, 960]", "not a JSON object")]
    [InlineData("{\"version\":2,\"width\":540,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false}", "version 2")]
    [InlineData("{\"version\":1,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false}", "\"width\" is missing")]
    [InlineData("{\"version\":1,\"width\":\"540\",\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false}", "\"width\" is missing or not a whole number")]
    [InlineData("{\"version\":1,\"width\":540.5,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false}", "\"width\"")]
    [InlineData("{\"version\":1,\"width\":540,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":1}", "\"fullscreen\"")]
    [InlineData("{\"version\":1,\"width\":20,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false}", "out of range")]
    [InlineData("{\"version\":1,\"width\":540,\"height\":99999999,\"x\":0,\"y\":0,\"fullscreen\":false}", "out of range")]
    [InlineData("{\"version\":1,\"width\":540,\"height\":960,\"x\":-2147483648,\"y\":0,\"fullscreen\":false}", "beyond any desktop")]
    [InlineData("{\"version\":1,\"width\":540,\"height\":960,\"x\":0,\"y\":0,\"fullscreen\":false,\"more\":[[[[[1]]]]]}", "not JSON")]
    public void A_damaged_or_hostile_file_is_logged_and_ignored(string content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(WindowPlacementFile.FileName), content);
        var log = new RecordingLog();

        Assert.Null(WindowPlacementFile.Read(folder.Path, log));

        // Exactly one entry is allowed, so a bad file may not log a second complaint.
        var (level, line) = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("window.json ignored", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void An_oversized_file_is_not_read_at_all_and_a_good_write_replaces_it()
    {
        using var folder = new TempFolder();
        var path = folder.File(WindowPlacementFile.FileName);
        // Just over 1 MiB, nearly all blanks. It also lacks the width, so the "too large" message
        // shows that size is judged before content.
        File.WriteAllText(path, "{\"version\":1," + new string(' ', 1 << 20) + "}");
        var log = new RecordingLog();

        Assert.Null(WindowPlacementFile.Read(folder.Path, log));
        Assert.True(log.Contains("too large"));

        var placement = new WindowPlacement(540, 960, 10, 20, false);
        Assert.True(WindowPlacementFile.Write(folder.Path, placement, log));
        Assert.Equal(placement, WindowPlacementFile.Read(folder.Path, log));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_logged_and_leaves_the_last_good_file_as_it_was()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var good = new WindowPlacement(540, 960, 10, 20, false);
        WindowPlacementFile.Write(folder.Path, good, log);

        // The folder is moved aside and a file takes its path, so the write cannot succeed.
        // Leaving the using puts the folder back, and the read below then finds the earlier
        // placement.
        using (folder.ReplacedByFile()) Assert.False(WindowPlacementFile.Write(folder.Path, good with { Width = 800 }, log));

        Assert.True(log.Contains("could not save window.json"));
        Assert.Equal(good, WindowPlacementFile.Read(folder.Path, log));
    }
}
