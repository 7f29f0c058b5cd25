/*
 * Checks how RegularFile classifies, reads and opens paths, using one entry of each kind that the
 * constructor lays out in a temp folder. KindOf judges the entry itself, reading follows links but
 * accepts only a regular file at the end, and opening for writing refuses links altogether. xUnit
 * builds a new instance for each case, so a test may add or overwrite files without disturbing
 * another.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public RegularFileTests()
    {
        File.WriteAllText(_folder.File("outside"), "outside");
        File.WriteAllText(_folder.File("plain"), "plain");
        Directory.CreateDirectory(_folder.File("folder"));
        File.CreateSymbolicLink(_folder.File("link"), _folder.File("outside"));
        File.CreateSymbolicLink(_folder.File("dangling"), _folder.File("nowhere"));
        Fifo.Make(_folder.File("fifo"));
        UnixSocket.Make(_folder.File("socket"));
        // Separates following a link from accepting its target: the link may be followed, but what
        // it leads to is still no regular file.
        File.CreateSymbolicLink(_folder.File("link-to-socket"), _folder.File("socket"));
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("plain", PathKind.RegularFile)]
    [InlineData("folder", PathKind.Directory)]
    [InlineData("link", PathKind.Link)]
    [InlineData("dangling", PathKind.Link)]
    [InlineData("fifo", PathKind.Special)]
    [InlineData("socket", PathKind.Special)]
    [InlineData("missing", PathKind.Missing)]
    public void Tells_what_lies_at_a_path_without_following_it(string name, PathKind kind) =>
        Assert.Equal(kind, RegularFile.KindOf(_folder.File(name)));

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("socket", "a socket")]
    [InlineData("link-to-socket", "a socket")]
    public void Reading_anything_but_a_regular_file_fails_at_once_saying_what_it_is(string name, string what)
    {
        // Opening a FIFO to read normally waits for a writer, and none comes here, so a read that
        // did not check the kind would hang instead of failing. For link-to-socket the message
        // names the target, not the link.
        var failure = Assert.Throws<NotRegularFileException>(() => RegularFile.ReadAllBytes(_folder.File(name)));
        Assert.Contains(what, failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'L', 0xC0, 0xAF, (byte)'"', (byte)'}' }, "0xC0 on line 1")]
    [InlineData(new byte[] { (byte)'{', (byte)'\n', (byte)'"', 0xED, 0xA0, 0x80, (byte)'"', (byte)'}' }, "0xED on line 2")]
    [InlineData(new byte[] { (byte)'"', 0xE2, 0x82 }, "0xE2 on line 1")]
    public void Text_that_is_not_utf8_is_refused_as_malformed_saying_where(byte[] bytes, string where)
    {
        File.WriteAllBytes(_folder.File("bad.json"), bytes);

        var failure = Assert.Throws<InvalidDataException>(() => RegularFile.ReadAllText(_folder.File("bad.json")));

        Assert.Equal($"bad.json holds bytes that are not UTF-8 text ({where})", failure.Message);
    }

    [Fact]
    public void Reading_follows_a_link_to_a_regular_file_and_reports_a_missing_one_as_missing()
    {
        Assert.Equal("plain", RegularFile.ReadAllText(_folder.File("plain")));
        File.WriteAllText(_folder.File("accented"), "L\u00e4der \u2192 \ud83d\ude00");
        Assert.Equal("L\u00e4der \u2192 \ud83d\ude00", RegularFile.ReadAllText(_folder.File("accented")));
        // The three leading bytes are the UTF-8 byte order mark, which must not reach the caller
        // as a character.
        File.WriteAllBytes(_folder.File("marked"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", RegularFile.ReadAllText(_folder.File("marked")));
        Assert.Equal("outside", RegularFile.ReadAllText(_folder.File("link")));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(_folder.File("missing")));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(_folder.File("dangling")));
        // A device cannot have entries below it, so this path fails differently from a missing
        // file; any IOException will do.
        Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllBytes("/dev/null/below-a-device"));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("dangling")]
    [InlineData("fifo")]
    [InlineData("socket")]
    [InlineData("folder")]
    public void Writing_never_goes_through_a_link_or_into_a_special_file(string name)
    {
        Assert.ThrowsAny<IOException>(() => RegularFile.OpenOrCreateForWriting(_folder.File(name)).Dispose());
        Assert.Equal("outside", File.ReadAllText(_folder.File("outside")));
        // Creating a file through the dangling link would have made its target appear.
        Assert.False(File.Exists(_folder.File("nowhere")));
    }

    [Fact]
    public void Writing_creates_a_missing_file_and_keeps_an_existing_ones_bytes()
    {
        using (var created = RegularFile.OpenOrCreateForWriting(_folder.File("new"))) created.Write("new"u8);
        // Nothing is written here, so the unchanged text shows that opening does not truncate.
        using (var existing = RegularFile.OpenOrCreateForWriting(_folder.File("plain"))) existing.Seek(0, SeekOrigin.End);

        Assert.Equal("new", File.ReadAllText(_folder.File("new")));
        Assert.Equal("plain", File.ReadAllText(_folder.File("plain")));
    }
}
