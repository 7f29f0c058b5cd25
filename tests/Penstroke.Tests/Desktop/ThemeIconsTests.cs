using Penstroke.Desktop;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The menu's icon files: the window icon's sheet and logo, painted without a window.</summary>
public sealed class ThemeIconsTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    public void An_icon_is_the_logo_on_an_opaque_sheet_with_clear_corners(int side)
    {
        var rgba = ThemeIcons.Paint(side);

        Assert.Equal(side * side * 4, rgba.Length);
        AssertAlpha(0, 0, 0, "the top-left corner lies outside the rounded sheet");
        AssertAlpha(side - 1, side - 1, 0, "the bottom-right corner lies outside the rounded sheet");
        // The middle of an edge is on the sheet, where the logo never reaches.
        AssertAlpha(side / 2, side / 10, 255, "the top edge's middle is on the sheet");
        AssertAlpha(side / 10, side / 2, 255, "the left edge's middle is on the sheet");
        // Only a larger icon keeps flat areas of each colour through the edge smoothing.
        if (side >= 64)
        {
            Assert.True(ReminderIconsTests.HasColour(rgba, Palette.Paper), "no paper");
            Assert.True(ReminderIconsTests.HasColour(rgba, Palette.PaperShade), "no rim");
            Assert.True(ReminderIconsTests.HasColour(rgba, Palette.Accent), "the logo is hidden under the sheet");
        }

        void AssertAlpha(int x, int y, byte expected, string why)
        {
            var alpha = rgba[(y * side + x) * 4 + 3];
            Assert.True(alpha == expected, $"{why}: alpha {alpha} at {x},{y}, expected {expected}");
        }
    }

    [Fact]
    public void A_theme_folder_that_cannot_be_made_fails_with_a_message_and_exit_code_1()
    {
        using var temp = new TempFolder();
        var blocked = temp.File("theme");
        File.WriteAllText(blocked, "a file where the folder should go");
        var output = new StringWriter();
        var errors = new StringWriter();

        var exitCode = ThemeIcons.Run(blocked, output, errors);

        Assert.Equal(1, exitCode);
        Assert.Contains($"could not write the icons into {blocked}", errors.ToString());
        Assert.Empty(output.ToString());
    }
}
