/*
 * Decodes a PNG file into an array of packed 0xRRGGBB values so that tests can measure what the
 * game painted. Read walks the file's chunks, joins and inflates the IDAT data, and hands the raw
 * rows to Unfilter, which undoes each row's prediction with Paeth's help. An image does not change
 * after that. Count is the bounds-checked loop over a rectangle, and Brightness runs on top of it.
 * Pixel packs an engine colour the same way, so a test can compare colours with plain equality.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Penstroke.Desktop.Tests;

/// <summary>Just enough of a PNG reader for the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Row by row from the top, each row left to right: in an image 100 wide, pixel (5, 2) is at
    /// index 205.
    /// </summary>
    private readonly uint[] _pixels;

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel as 0xRRGGBB, alpha dropped.</summary>
    public uint this[int x, int y] => _pixels[y * Width + x];

    public int DistinctColours => _pixels.Distinct().Count();

    /// <summary>An engine colour as this reader reports a pixel painted with it, rounded the way the renderer rounds.</summary>
    public static uint Pixel(Penstroke.Engine.Color colour)
    {
        var painted = colour.ToRaylib();
        // Red goes in the high byte, as in Unfilter, so R 0x12, G 0x34, B 0x56 gives 0x123456.
        // Both packings must keep the same order or no colour comparison would match.
        return (uint)(painted.R << 16 | painted.G << 8 | painted.B);
    }

    /// <summary>How many pixels of the area pass the test, which is given each pixel's position.</summary>
    public int Count((int X, int Y, int Width, int Height) area, Func<int, int, bool> test)
    {
        // An area may touch the right and bottom edges, since its far side is exclusive: X 90 with
        // Width 10 fits an image 100 wide. Without this check a column past the right edge would
        // silently read from the next row.
        if (area.X < 0 || area.Y < 0 || area.X + area.Width > Width || area.Y + area.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside the {Width} × {Height} image");
        var count = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                if (test(x, y)) count++;
            }
        }

        return count;
    }

    /// <summary>The mean brightness of the area, 0 black to 1 white.</summary>
    public double Brightness((int X, int Y, int Width, int Height) area)
    {
        double sum = 0;
        // Count is borrowed for its loop and its bounds check. The test adds to the captured sum
        // as a side effect and returns false, as the count itself is not used.
        Count(area, (x, y) =>
        {
            var pixel = this[x, y];
            // The three channels weigh the same: white is 765 / 765 = 1, pure red 255 / 765, about
            // 0.33.
            sum += (((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF)) / (3 * 255.0);
            return false;
        });
        return sum / (area.Width * area.Height);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Each chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum,
        // which is stepped over unread. The length covers the data alone, hence the 12 added to
        // it: an IHDR at offset 8 with 13 data bytes puts the next chunk at 33.
        for (var offset = 8; offset < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read here");
                channels = data[9] switch { 2 => 3, 6 => 4, var other => throw new InvalidDataException($"colour type {other} is not read here") };
            }
            else if (type == "IDAT") compressed.Write(data);

            offset += 12 + length;
        }

        // The IDAT chunks are pieces of one zlib stream, so they are joined before inflating.
        // Writing left the position at the end, and without the rewind the decompressor would find
        // nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the top row. The two buffers
        // swap after each row, and stale bytes in current do no harm because left looks back
        // solely at bytes already written in this row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row carries its filter number in one byte ahead of the pixels, so rows lie
            // stride + 1 apart and the pixel bytes start at row[1].
            var row = raw.AsSpan(y * (stride + 1), stride + 1);
            var filter = row[0];
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are the same channel of the adjoining pixel, so left is 3 bytes back
                // for RGB and 4 for RGBA. Beyond the left edge they count as 0.
                int left = i >= channels ? current[i - channels] : 0, up = previous[i], upLeft = i >= channels ? previous[i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the format wants: 200 + 100 = 300 is
                // stored as 44.
                current[i] = (byte)(row[i + 1] + predicted);
            }

            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(current[x * channels] << 16 | current[x * channels + 1] << 8 | current[x * channels + 2]);
            (previous, current) = (current, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and upLeft is chosen. Another
    /// tie order would decode wrong bytes and spread them to later pixels.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
