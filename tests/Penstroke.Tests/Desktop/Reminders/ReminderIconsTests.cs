/*
 * Checks the icons that reminders show, by letting `ReminderIcons` write into a temporary data
 * folder and reading the results back as pixels. Some tests first plant something else at an
 * icon's path or in place of the icons folder, then check what ends up there. `Decode` unpacks a
 * written PNG into RGBA bytes, and `HasColour` searches those bytes for a palette colour. Whatever
 * is planted has to be in place before `EnsureWritten` or `UriOf` is called, since those calls do
 * the painting.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The reminders' icons: the logo painted without a window into PNG files a notification server can read.</summary>
public sealed class ReminderIconsTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Both_icons_are_square_pngs_of_the_logo_on_a_clear_background()
    {
        var icons = new ReminderIcons(_data.Path);

        Assert.True(icons.EnsureWritten(new RecordingLog()));

        foreach (var (name, side) in ReminderIcons.Sizes)
        {
            var (width, height, rgba) = Decode(File.ReadAllBytes(icons.PathOf(name)));
            Assert.Equal((side, side), (width, height));
            Assert.Equal(0, rgba[3]); // the top-left corner is clear
            // Alpha is the fourth byte of each pixel. For the 64-pixel icon the solid pixels must
            // number between 204 and 2048 of 4096, which rules out both an empty picture and a
            // filled square.
            var opaque = Enumerable.Range(0, side * side).Count(i => rgba[i * 4 + 3] == 255);
            Assert.InRange(opaque, side * side / 20, side * side / 2);
            Assert.True(HasColour(rgba, Palette.Accent), $"{name} shows no pen body");
            Assert.True(HasColour(rgba, Palette.Gold), $"{name} shows no band");
        }
    }

    [Fact]
    public void An_icon_is_an_existing_file_address_and_an_unknown_name_has_none()
    {
        var icons = new ReminderIcons(_data.Path);

        // Nothing has been painted yet, so `UriOf` itself must write the file for the existence
        // check below to pass.
        var uri = icons.UriOf("icon_small");

        Assert.StartsWith("file:///", uri);
        Assert.True(File.Exists(new Uri(uri!).LocalPath));
        Assert.Null(icons.UriOf("icon_huge"));
        Assert.Null(icons.UriOf(null));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a socket")]
    [InlineData("a link to /dev/null")]
    [InlineData("a stray file")]
    [InlineData("a PNG's first bytes cut short")]
    public void Only_a_png_file_of_its_own_counts_as_painted_anything_else_is_painted_over(string planted)
    {
        var icons = new ReminderIcons(_data.Path);
        var path = icons.PathOf("icon_small");
        // The constructor alone has not painted anything, so the folder is made here to give the
        // planted item a place.
        Directory.CreateDirectory(icons.Folder);
        switch (planted)
        {
            // Opening a FIFO for reading normally blocks until a writer appears, so a check that
            // simply opened the path would hang here.
            case "a FIFO": Fifo.Make(path); break;
            case "a socket": UnixSocket.Make(path); break;
            case "a link to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "a stray file": File.WriteAllText(path, "not a picture"); break;
            // These are the first three bytes of the eight-byte PNG signature, so a file that
            // merely starts correctly must still be repainted.
            default: File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N']); break;
        }

        Assert.NotNull(icons.UriOf("icon_small"));

        // Bytes written through a link to /dev/null would vanish, so both the kind of the path and
        // the decoded picture are checked.
        Assert.Equal(PathKind.RegularFile, RegularFile.KindOf(path));
        Assert.Equal(64, Decode(File.ReadAllBytes(path)).Width);
    }

    [Theory]
    [InlineData("a link to a folder outside")]
    [InlineData("a file")]
    [InlineData("a FIFO")]
    public void An_icons_folder_that_is_no_folder_of_its_own_is_set_aside_and_nothing_is_written_outside(string planted)
    {
        using var outside = new TempFolder();
        var icons = new ReminderIcons(_data.Path);
        switch (planted)
        {
            case "a link to a folder outside": Directory.CreateSymbolicLink(icons.Folder, outside.Path); break;
            case "a file": File.WriteAllText(icons.Folder, "kept"); break;
            default: Fifo.Make(icons.Folder); break;
        }

        var log = new RecordingLog();
        // The watch on the data folder matters: with it held, a file in the folder's place is
        // moved aside and painting succeeds. The last test plants the same kind of file without a
        // watch and expects false.
        using (AtomicFile.Watch(_data.Path)) Assert.True(icons.EnsureWritten(log), string.Join("\n", log.Lines));

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Equal(PathKind.Directory, RegularFile.KindOf(icons.Folder));
        Assert.Equal(2, Directory.GetFiles(icons.Folder, "*.png").Length);
        // `Single` demands exactly one item set aside. For the planted link, the kind must
        // describe the link itself rather than the folder it points to, which shows the link was
        // moved and not followed.
        var aside = Directory.GetFileSystemEntries(_data.Path, ReminderIcons.FolderName + ".corrupt-*").Single();
        Assert.NotEqual(PathKind.Directory, RegularFile.KindOf(aside));
    }

    [Fact]
    public void An_icon_that_cannot_be_written_is_logged_with_the_reason()
    {
        var icons = new ReminderIcons(_data.Path);
        File.WriteAllText(icons.Folder, "a file where the folder belongs");
        var log = new RecordingLog();

        Assert.False(icons.EnsureWritten(log));

        Assert.Contains(log.Lines, line => line.Contains($"could not write the icon {icons.PathOf("icon_small")} (", StringComparison.Ordinal));
    }

    internal static bool HasColour(byte[] rgba, Color colour)
    {
        // Channels run from 0 to 1 and become bytes by rounding, for example 0.5 to 128. The match
        // is exact and needs full alpha, so blended edge pixels do not count.
        var (r, g, b) = ((byte)MathF.Round(colour.R * 255), (byte)MathF.Round(colour.G * 255), (byte)MathF.Round(colour.B * 255));
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] == 255 && rgba[i] == r && rgba[i + 1] == g && rgba[i + 2] == b) return true;
        }

        return false;
    }

    /// <summary>Reads back what <see cref="PngFile"/> writes: one IDAT of unfiltered RGBA rows.</summary>
    private static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // The signature takes 8 bytes and the header chunk's length and type another 8, so width
        // sits at 16 and height at 20, both big-endian.
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var idatAt = png.AsSpan().IndexOf("IDAT"u8);
        // A chunk's length stands in the four bytes before its type, and its data begins right
        // after the type.
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idatAt - 4));
        using var zlib = new ZLibStream(new MemoryStream(png, idatAt + 4, length), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        zlib.CopyTo(rows);
        var raw = rows.ToArray();
        var rgba = new byte[width * height * 4];
        // Each row carries a filter byte ahead of its pixels. At 64 pixels wide a row is 257
        // bytes, so row 2 starts at 514; the filter must be 0 because the bytes are copied without
        // undoing one.
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, raw[y * (width * 4 + 1)]);
            Array.Copy(raw, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }

        return (width, height, rgba);
    }
}
