using Penstroke.Desktop;

namespace Penstroke.Tests;

/// <summary>Texts the renderer keeps from frame to frame, so a steady frame makes no strings: each must still follow what it shows.</summary>
public class CachedTextTests
{
    [Fact]
    public void A_count_label_changes_with_its_count_and_is_reused_while_the_count_stays()
    {
        var label = new CountLabel("Close in ");

        var three = label.For(3);
        Assert.Equal("Close in 3", three);
        Assert.Same(three, label.For(3));
        Assert.Equal("Close in 2", label.For(2));
        Assert.Equal("Close in 0", label.For(0));
        Assert.Equal("Close in 3", label.For(3));
    }

    [Theory]
    [InlineData("Check your connection and try again", 16f, 7u, 26f, true)]
    [InlineData("Check your connection and retry", 16f, 7u, 26f, false)]
    [InlineData("Check your connection and try again", 20f, 7u, 26f, false)]
    [InlineData("Check your connection and try again", 16f, 8u, 26f, false)]
    [InlineData("Check your connection and try again", 16f, 7u, 30f, false)]
    public void Wrapped_lines_are_found_again_only_for_the_same_text_width_and_face(string text, float width, uint font, float size, bool found)
    {
        var cache = new WrappedLines();
        // A text of equal value but another instance, as a label set afresh each frame would hold.
        var wrapped = cache.Add(new string("Check your connection and try again".AsSpan()), 16f, 7u, 26f, ["Check your", "connection and", "try again"]);

        Assert.Equal(found, cache.TryGet(text, width, font, size, out var lines));
        if (found) Assert.Same(wrapped, lines);
    }

    [Fact]
    public void Wrapped_lines_start_afresh_once_full()
    {
        var cache = new WrappedLines();
        for (var i = 0; i < WrappedLines.Capacity; i++) cache.Add($"text {i}", 100, 1, 26, [$"text {i}"]);

        cache.Add("one more", 100, 1, 26, ["one more"]);

        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGet("one more", 100, 1, 26, out _));
    }
}
