/*
 * Has the reminder icons written into a temporary folder and checks the resulting files by size,
 * transparency and palette colours. Decode turns a PNG back into RGBA bytes without an image
 * library, and HasColour searches those bytes for one exact colour. Decode understands just the
 * plain layout the writer uses, so a change to the writer's filtering or chunking must be matched
 * there.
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
            var opaque = Enumerable.Range(0, side * side).Count(i => rgba[i * 4 + 3] == 255);
            // Bounds the drawn area between a twentieth and a half of the square, so both an empty
            // icon and a filled one fail. For a side of 100 that is 500 to 5000 pixels.
            Assert.InRange(opaque, side * side / 20, side * side / 2);
            Assert.True(HasColour(rgba, Palette.Accent), $"{name} shows no pen body");
            Assert.True(HasColour(rgba, Palette.Gold), $"{name} shows no band");
        }
    }

    [Fact]
    public void An_icon_is_an_existing_file_address_and_an_unknown_name_has_none()
    {
        var icons = new ReminderIcons(_data.Path);

        // Nothing has written the icons yet in this test, so asking for the address must itself
        // put the file in place.
        var uri = icons.UriOf("icon_small");

        Assert.StartsWith("file:///", uri);
        Assert.True(File.Exists(new Uri(uri!).LocalPath));
        Assert.Null(icons.UriOf("icon_huge"));
        Assert.Null(icons.UriOf(null));
    }

    internal static bool HasColour(byte[] rgba, Color colour)
    {
        // Colour parts run from 0 to 1 and are rounded to bytes. The match is exact and needs full
        // opacity, so blended edge pixels do not count.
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
        // The width follows 8 signature bytes, 4 length bytes and the 4 letters IHDR, hence offset
        // 16; the height is the next four bytes.
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var idatAt = png.AsSpan().IndexOf("IDAT"u8);
        // A PNG chunk stores its length in the four bytes before its type, and its data straight
        // after the type.
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idatAt - 4));
        using var zlib = new ZLibStream(new MemoryStream(png, idatAt + 4, length), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        zlib.CopyTo(rows);
        var raw = rows.ToArray();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by width * 4 pixel bytes. At width 2 a row
            // takes 9 bytes, so row 1 has its filter at 9 and its pixels from 10. The filter must
            // be 0, because the rows are copied without undoing one.
            Assert.Equal(0, raw[y * (width * 4 + 1)]);
            Array.Copy(raw, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }

        return (width, height, rgba);
    }
}
