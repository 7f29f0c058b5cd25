/*
 * Checks which atlas a per-size glyph cache hands out, when it builds one and when it lets one go.
 * The builder given to the cache notes each size in _built and returns that size as the atlas, and
 * the release callback writes to _released, so outcomes can be compared as plain integers.
 * BeginFrame comes before the requests, because the build budget and the protection of atlases
 * already drawn are both counted per frame.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class GlyphAtlasCacheTests
{
    private const int Capacity = GlyphAtlasCache<int>.Capacity;
    private const int Budget = GlyphAtlasCache<int>.BuildsPerFrame;

    private readonly List<int> _built = [];
    private readonly List<int> _released = [];
    private readonly GlyphAtlasCache<int> _cache;

    // The atlas is its own pixel size, so a test can see which one it was handed.
    public GlyphAtlasCacheTests() => _cache = new GlyphAtlasCache<int>(size => { _built.Add(size); return size; }, _released.Add);

    [Theory]
    [InlineData(25.4f, 25)]
    [InlineData(25.6f, 26)]
    [InlineData(2f, GlyphAtlasCache<int>.SmallestPixels)]
    [InlineData(500f, GlyphAtlasCache<int>.LargestPixels)]
    public void A_size_is_rasterised_once_at_its_whole_pixel_size_and_then_reused(float sizePixels, int expected)
    {
        // Only the first pass builds; the later two find the atlas again, so _built ends with a
        // single entry. Sizes of 2 and 500 are clamped to the cache's limits.
        for (var frame = 0; frame < 3; frame++)
        {
            _cache.BeginFrame();
            Assert.Equal((expected, expected), _cache.For(sizePixels));
        }

        Assert.Equal([expected], _built);
    }

    [Fact]
    public void New_sizes_beyond_a_frames_budget_borrow_the_nearest_atlas_larger_first_until_a_later_frame_builds_them()
    {
        _cache.BeginFrame();
        int[] sizes = [20, 30, 40, 50, 25, 60];
        var first = sizes.Select(s => _cache.For(s).PixelSize).ToList();

        Assert.Equal(Budget, _built.Count);
        // The budget goes on 20, 30, 40 and 50. Then 25 borrows 30, the nearest larger one, and 60
        // has nothing larger, so it falls back to 50.
        Assert.Equal([20, 30, 40, 50, 30, 50], first);

        _cache.BeginFrame();
        Assert.Equal(sizes, sizes.Select(s => _cache.For(s).PixelSize));
        Assert.Equal(sizes.Length, _built.Count);
    }

    [Fact]
    public void A_full_cache_lets_go_of_the_size_unused_longest_and_never_of_one_drawn_this_frame()
    {
        // Fill it a few sizes a frame; size 10 is the one left unused since.
        for (var size = 10; size < 10 + Capacity; size++)
        {
            if ((size - 10) % Budget == 0) _cache.BeginFrame();
            _cache.For(size);
        }

        _cache.BeginFrame();
        // Asking for sizes already held costs no builds, so the whole range fits in one frame and
        // 100 can still be built.
        for (var size = 11; size < 10 + Capacity; size++) _cache.For(size);
        Assert.Equal(100, _cache.For(100).PixelSize);
        Assert.Equal([10], _released);

        // Everything kept was drawn in this frame: a new size borrows rather than pull one from under the renderer.
        Assert.Equal(100, _cache.For(101).PixelSize);
        Assert.Equal([10], _released);
        Assert.Equal(Capacity, _cache.Count);
    }

    [Fact]
    public void Disposing_releases_every_atlas_it_holds()
    {
        _cache.BeginFrame();
        foreach (var size in new[] { 12, 24, 36 }) _cache.For(size);

        _cache.Dispose();
        Assert.Equal([12, 24, 36], _released.Order());
        Assert.Equal(0, _cache.Count);
    }
}
