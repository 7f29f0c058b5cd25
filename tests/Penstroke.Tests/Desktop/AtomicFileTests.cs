/*
 * Runs AtomicFile against real files in a temp folder and judges each write by what is on disk
 * afterwards. The constructor lays out a data folder holding one old file, plus a file outside it
 * that must stay untouched. Tests then plant an obstacle or make a write fail, call Write, Stage
 * or Watch, and compare contents, path kinds and folder listings. Listing the folder matters as
 * much as reading the file, since a leftover temp file shows only there.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

/// <summary>The one file write: whatever lies at its names, it lands whole in the folder or not at all, and never writes elsewhere.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with file.json holding
    /// "old" as the data folder's sole entry.
    /// </summary>
    public AtomicFileTests()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, "outside");
        File.WriteAllText(Target, "old");
    }

    private string Data => _folder.File("data");

    private string Target => Path.Combine(Data, "file.json");

    private string Temp => Target + ".tmp";

    private string Outside => _folder.File("outside");

    /// <summary>
    /// Stays uncreated, so a dangling link can point here; if it exists after a write, that write
    /// followed the link.
    /// </summary>
    private string Nowhere => _folder.File("nowhere");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("a dangling link")]
    [InlineData("a stale temp file")]
    [InlineData("a FIFO")]
    [InlineData("a folder")]
    public void Whatever_lies_at_the_temp_name_the_write_lands_and_nothing_outside_changes(string planted)
    {
        Plant(Temp, planted);

        AtomicFile.Write(Target, "new"u8);

        Assert.Equal("new", File.ReadAllText(Target));
        AssertNothingOutsideChanged();
        // A folder is not removed, so the write used a name of its own, and took it away again.
        Assert.Equal(planted == "a folder" ? PathKind.Directory : PathKind.Missing, RegularFile.KindOf(Temp));
        // With a folder planted, the expected names are file.json and file.json.tmp; in the other
        // cases file.json stands alone, so the planted item must be gone too.
        Assert.Equal(["file.json", .. planted == "a folder" ? new[] { "file.json.tmp" } : []], Entries());
    }

    [Fact]
    public void A_link_at_the_file_is_replaced_not_written_through()
    {
        File.Delete(Target);
        File.CreateSymbolicLink(Target, Outside);

        AtomicFile.Write(Target, "new"u8);

        // The kind has to be checked as well as the text: reading follows links, so "new" would
        // also come back if the write had gone through to the outside file.
        Assert.Equal(PathKind.RegularFile, RegularFile.KindOf(Target));
        Assert.Equal("new", File.ReadAllText(Target));
        AssertNothingOutsideChanged();
    }

    /// <summary>
    /// Each row gives a name for failure messages, a step that prepares the target, and the
    /// read-back check, where null passes none. The file inside the planted folder lets the
    /// snapshot show that its contents survived.
    /// </summary>
    public static TheoryData<string, Action<string>, Func<byte[], bool>?> Refusals => new()
    {
        { "a folder at the file", target => { File.Delete(target); Directory.CreateDirectory(target); File.WriteAllText(Path.Combine(target, "kept"), "kept"); }, null },
        { "a read-back that does not match", _ => { }, _ => false },
        { "a read-back that is not the format", _ => { }, _ => throw new InvalidDataException("not JSON") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_write_that_fails_leaves_the_file_as_it_was_and_no_temp_file(string refusal, Action<string> arrange, Func<byte[], bool>? readsBack)
    {
        arrange(Target);
        // Taken after the arranging step, so the planted folder counts as the state to preserve.
        // An extra temp name would make the later snapshot differ.
        var before = Snapshot();

        var error = Assert.ThrowsAny<Exception>(() => AtomicFile.Write(Target, "new"u8, readsBack));

        Assert.True(error is IOException or InvalidDataException, $"{refusal}: {error}");
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_staged_write_lands_only_when_committed()
    {
        // Disposed without Commit, so "never" must not land; the listing at the end covers the
        // temp files of both stagings.
        using (AtomicFile.Stage(Target, "never"u8))
        {
            Assert.Equal("old", File.ReadAllText(Target));
        }

        using (var staged = AtomicFile.Stage(Target, "new"u8))
        {
            staged.Commit();
        }

        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal(["file.json"], Entries());
    }

    [Fact]
    public void A_folder_deleted_under_the_game_is_made_again_by_the_next_write()
    {
        // Both data and icons are now missing, so the first write has to make two levels of
        // folder.
        Directory.Delete(Data, recursive: true);

        AtomicFile.Write(Path.Combine(Data, "icons", "icon.png"), "png"u8);
        AtomicFile.Write(Target, "new"u8);

        Assert.Equal("png", File.ReadAllText(Path.Combine(Data, "icons", "icon.png")));
        Assert.Equal("new", File.ReadAllText(Target));
    }

    [Fact]
    public void A_watch_runs_before_every_write_under_its_folder_only_and_can_refuse_it()
    {
        var runs = 0;
        var refuse = false;
        using (AtomicFile.Watch(Data + "/", () =>
               {
                   runs++;
                   if (refuse) throw new IOException("another game holds it");
               }))
        {
            AtomicFile.Write(Target, "new"u8);
            AtomicFile.Write(Path.Combine(Data, "icons", "icon.png"), "png"u8);
            // "data-sibling" begins with the same characters as "data" but is another folder, so a
            // plain prefix match would wrongly raise the count to 3.
            AtomicFile.Write(Data + "-sibling/file.json", "x"u8);
            AtomicFile.Write(Outside, "changed"u8);
            Assert.Equal(2, runs);

            refuse = true;
            Assert.Throws<IOException>(() => AtomicFile.Write(Target, "refused"u8));
            Assert.Equal("new", File.ReadAllText(Target));
        }

        // The count of 3 is two writes that landed plus the refused one; this write comes after
        // the watch is disposed and must not add a fourth.
        AtomicFile.Write(Target, "after"u8);
        Assert.Equal(3, runs);
    }

    [Theory]
    [InlineData("a link to a folder outside")]
    [InlineData("a stale temp file")]
    [InlineData("a FIFO")]
    public void Under_a_watched_folder_what_is_no_folder_where_a_folder_belongs_is_set_aside_and_a_folder_made(string planted)
    {
        var outsideFolder = Directory.CreateDirectory(_folder.File("outside-folder")).FullName;
        var icons = Path.Combine(Data, "icons");
        // Made here because Plant's links lead to a file or to nothing, while this case needs a
        // real folder that a write could slip into.
        if (planted == "a link to a folder outside") Directory.CreateSymbolicLink(icons, outsideFolder);
        else Plant(icons, planted);

        using (AtomicFile.Watch(Data)) AtomicFile.Write(Path.Combine(icons, "icon.png"), "png"u8);

        Assert.Empty(Directory.GetFileSystemEntries(outsideFolder));
        Assert.Equal(PathKind.Directory, RegularFile.KindOf(icons));
        Assert.Equal("png", File.ReadAllText(Path.Combine(icons, "icon.png")));
        // What stood in the way is kept under a new name, not deleted, and exactly once.
        Assert.Single(Directory.GetFileSystemEntries(Data, "icons.corrupt-*"));
    }

    [Fact]
    public void A_watched_folder_that_is_itself_a_link_is_written_in_where_it_leads()
    {
        var linked = _folder.File("linked-data");
        Directory.CreateSymbolicLink(linked, Data);

        using (AtomicFile.Watch(linked)) AtomicFile.Write(Path.Combine(linked, "icons", "icon.png"), "png"u8);

        // A link at the watched folder itself stays, unlike a link below it, which is set aside.
        Assert.Equal(PathKind.Link, RegularFile.KindOf(linked));
        Assert.Equal("png", File.ReadAllText(Path.Combine(Data, "icons", "icon.png")));
    }

    /// <summary>
    /// The path must be free before the call. An unknown description throws, so a mistyped case
    /// fails instead of testing with nothing planted.
    /// </summary>
    private void Plant(string at, string what)
    {
        switch (what)
        {
            case "a link to a file outside": File.CreateSymbolicLink(at, Outside); break;
            case "a dangling link": File.CreateSymbolicLink(at, Nowhere); break;
            case "a stale temp file": File.WriteAllText(at, "half a file"); break;
            // Opening a FIFO can block until its other end is opened, so code that treats it as a
            // plain file may hang.
            case "a FIFO": Fifo.Make(at); break;
            case "a folder": Directory.CreateDirectory(at); File.WriteAllText(Path.Combine(at, "kept"), "kept"); break;
            default: throw new ArgumentException(what);
        }
    }

    private void AssertNothingOutsideChanged()
    {
        Assert.Equal("outside", File.ReadAllText(Outside));
        Assert.False(File.Exists(Nowhere));
    }

    /// <summary>
    /// Directory listings come in no guaranteed order, so the names are sorted ordinally to compare
    /// with fixed arrays; subfolder contents are not listed.
    /// </summary>
    private string[] Entries() => [.. Directory.GetFileSystemEntries(Data).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    // Every name in the folder with what it holds, a folder's own names included.
    private string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(path => $"{Path.GetRelativePath(Data, path)}={(File.Exists(path) ? File.ReadAllText(path) : "/")}"));
}
