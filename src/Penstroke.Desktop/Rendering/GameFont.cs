using System.Numerics;
using Penstroke.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// The game's one typeface, rasterised once at a large size with every letter the game shows and
/// drawn scaled to each label's line height.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string DejaVuSansPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>Big enough that titles drawn at full canvas resolution stay sharp.</summary>
    public const int BaseSizePixels = 96;

    /// <summary>The distance between wrapped lines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    /// <summary>ASCII, Latin-1 and Latin Extended-A (Turkish ğ ı İ ş among them), and the punctuation texts use.</summary>
    public static int[] Codepoints() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2713,
    ];

    /// <summary>Loads DejaVu Sans, or falls back to raylib's built-in font (ASCII only) with one log line.</summary>
    public static GameFont Load(ILog log, string path = DejaVuSansPath)
    {
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSizePixels, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                // Mipmaps keep small labels from shimmering when the big glyphs are shrunk.
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                font.Texture = texture;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new GameFont(font, owned: true);
            }
        }

        log.Warning($"Font: could not load {path}; using raylib's built-in font, which lacks some letters (ı İ ş Ş ğ Ğ)");
        return new GameFont(Raylib.GetFontDefault(), owned: false);
    }

    public Vector2 Measure(string text, float sizePixels) => Raylib.MeasureTextEx(Font, text, sizePixels, Spacing(sizePixels));

    /// <summary>
    /// Draws the text inside the rectangle, aligned across and centred from top to bottom. A text wider
    /// than the rectangle, or with line breaks of its own, is wrapped at spaces into lines.
    /// </summary>
    public void DrawInRect(string text, Rectangle rect, float sizePixels, TextAlignment alignment, RaylibColor color)
    {
        if (text.Length == 0 || sizePixels <= 0) return;
        var size = Measure(text, sizePixels);
        if (size.X <= rect.Width && !text.Contains('\n'))
        {
            DrawLine(text, size, rect.X, rect.Width, rect.Y + (rect.Height - size.Y) / 2, sizePixels, alignment, color);
            return;
        }

        var lines = TextWrap.Lines(text, rect.Width, line => Measure(line, sizePixels).X);
        var lineHeight = sizePixels * LineSpacing;
        var top = rect.Y + (rect.Height - (lines.Count - 1) * lineHeight - size.Y) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            DrawLine(lines[i], Measure(lines[i], sizePixels), rect.X, rect.Width, top + i * lineHeight, sizePixels, alignment, color);
        }
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private void DrawLine(string line, Vector2 size, float left, float width, float y, float sizePixels, TextAlignment alignment, RaylibColor color)
    {
        var x = alignment switch
        {
            TextAlignment.Left => left,
            TextAlignment.Right => left + width - size.X,
            _ => left + (width - size.X) / 2,
        };
        // Whole pixels keep the glyph edges from smearing across two rows.
        Raylib.DrawTextEx(Font, line, new Vector2(MathF.Round(x), MathF.Round(y)), sizePixels, Spacing(sizePixels), color);
    }

    // The built-in bitmap font needs a gap between letters; a TrueType face carries its own.
    private float Spacing(float sizePixels) => _owned ? 0 : sizePixels / 10;
}
