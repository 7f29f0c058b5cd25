using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// Lays rasterised glyphs out in one atlas the way raylib's own atlas does (rows left to right, each
/// glyph padded, the same side chosen from the glyphs' area), so the glyphs land where raylib puts them,
/// but writes the one channel of coverage straight into its image. Raylib's builds a grey image, then a
/// two-channel copy of it, three bytes a texel at once where this needs one, and keeps the rows below the
/// last glyph, which this leaves off.
/// </summary>
public static unsafe class GlyphAtlasPacking
{
    // Raylib leaves a fifth more area than the glyphs take, then rounds the side up to a power of two.
    private const float AreaSlack = 1.2f;

    /// <summary>
    /// The atlas of the <paramref name="count"/> glyphs (each with its grayscale image), as a grayscale
    /// image; each glyph's place is written to <paramref name="recs"/>.
    /// </summary>
    public static Image Pack(GlyphInfo* glyphs, int count, int pixelSize, int padding, Rectangle* recs)
    {
        var width = AtlasWidth(glyphs, count, pixelSize, padding);
        var rowHeight = pixelSize + 2 * padding;
        var (x, y, bottom) = (padding, padding, 0);
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (x >= width - image.Width - 2 * padding)
            {
                x = padding;
                y += rowHeight;
            }

            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            bottom = Math.Max(bottom, y + image.Height + padding);
            x += image.Width + 2 * padding;
        }

        var atlas = new Image { Width = width, Height = Math.Max(bottom, 1), Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        atlas.Data = Raylib.MemAlloc((uint)(atlas.Width * atlas.Height));
        var texels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height);
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Data == null) continue;
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            var (left, top) = ((int)recs[i].X, (int)recs[i].Y);
            for (var row = 0; row < image.Height; row++) source.Slice(row * image.Width, image.Width).CopyTo(texels.Slice((top + row) * atlas.Width + left));
        }

        return atlas;
    }

    private static int AtlasWidth(GlyphInfo* glyphs, int count, int pixelSize, int padding)
    {
        var totalWidth = 0;
        for (var i = 0; i < count; i++) totalWidth += glyphs[i].Image.Width + 2 * padding;
        var totalArea = totalWidth * (pixelSize + 2 * padding) * AreaSlack;
        return (int)MathF.Pow(2, MathF.Ceiling(MathF.Log(MathF.Sqrt(totalArea)) / MathF.Log(2)));
    }
}
