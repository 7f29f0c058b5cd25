using Penstroke.Desktop;

namespace Penstroke.Bench;

/// <summary>
/// A frame's glyph-atlas lookups for the 30 text sizes of a busy screen: once every atlas is built, a
/// steady screen must look them up without allocating and without building.
/// </summary>
public static class GlyphAtlasBench
{
    private const int SizesOnScreen = 30;

    public static string Run()
    {
        var builds = 0;
        var cache = new GlyphAtlasCache<int>(size => { builds++; return size; }, _ => { });
        var sizes = Enumerable.Range(0, SizesOnScreen).Select(i => 12 + i * 1.5f).ToArray();
        var timing = FrameTimer.Measure(() =>
        {
            cache.BeginFrame();
            foreach (var size in sizes) cache.For(size);
        });
        return $"{SizesOnScreen} sizes: {timing}   {builds} atlases built in all";
    }
}
