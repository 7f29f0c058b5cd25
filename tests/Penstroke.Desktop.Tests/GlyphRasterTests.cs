using Raylib_cs;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// An atlas rasterised ahead on a worker must be the very atlas raylib's one-call load makes, or prepared
/// text would look different from text built on demand. Compared before any window opens, where raylib
/// does the CPU half alone: the upload left is one call, the same either way.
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
        using (raster) AssertSameFont(Raylib.LoadFontFromMemory(".ttf", DejaVu, pixelSize, codepoints, codepoints.Length), raster.Contents);
    }

    private static unsafe void AssertSameFont(Font expected, Font actual)
    {
        try
        {
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
            for (var i = 0; i < expected.GlyphCount; i++)
            {
                var (want, got) = (expected.Glyphs[i], actual.Glyphs[i]);
                Assert.Equal((want.Value, want.OffsetX, want.OffsetY, want.AdvanceX), (got.Value, got.OffsetX, got.OffsetY, got.AdvanceX));
                Assert.Equal(expected.Recs[i], actual.Recs[i]);
                Assert.Equal((want.Image.Width, want.Image.Height, want.Image.Format), (got.Image.Width, got.Image.Height, got.Image.Format));
                Assert.Equal(Pixels(want.Image), Pixels(got.Image));
            }
        }
        finally
        {
            Raylib.UnloadFont(expected);
        }
    }

    private static unsafe byte[] Pixels(Image image) =>
        image.Data == null ? [] : new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
}
