/*
 * Checks the two steps that settle where the game keeps its data. DataDirectory.Resolve gets the
 * option, the XDG variable and the home folder as arguments, so its cases do not depend on the
 * machine's environment, while Create works on a real temporary folder. Both must fail with a
 * DataDirectoryException whose message says what to pass or which folder failed.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// The option is used as the whole path, while "penstroke" is added below the XDG or home
    /// location. A relative XDG value is passed over: "relative/xdg" gives
    /// /home/p/.local/share/penstroke.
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

        Assert.Equal(path, DataDirectory.Create(path));

        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_error_naming_it()
    {
        using var folder = new TempFolder();
        // A plain file where a parent folder should be stops the creation even for root, whom
        // permission bits would not stop.
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        var path = Path.Combine(folder.Path, "taken", "penstroke");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Create(path));

        Assert.Contains(path, error.Message);
    }
}
