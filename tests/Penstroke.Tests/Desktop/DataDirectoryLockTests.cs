/*
 * Exercises the lock that keeps two games out of one data folder. Most tests take a lock, disturb
 * the folder on disk, then call TryTake again as a probe: null means the lock is held, an instance
 * means it was free. The folder may be deleted, swapped or claimed by a second holder, and the
 * lock is expected to catch up either at the next AtomicFile.Write or at an explicit CheckFolder.
 * The last tests plant something other than a regular file where the lock file belongs, for this
 * lock and for ReminderPlanLock.
 */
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

        // The block form disposes the first lock at the closing brace. Declared like the one
        // below, it would live to the end of the method and the retake would get null.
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
        // The parent of this path is a regular file, so the folder can't be created. That must
        // throw, because null already means that another holder has the folder.
        var path = Path.Combine(folder.Path, "taken", "penstroke");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryLock.TryTake(path));

        Assert.Contains(path, error.Message);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by a copy")]
    public void The_lock_follows_a_folder_deleted_or_replaced_under_the_game_to_its_next_write(string change)
    {
        using var folder = new TempFolder();
        var data = folder.File("penstroke");
        using var held = DataDirectoryLock.TryTake(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "old");

        // Both branches leave the held lock on a file that is no longer at its path. After the
        // move, the locked file sits in the ".old" folder, while the new folder has a fresh lock
        // file that nobody holds.
        if (change == "deleted") Directory.Delete(data, recursive: true);
        else
        {
            Directory.Move(data, data + ".old");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, DataDirectoryLock.FileName), "");
        }

        // The write is given just a path, not the lock, yet it must make the folder again if
        // needed and take the lock there before the new content lands.
        AtomicFile.Write(Path.Combine(data, "prefs.json"), "new"u8);

        // Null shows that the lock now covers the folder at this path. Had it stayed with the old
        // file, this probe would succeed.
        Assert.Null(DataDirectoryLock.TryTake(data));
        Assert.Equal("new", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public void A_folder_made_again_and_taken_by_another_game_first_is_not_written_by_this_one()
    {
        using var folder = new TempFolder();
        var data = folder.File("penstroke");
        using var first = DataDirectoryLock.TryTake(data);
        Directory.Delete(data, recursive: true);
        // The first lock is still undisposed here, but its file went with the deleted folder. The
        // second call therefore makes a new folder and locks a new file without conflict.
        using var second = DataDirectoryLock.TryTake(data);
        Assert.NotNull(second);

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(Path.Combine(data, "prefs.json"), "first's"u8));

        Assert.Contains("another game", error.Message);
        // The refusal has to come before anything is written: an exception thrown after the file
        // was replaced would already have harmed the second game's data.
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public void The_check_makes_a_deleted_folder_again_and_locks_it_without_waiting_for_a_write()
    {
        using var folder = new TempFolder();
        var data = folder.File("penstroke");
        using var held = DataDirectoryLock.TryTake(data)!;
        // With the folder untouched the check must change nothing, which gives the count of 1
        // below a known start of 0.
        held.CheckFolder();
        Assert.Equal(0, held.Changes);

        Directory.Delete(data, recursive: true);
        held.CheckFolder();

        // No file was written in this test, so CheckFolder alone must have made the folder and
        // locked it again.
        Assert.Null(DataDirectoryLock.TryTake(data));
        Assert.Equal((1, null), (held.Changes, held.Problem));
    }

    [Fact]
    public void A_folder_another_game_took_first_is_a_problem_until_that_game_lets_it_go()
    {
        using var folder = new TempFolder();
        var data = folder.File("penstroke");
        using var held = DataDirectoryLock.TryTake(data)!;
        Directory.Delete(data, recursive: true);
        var other = DataDirectoryLock.TryTake(data)!;

        // Called twice on purpose: the second check finds the same holder still there, and the
        // count must stay at 1 instead of growing with each check.
        held.CheckFolder();
        held.CheckFolder();

        Assert.Equal(1, held.Changes);
        Assert.Equal($"another game now holds the data folder {data}, made again since this one started", held.Problem);

        other.Dispose();
        held.CheckFolder();
        // Changes counts both turns: 1 when the folder was found taken, 2 when the lock was
        // regained. Problem goes back to null at the second.
        Assert.Equal((2, null), (held.Changes, held.Problem));
        Assert.Null(DataDirectoryLock.TryTake(data));
    }

    [Theory]
    [InlineData("a link", null)]
    [InlineData("a folder", "game.lock was a folder, not a lock file; set aside as game.lock.corrupt-")]
    [InlineData("a socket", "game.lock was a socket, not a lock file; set aside as game.lock.corrupt-")]
    [InlineData("a FIFO", "game.lock was a FIFO, not a lock file; set aside as game.lock.corrupt-")]
    public void Anything_but_a_file_at_the_lock_file_goes_and_the_lock_then_works(string planted, string? setAside)
    {
        using var folder = new TempFolder();
        // The folder is made by hand first, so that the obstacle can be in place at the lock
        // file's path before TryTake runs.
        var data = Directory.CreateDirectory(folder.File("penstroke")).FullName;
        var lockFile = Path.Combine(data, DataDirectoryLock.FileName);
        switch (planted)
        {
            case "a link": File.CreateSymbolicLink(lockFile, folder.File("elsewhere")); break;
            // The inner folder makes this one non-empty, so a plain non-recursive delete could not
            // clear it away.
            case "a folder": Directory.CreateDirectory(Path.Combine(lockFile, "inside")); break;
            case "a socket": UnixSocket.Make(lockFile); break;
            default: Fifo.Make(lockFile); break;
        }

        using var held = DataDirectoryLock.TryTake(data);

        Assert.NotNull(held);
        Assert.Null(DataDirectoryLock.TryTake(data));
        Assert.Equal(PathKind.RegularFile, RegularFile.KindOf(lockFile));
        // The planted link dangles. Opening the lock file through it would create a file at the
        // target, so a missing target shows that the link was not followed.
        Assert.False(File.Exists(folder.File("elsewhere")));
        // A link is replaced without a message, whereas a folder, socket or FIFO is kept under a
        // new name and reported in SetAside.
        if (setAside is null)
        {
            Assert.Null(held.SetAside);
            return;
        }

        // Just the start is compared, because what follows ".corrupt-" is not fixed by the test.
        Assert.StartsWith(setAside, held.SetAside, StringComparison.Ordinal);
        var aside = Directory.GetFileSystemEntries(data, DataDirectoryLock.FileName + ".corrupt-*").Single();
        // The entry set aside must still be the planted object itself, not a regular file made in
        // its stead.
        Assert.NotEqual(PathKind.RegularFile, RegularFile.KindOf(aside));
    }

    [Fact]
    public void The_reminder_plans_lock_sets_a_folder_in_its_place_aside_too()
    {
        using var folder = new TempFolder();
        var lockFile = folder.File("reminders.json.lock");
        Directory.CreateDirectory(lockFile);

        using var held = ReminderPlanLock.TryTake(lockFile, TimeSpan.Zero);

        Assert.NotNull(held);
        Assert.StartsWith("reminders.json.lock was a folder, not a lock file", held.SetAside, StringComparison.Ordinal);
        // The second attempt shows that the file put in the folder's place really is locked, not
        // merely created.
        Assert.Null(ReminderPlanLock.TryTake(lockFile, TimeSpan.Zero));
    }
}
