/*
 * Runs the game's contact sheet mode in a real process and inspects the PNG it writes: one test on
 * the shipped levels, one on a folder that has none. Tiles are located with the same ContactSheet
 * methods that define the layout, and their content is judged by counting pixels of known colours.
 */
using Penstroke.Desktop;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

public sealed class ContactSheetTests
{
    private static readonly uint Ink = PngImage.Pixel(Palette.Ink);
    /// <summary>
    /// Matched exactly, so it must equal the ring colour as drawn.
    /// </summary>
    private const uint CheckPointRing = 0xd6336c;

    [RealWindowFact]
    public void The_contact_sheet_draws_every_level_of_a_set_half_and_full_with_its_check_points()
    {
        var levels = Path.Combine(RealWindow.RepositoryRoot, "assets", "Levels");
        var count = ContactSheetEntry.ReadFolder(levels).Count;
        using var run = GameRun.UnderXvfb("--contact-sheet", levels);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var sheet = PngImage.Read(run.ScreenshotPath);
        Assert.Equal(ContactSheet.SheetSize(count), (sheet.Width, sheet.Height));

        // The last level's half tile has the figure's ink and no check points; its full tile has both.
        var half = ContactSheet.Tile(count - 1, count, full: false);
        var full = ContactSheet.Tile(count - 1, count, full: true);
        Assert.True(Count(sheet, half, Ink) > 200, "no figure in the last half tile");
        Assert.Equal(0, Count(sheet, half, CheckPointRing));
        Assert.True(Count(sheet, full, CheckPointRing) > 50, "no check points in the last full tile");
    }

    [RealWindowFact]
    public void A_folder_without_levels_is_refused()
    {
        using var run = GameRun.UnderXvfb("--contact-sheet", Path.Combine(RealWindow.RepositoryRoot, "docs"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("holds no Level1.json", run.Errors);
        // A refusal must not leave an image behind.
        Assert.False(File.Exists(run.ScreenshotPath));
    }

    /// <summary>
    /// Blended edge pixels do not match, so only solid colour counts.
    /// </summary>
    private static int Count(PngImage image, (int X, int Y, int Width, int Height) tile, uint colour) =>
        image.Count(tile, (x, y) => image[x, y] == colour);
}
