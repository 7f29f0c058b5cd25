using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// A glyph atlas as a one-channel texture that samples as white ink with the channel as its alpha: what
/// raylib's two-channel atlases give its text shader, in half the memory, which a software renderer keeps
/// in the process. Raylib uploads a one-channel image as grey and opaque; the channels are swizzled here.
/// </summary>
public static unsafe class CoverageTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)OpenGlEntryPoints.Find("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv =
        (delegate* unmanaged<int, int, int*, void>)OpenGlEntryPoints.Find("glTexParameteriv");

    /// <summary>
    /// Uploads <paramref name="coverage"/>, a grayscale image whose values are the glyphs' coverage; on the
    /// window's thread. Without OpenGL's own calls (ColorClear has said so in the log) it goes up as raylib's
    /// two channels, white and coverage.
    /// </summary>
    public static Texture2D Upload(Image coverage)
    {
        if (coverage.Format != PixelFormat.UncompressedGrayscale) throw new ArgumentException($"a coverage atlas is grayscale, not {coverage.Format}", nameof(coverage));
        if (BindTexture is null || TexParameteriv is null) return UploadAsGrayAlpha(coverage);
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0) return texture;
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2DTarget, texture.Id);
        TexParameteriv(Texture2DTarget, TextureSwizzleRgba, swizzle);
        BindTexture(Texture2DTarget, 0);
        return texture;
    }

    private static Texture2D UploadAsGrayAlpha(Image coverage)
    {
        var pixels = coverage.Width * coverage.Height;
        var grayAlpha = Raylib.GenImageColor(coverage.Width, coverage.Height, Color.White);
        Raylib.ImageFormat(ref grayAlpha, PixelFormat.UncompressedGrayAlpha);
        var from = new ReadOnlySpan<byte>(coverage.Data, pixels);
        var to = new Span<byte>(grayAlpha.Data, pixels * 2);
        for (var i = 0; i < pixels; i++) to[2 * i + 1] = from[i];
        var texture = Raylib.LoadTextureFromImage(grayAlpha);
        Raylib.UnloadImage(grayAlpha);
        return texture;
    }
}
