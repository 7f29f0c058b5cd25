namespace Penstroke.Desktop;

/// <summary>
/// Glyph atlases by whole pixel size, built on demand, so a text is drawn from glyphs rasterised at its
/// own size and stays sharp in a window of any size. A frame builds at most
/// <see cref="BuildsPerFrame"/> (a window dragged to a new size asks for every size afresh); meanwhile a
/// text borrows the nearest atlas, a larger one first, since shrinking blurs less than stretching. At most
/// <see cref="Capacity"/> are kept: the one unused for longest goes, never one drawn from this frame.
/// </summary>
public sealed class GlyphAtlasCache<TAtlas>(Func<int, TAtlas> build, Action<TAtlas> release) : IDisposable
{
    /// <summary>More than the game's distinct text sizes, so a steady screen never rebuilds.</summary>
    public const int Capacity = 32;

    public const int BuildsPerFrame = 4;

    /// <summary>Below this a glyph has too few pixels to be read.</summary>
    public const int SmallestPixels = 6;

    /// <summary>Larger text is stretched from this size: an atlas grows with the square of its size.</summary>
    public const int LargestPixels = 120;

    private readonly Dictionary<int, Entry> _atlases = [];
    private long _frame;
    private int _builtThisFrame;

    public int Count => _atlases.Count;

    /// <summary>The atlas size a text of <paramref name="sizePixels"/> wants.</summary>
    public static int PixelSizeFor(float sizePixels) => Math.Clamp((int)MathF.Round(sizePixels), SmallestPixels, LargestPixels);

    public void BeginFrame()
    {
        _frame++;
        _builtThisFrame = 0;
    }

    /// <summary>The atlas to draw a text of <paramref name="sizePixels"/> from, and the pixel size it was rasterised at.</summary>
    public (TAtlas Atlas, int PixelSize) For(float sizePixels)
    {
        var wanted = PixelSizeFor(sizePixels);
        if (_atlases.TryGetValue(wanted, out var entry) || TryBuild(wanted, out entry) || TryBorrow(wanted, out entry))
        {
            entry.LastUsedFrame = _frame;
            return (entry.Atlas, entry.PixelSize);
        }

        throw new InvalidOperationException("The glyph atlas cache could neither find nor build an atlas.");
    }

    public void Dispose()
    {
        foreach (var entry in _atlases.Values) release(entry.Atlas);
        _atlases.Clear();
    }

    private bool TryBuild(int pixelSize, out Entry entry)
    {
        entry = null!;
        // With nothing to borrow, the first text must wait for its atlas whatever the budget.
        if (_builtThisFrame >= BuildsPerFrame && _atlases.Count > 0) return false;
        if (_atlases.Count >= Capacity && !TryEvictOne()) return false;
        entry = new Entry(build(pixelSize), pixelSize);
        _atlases.Add(pixelSize, entry);
        _builtThisFrame++;
        return true;
    }

    private bool TryBorrow(int pixelSize, out Entry entry)
    {
        Entry? larger = null, smaller = null;
        foreach (var candidate in _atlases.Values)
        {
            if (candidate.PixelSize > pixelSize && (larger is null || candidate.PixelSize < larger.PixelSize)) larger = candidate;
            if (candidate.PixelSize < pixelSize && (smaller is null || candidate.PixelSize > smaller.PixelSize)) smaller = candidate;
        }

        entry = (larger ?? smaller)!;
        return entry is not null;
    }

    // What was drawn this frame may still sit in the renderer's unflushed batch, so it must outlive the frame.
    private bool TryEvictOne()
    {
        Entry? oldest = null;
        foreach (var candidate in _atlases.Values)
        {
            if (candidate.LastUsedFrame < _frame && (oldest is null || candidate.LastUsedFrame < oldest.LastUsedFrame)) oldest = candidate;
        }

        if (oldest is null) return false;
        _atlases.Remove(oldest.PixelSize);
        release(oldest.Atlas);
        return true;
    }

    private sealed class Entry(TAtlas atlas, int pixelSize)
    {
        public TAtlas Atlas { get; } = atlas;

        public int PixelSize { get; } = pixelSize;

        public long LastUsedFrame { get; set; }
    }
}
