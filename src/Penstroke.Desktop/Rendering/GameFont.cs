using System.Numerics;
using Penstroke.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// The game's one typeface with every letter the game shows, rasterised afresh at each pixel size it
/// is drawn at (<see cref="GlyphAtlasCache{TAtlas}"/>), so small windows get glyphs made for their size
/// rather than big ones shrunk.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string DejaVuSansPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>The distance between wrapped lines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Built at load, to learn whether the file can be read at all; the default window draws this size too.</summary>
    public const int FirstAtlasPixels = 26;

    /// <summary>Atlases prepared for the first frame and not taken by this frame were guessed wrongly, and are let go.</summary>
    public const int FramesToTakePrepared = 60;

    private readonly GlyphAtlasCache<Font>? _atlases;
    private readonly GlyphPreparation? _prepared;
    private readonly Font _builtIn;
    private readonly WrappedLines _wrapped = new();
    private int _frames;

    private GameFont(GlyphAtlasCache<Font>? atlases, GlyphPreparation? prepared)
    {
        _atlases = atlases;
        _prepared = prepared;
        _builtIn = Raylib.GetFontDefault();
    }

    /// <summary>ASCII, Latin-1 and Latin Extended-A (Turkish ğ ı İ ş among them), and the punctuation texts use.</summary>
    public static int[] Codepoints() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2713,
    ];

    /// <summary>Loads DejaVu Sans, or falls back to raylib's built-in font (ASCII only) with one log line.</summary>
    public static GameFont Load(ILog log, string path = DejaVuSansPath) => Load(log, GlyphPreparation.Start(path));

    /// <summary>
    /// Loads the font <paramref name="prepared"/> reads, uploading the atlases it made instead of building
    /// them; it falls back as <see cref="Load(ILog, string)"/> does. The font owns <paramref name="prepared"/> from here.
    /// </summary>
    public static GameFont Load(ILog log, GlyphPreparation prepared)
    {
        var file = prepared.FontBytes(out var problem);
        if (file is not null)
        {
            var builtIn = Raylib.GetFontDefault().Texture.Id;
            var atlases = new GlyphAtlasCache<Font>(size => Build(prepared, file, size), font => Release(font, builtIn));
            if (atlases.For(FirstAtlasPixels).Atlas.Texture.Id != builtIn) return new GameFont(atlases, prepared);
            atlases.Dispose();
            problem = "not a font raylib can rasterise";
        }

        prepared.Dispose();
        log.Warning($"Font: could not load {prepared.FontPath} ({problem}); using raylib's built-in font, which lacks some letters (ı İ ş Ş ğ Ğ)");
        return new GameFont(null, null);
    }

    /// <summary>Starts a frame: atlases for sizes new in it are built from here, a few a frame.</summary>
    public void BeginFrame()
    {
        _atlases?.BeginFrame();
        if (++_frames == FramesToTakePrepared) _prepared?.Dispose();
    }

    public Vector2 Measure(string text, float sizePixels)
    {
        var (font, drawn) = FaceFor(sizePixels, 1);
        return Raylib.MeasureTextEx(font, text, drawn, Spacing(font, drawn));
    }

    /// <summary>
    /// Draws the text inside the rectangle, aligned across and centred from top to bottom. A text wider
    /// than the rectangle, or with line breaks of its own, is wrapped at spaces into lines.
    /// </summary>
    /// <param name="sizePixels">The text's size at rest, in window pixels.</param>
    /// <param name="scale">How much its object is shrunk or grown just now.</param>
    public void DrawInRect(string text, Rectangle rect, float sizePixels, TextAlignment alignment, RaylibColor color, float scale = 1)
    {
        if (text.Length == 0 || sizePixels <= 0 || scale <= 0) return;
        var (font, drawn) = FaceFor(sizePixels, scale);
        var size = Raylib.MeasureTextEx(font, text, drawn, Spacing(font, drawn));
        if (size.X <= rect.Width && !text.Contains('\n'))
        {
            DrawLine(font, text, size, rect.X, rect.Width, rect.Y + (rect.Height - size.Y) / 2, drawn, alignment, color);
            return;
        }

        DrawWrapped(font, text, size, rect, drawn, alignment, color);
    }

    // A method of its own: inside DrawInRect the measuring lambda's closure would be made on every call,
    // wrapped or not. A text drawn every frame is wrapped once.
    private void DrawWrapped(Font font, string text, Vector2 size, Rectangle rect, float drawn, TextAlignment alignment, RaylibColor color)
    {
        if (!_wrapped.TryGet(text, rect.Width, font.Texture.Id, drawn, out var lines))
            lines = _wrapped.Add(text, rect.Width, font.Texture.Id, drawn, Wrap(font, text, rect.Width, drawn));
        var lineHeight = drawn * LineSpacing;
        var top = rect.Y + (rect.Height - (lines.Count - 1) * lineHeight - size.Y) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            DrawLine(font, lines[i], Raylib.MeasureTextEx(font, lines[i], drawn, Spacing(font, drawn)), rect.X, rect.Width, top + i * lineHeight, drawn, alignment, color);
        }
    }

    public void Dispose()
    {
        _prepared?.Dispose();
        _atlases?.Dispose();
    }

    private List<string> Wrap(Font font, string text, float maxWidth, float drawn) =>
        TextWrap.Lines(text, maxWidth, line => Raylib.MeasureTextEx(font, line, drawn, Spacing(font, drawn)).X);

    // A text at rest is drawn at exactly its atlas's size, each glyph texel on a pixel; one that borrows
    // an atlas, or is larger than the largest, is scaled from it.
    private (Font Font, float DrawnPixels) FaceFor(float sizePixels, float scale)
    {
        if (_atlases is null) return (_builtIn, sizePixels * scale);
        var (font, atlasPixels) = _atlases.For(sizePixels);
        var resting = atlasPixels == (int)MathF.Round(sizePixels) ? atlasPixels : sizePixels;
        return (font, resting * scale);
    }

    // Raylib answers a file it cannot read with its built-in font; a size that fails that way draws in it.
    private static Font Build(GlyphPreparation prepared, byte[] file, int sizePixels)
    {
        // Raylib's warning of glyphs taller than the size (Ĵ) is dropped by RaylibTraceFilter, on whichever thread rasterises.
        if (!prepared.TryTake(sizePixels, out var raster)) raster = GlyphRaster.Rasterise(file, sizePixels, prepared.Codepoints);
        if (raster is null) return Raylib.GetFontDefault();
        var font = raster.Upload();
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return Raylib.GetFontDefault();
        }

        // Bilinear, for the moments a text is scaled; at rest each texel lands on a pixel and it changes nothing.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static void Release(Font font, uint builtIn)
    {
        if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
    }

    private void DrawLine(Font font, string line, Vector2 size, float left, float width, float y, float sizePixels, TextAlignment alignment,
        RaylibColor color)
    {
        var x = alignment switch
        {
            TextAlignment.Left => left,
            TextAlignment.Right => left + width - size.X,
            _ => left + (width - size.X) / 2,
        };
        // Whole pixels keep the glyph edges from smearing across two rows.
        Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), sizePixels, Spacing(font, sizePixels), color);
    }

    // The built-in bitmap font needs a gap between letters; a TrueType face carries its own.
    private float Spacing(Font font, float sizePixels) => font.Texture.Id == _builtIn.Texture.Id ? sizePixels / 10 : 0;
}
