using System.Runtime.InteropServices;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// A glyph atlas as a one-channel texture that samples as white ink with the channel as its alpha: what
/// raylib's two-channel atlases give its text shader, in half the memory, which a software renderer keeps
/// in the process. Raylib uploads a one-channel image as grey and opaque; the channels are swizzled here.
/// </summary>
public static partial class CoverageTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>Uploads <paramref name="coverage"/>, a grayscale image whose values are the glyphs' coverage; on the window's thread.</summary>
    public static unsafe Texture2D Upload(Image coverage)
    {
        if (coverage.Format != PixelFormat.UncompressedGrayscale) throw new ArgumentException($"a coverage atlas is grayscale, not {coverage.Format}", nameof(coverage));
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0) return texture;
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2DTarget, texture.Id);
        TexParameteriv(Texture2DTarget, TextureSwizzleRgba, swizzle);
        BindTexture(Texture2DTarget, 0);
        return texture;
    }

    // Both are OpenGL 1.1 entry points, which the system's libGL exports to every context raylib makes current.
    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static unsafe partial void TexParameteriv(int target, int name, int* values);
}
