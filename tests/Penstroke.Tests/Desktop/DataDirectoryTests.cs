/*
 * Covers how the data folder is chosen and made ready. The first tests give Resolve its option,
 * XDG_DATA_HOME value and home folder as plain arguments, so the real environment stays out of it.
 * The rest work on real paths: Create must make the folder, prove it writable and clean up after
 * itself, or fail with a message naming the path and the obstacle. The obstacle table runs against
 * both Create and DataDirectoryLock.TryTake, which must explain a bad path in the same way.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An option is used as the folder itself, with "~" expanded and a trailing slash dropped,
    /// while the two fallbacks get "penstroke" appended. An empty option counts as none, so "" with
    /// "/xdg/" gives "/xdg/penstroke". A relative XDG value is passed over, as an empty one is, and
    /// the home folder decides.
    /// </summary>
    [Theory]
    [InlineData("/games/saves", "/xdg", "/home/p", "/games/saves")]
    [InlineData("/games/saves/", "/xdg", "/home/p", "/games/saves")]
    [InlineData("~/saves", "/xdg", "/home/p", "/home/p/saves")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/penstroke")]
    [InlineData("", "/xdg/", "/home/p", "/xdg/penstroke")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/penstroke")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/penstroke")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/penstroke")]
    public void The_option_wins_then_an_absolute_xdg_data_home_then_the_home_folder(
        string? option, string? xdgDataHome, string? home, string expected) =>
        Assert.Equal(expected, DataDirectory.Resolve(option, xdgDataHome, home));

    /// <summary>
    /// The expected value is built from the current folder at run time, so the test holds wherever
    /// the runner starts it.
    /// </summary>
    [Fact]
    public void A_relative_option_is_taken_from_the_current_folder() =>
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataDirectory.Resolve("saves", "/xdg", "/home/p"));

    [Fact]
    public void With_no_option_and_no_home_the_error_says_what_to_pass()
    {
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(null, null, null));
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void Create_makes_missing_parents_and_leaves_no_trace_of_its_write_check()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "a", "b", "penstroke");

        // Create returns the path it was given, so a caller can use the result directly.
        Assert.Equal(path, DataDirectory.Create(path));

        // The check for writing leaves a temporary entry if it is not cleaned up; an empty listing
        // shows that it was.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_error_naming_it()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        var path = Path.Combine(folder.Path, "taken", "penstroke");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Create(path));

        Assert.Contains(path, error.Message);
    }

    /// <summary>
    /// Each row holds a name, a function that builds the obstacle inside the temporary folder and
    /// returns the path to try, and a piece of the expected message. The rows on /dev, /sys and
    /// /proc ignore the temporary folder, since they need paths the kernel provides.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Obstacles => new()
    {
        { "a file", f => Write(Path.Combine(f, "file")), "folder: it is a file, not a folder" },
        { "a file above it", f => Path.Combine(Write(Path.Combine(f, "file")), "penstroke"), "file\" is a file, not a folder" },
        { "a device", _ => "/dev/null", "folder: it is a device, not a folder" },
        { "a dangling link", f => Link(Path.Combine(f, "dangling"), Path.Combine(f, "nowhere")), "nowhere\", which does not exist" },
        { "a link to a file", f => Link(Path.Combine(f, "link"), Write(Path.Combine(f, "file"))), "it is a link to a file, \"" },
        { "a name too long", f => Path.Combine(f, new string('n', 300)), "is 300 bytes long, more than the 255 a file system allows" },
        // Refused even to root, which a folder's permissions do not stop.
        { "a folder that may not be written", _ => "/sys", "folder: the folder cannot be written (permission denied)" },
        { "a folder that may not be made", _ => "/sys/penstroke", "folder: the folder cannot be made (permission denied)" },
        { "a folder that takes no new files", _ => "/proc/self", "folder: no file can be made in it (it is no ordinary folder)" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_folder_that_cannot_be_made_says_what_is_in_its_way_whichever_step_meets_it(string obstacle, Func<string, string> arrange, string said)
    {
        using var folder = new TempFolder();
        var path = arrange(folder.Path);

        // Both steps run on the same path in turn, so the first must leave the obstacle as it was
        // for the second to meet it. The Dispose call matters if TryTake wrongly succeeds: the
        // lock is then released before the assertion fails.
        foreach (var step in new Action[] { () => DataDirectory.Create(path), () => DataDirectoryLock.TryTake(path)?.Dispose() })
        {
            var error = Assert.Throws<DataDirectoryException>(step);
            Assert.Contains(said, error.Message);
            // "Already exists" would be of no help to a player whose path is blocked by a file, so
            // the message must not contain it.
            Assert.DoesNotContain("already exists", error.Message);
            Assert.True(error.Message.StartsWith($"Cannot use \"{path}\" as the data folder: ", StringComparison.Ordinal), $"{obstacle}: {error.Message}");
        }

        // Neither step may create a file at the far end of the link while finding out that it
        // dangles.
        if (obstacle == "a dangling link") Assert.False(File.Exists(folder.File("nowhere")));
    }

    [Fact]
    public void The_write_check_never_writes_through_a_link_left_at_its_name()
    {
        using var folder = new TempFolder();
        var outside = Write(folder.File("outside"));
        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        // The link is planted at the name the write check uses, which contains the process id.
        // Create runs in this same process, so the two names match.
        File.CreateSymbolicLink(Path.Combine(data, $".write-check-{Environment.ProcessId}"), outside);

        DataDirectory.Create(data);

        // The helper wrote "outside" as the content, so any write that went through the link would
        // show up here.
        Assert.Equal("outside", File.ReadAllText(outside));
        // The planted link must be gone as well, not just the check's own file.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    /// <summary>
    /// Returns the path so that a table row can make the file and use it in one expression; Link
    /// does the same.
    /// </summary>
    private static string Write(string path)
    {
        File.WriteAllText(path, "outside");
        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }
}
