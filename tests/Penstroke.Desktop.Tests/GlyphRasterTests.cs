using Raylib_cs;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// An atlas rasterised ahead on a worker must hold the very glyphs raylib's one-call load makes, or the
/// game's text would look different from raylib's. Compared before any window opens, where raylib does
/// the CPU half alone: each of raylib's glyph images, cut from its two-channel atlas, against the same
/// place in the game's one-channel one.
/// </summary>
public sealed class GlyphRasterTests
{
    private static readonly byte[] DejaVu = File.ReadAllBytes(GameFont.DejaVuSansPath);

    [Theory]
    [InlineData(6)]
    [InlineData(26)]
    [InlineData(75)]
    [InlineData(GlyphAtlasCache<int>.LargestPixels)]
    public async Task A_raster_made_on_a_worker_has_the_glyphs_metrics_and_pixels_of_raylibs_own_load(int pixelSize)
    {
        var codepoints = GameFont.Codepoints();
        var raster = await Task.Run(() => GlyphRaster.Rasterise(DejaVu, pixelSize, codepoints));
        Assert.NotNull(raster);
        using (raster) AssertSameFont(Raylib.LoadFontFromMemory(".ttf", DejaVu, pixelSize, codepoints, codepoints.Length), raster.Contents, raster.Atlas);
    }

    private static unsafe void AssertSameFont(Font expected, Font actual, Image atlas)
    {
        try
        {
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
            for (var i = 0; i < expected.GlyphCount; i++)
            {
                var (want, got) = (expected.Glyphs[i], actual.Glyphs[i]);
                Assert.Equal((want.Value, want.OffsetX, want.OffsetY, want.AdvanceX), (got.Value, got.OffsetX, got.OffsetY, got.AdvanceX));
                Assert.Equal(expected.Recs[i], actual.Recs[i]);
                Assert.True(got.Image.Data == null, "a glyph keeps no image of its own");
                Assert.Equal(PixelFormat.UncompressedGrayAlpha, want.Image.Format);
                Assert.Equal(Alpha(want.Image), Cut(atlas, expected.Recs[i]));
            }
        }
        finally
        {
            Raylib.UnloadFont(expected);
        }
    }

    private static unsafe byte[] Alpha(Image grayAlpha)
    {
        var pixels = new ReadOnlySpan<byte>(grayAlpha.Data, grayAlpha.Width * grayAlpha.Height * 2);
        var alpha = new byte[grayAlpha.Width * grayAlpha.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = pixels[2 * i + 1];
        return alpha;
    }

    private static unsafe byte[] Cut(Image grayscale, Rectangle rect)
    {
        Assert.Equal(PixelFormat.UncompressedGrayscale, grayscale.Format);
        var atlas = new ReadOnlySpan<byte>(grayscale.Data, grayscale.Width * grayscale.Height);
        var (x, y, width, height) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var cut = new byte[width * height];
        for (var row = 0; row < height; row++) atlas.Slice((y + row) * grayscale.Width + x, width).CopyTo(cut.AsSpan(row * width));
        return cut;
    }
}
