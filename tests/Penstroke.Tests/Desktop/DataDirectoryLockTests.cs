using Penstroke.Desktop;

namespace Penstroke.Tests;

// Two real processes on one folder are tried in the real-window tests; within one process flock
// conflicts the same way, between two opens of the file.
public sealed class DataDirectoryLockTests
{
    [Fact]
    public void The_lock_is_held_until_released_and_makes_a_missing_folder()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "new", "penstroke");

        using (var first = DataDirectoryLock.TryTake(path))
        {
            Assert.NotNull(first);
            Assert.Null(DataDirectoryLock.TryTake(path));
        }

        using var again = DataDirectoryLock.TryTake(path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_error_naming_it_not_a_folder_in_use()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        var path = Path.Combine(folder.Path, "taken", "penstroke");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryLock.TryTake(path));

        Assert.Contains(path, error.Message);
    }
}
