using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// One glyph atlas before it is a texture: every glyph rasterised by raylib and packed into an image,
/// which costs the CPU alone and may be done on any thread. <see cref="Upload"/> then makes it a font on
/// the window's thread. The font draws as one loaded by raylib's LoadFontFromMemory does, with two
/// savings: the atlas keeps one channel, the glyphs' coverage (<see cref="GlyphAtlasPacking"/>,
/// <see cref="CoverageTexture"/>), where raylib's keeps a second that is white throughout; and no glyph
/// keeps an image of its own, which only raylib's drawing into images would read.
/// </summary>
public sealed unsafe class GlyphRaster : IDisposable
{
    /// <summary>The gap raylib leaves around each glyph of a TrueType atlas.</summary>
    public const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private GlyphRaster(int pixelSize, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        PixelSize = pixelSize;
        GlyphCount = glyphCount;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public int PixelSize { get; }

    public int GlyphCount { get; }

    /// <summary>The atlas for <paramref name="codepoints"/> at <paramref name="pixelSize"/>, or null when the file is no font raylib can read.</summary>
    public static GlyphRaster? Rasterise(byte[] file, int pixelSize, int[] codepoints)
    {
        if (file.Length == 0 || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) return null;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        var atlas = GlyphAtlasPacking.Pack(glyphs, codepoints.Length, pixelSize, GlyphPadding, recs);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new GlyphRaster(pixelSize, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// The font, its atlas uploaded as a texture: on the window's thread, once. The font owns what was
    /// rasterised from here (UnloadFont frees it); the atlas image is freed now, as raylib does.
    /// </summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = CoverageTexture.Upload(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        Forget();
        return font;
    }

    /// <summary>What the font will hold, still without its texture, for comparing with raylib's own load.</summary>
    internal Font Contents => new() { BaseSize = PixelSize, GlyphCount = GlyphCount, GlyphPadding = GlyphPadding, Recs = _recs, Glyphs = _glyphs };

    /// <summary>The coverage atlas the texture will be made from, for comparing with raylib's own load.</summary>
    internal Image Atlas => _atlas;

    /// <summary>Frees an atlas that was never uploaded; one that was belongs to its font.</summary>
    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, GlyphCount);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        Forget();
    }

    private void Forget()
    {
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
