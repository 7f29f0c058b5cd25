using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The game's icon, the logo on a rimmed sheet of paper: the files a desktop's menu and launcher show,
/// written into an icon theme's folder (SIZExSIZE/apps/penstroke.png) at the sizes themes hold, and the
/// window's own (<see cref="WindowIcon"/>). It is painted without a window, so the package build needs no display.
/// </summary>
public static class ThemeIcons
{
    public const string FileName = "penstroke.png";

    public static readonly int[] SidesPixels = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    // Enough steps per corner that the largest icon's curve shows no facets.
    private const int CornerSegments = 24;

    // A rounded sheet with a warm rim, so the mark reads on a dark panel and a light one alike, as
    // fractions of the icon's side.
    private const float SheetInset = 0.04f;
    private const float SheetCornerRadius = 0.2f;
    private const float RimWidth = 0.035f;
    private const float LogoScale = 0.78f;

    public static string PathOf(string themeFolder, int side) => Path.Combine(themeFolder, $"{side}x{side}", "apps", FileName);

    /// <summary>Writes every size into the theme folder, making its subfolders; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string themeFolder)
    {
        var written = new List<string>();
        foreach (var side in SidesPixels)
        {
            var path = PathOf(themeFolder, side);
            AtomicFile.Write(path, PngFile.Encode(side, side, Paint(side)));
            written.Add(path);
        }

        return written;
    }

    /// <summary>The launch command: writes the files and names them, or says why it could not; returns the exit code.</summary>
    public static int Run(string themeFolder, TextWriter output, TextWriter errors) =>
        FileWritingCommand.Run("icons", themeFolder, () => Write(themeFolder), output, errors);

    /// <summary>One icon, RGBA rows top down: the sheet, then the logo over it.</summary>
    public static byte[] Paint(int side)
    {
        var sheet = SpriteRaster.Paint(Sheet(), side, SheetInset);
        var logo = SpriteRaster.Paint(VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink), side, (1 - LogoScale) / 2);
        for (var at = 0; at < sheet.Length; at += 4) Over(logo, sheet, at);
        return sheet;
    }

    /// <summary>The sheet in a unit box: its shaded rim, then its paper, corners rounded.</summary>
    private static Sprite Sheet()
    {
        // The sizes are fractions of the icon's side; here the sheet's outer edge is the unit.
        var outerSide = 1 - 2 * SheetInset;
        var radius = SheetCornerRadius / outerSide;
        var rim = RimWidth / outerSide;
        return new Sprite("Sheet", Vector2.One, [
            new PolygonShape(RoundedSquare(1, radius), Palette.PaperShade),
            new PolygonShape(RoundedSquare(1 - 2 * rim, radius - rim), Palette.Paper),
        ]);
    }

    private static List<Vector2> RoundedSquare(float side, float radius)
    {
        var points = new List<Vector2>();
        Outlines.RoundedRect(Vector2.Zero, new Vector2(side), radius, CornerSegments, points);
        return points;
    }

    /// <summary>Lays the top pixel over the bottom one at the same place, straight (not premultiplied) alpha.</summary>
    private static void Over(byte[] top, byte[] bottom, int at)
    {
        var topAlpha = top[at + 3] / 255f;
        if (topAlpha == 0) return;
        var bottomAlpha = bottom[at + 3] / 255f * (1 - topAlpha);
        var alpha = topAlpha + bottomAlpha;
        for (var channel = 0; channel < 3; channel++)
            bottom[at + channel] = (byte)MathF.Round((top[at + channel] * topAlpha + bottom[at + channel] * bottomAlpha) / alpha);
        bottom[at + 3] = (byte)MathF.Round(alpha * 255);
    }
}
