/*
 * Checks how TextWrap.Lines splits text into lines, with a simple measuring function in place of a
 * font.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public class TextWrapTests
{
    // One unit a character keeps the widths readable in the cases.
    private static float Width(string text) => text.Length;

    /// <summary>
    /// At width 16, "Check your" takes 10 and adding " connection" would make 21, so the line
    /// breaks there. A word wider than the limit stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("Check your connection", 40, new[] { "Check your connection" })]
    [InlineData("Check your connection and try again", 16, new[] { "Check your", "connection and", "try again" })]
    [InlineData("One\nTwo three", 40, new[] { "One", "Two three" })]
    [InlineData("Unbreakable-word here", 8, new[] { "Unbreakable-word", "here" })]
    [InlineData("  spaced   out  ", 40, new[] { "spaced out" })]
    public void Lines_break_at_spaces_within_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextWrap.Lines(text, width, Width));
    }
}
