using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class BarPatternTests
{
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(1081, 1920, 1)] // one pixel to spare: a bar on one side only
    [InlineData(540, 1400, 2)]
    public void The_bars_cover_exactly_what_the_canvas_leaves_and_every_stroke_shows_in_one(int width, int height, int bars)
    {
        var view = Letterbox.Fit(width, height, Camera.CanvasSize);
        var pattern = new BarPattern();

        pattern.Fit(width, height, view);

        Assert.Equal(bars, pattern.Bars.Count);
        Assert.Equal((double)width * height - view.Width * view.Height, pattern.Bars.Sum(bar => (double)bar.Width * bar.Height), 3);
        // A bar of a pixel or two has no room for a stroke; a real one has several.
        var roomy = pattern.Bars.Any(bar => Math.Min(bar.Width, bar.Height) > 100);
        Assert.Equal(roomy, pattern.Strokes.Count > 2);
        foreach (var stroke in pattern.Strokes)
        {
            var bar = pattern.Bars[stroke.Bar];
            Assert.Contains(pattern.Points(stroke).ToArray(), p => p.X >= bar.X && p.X <= bar.X + bar.Width && p.Y >= bar.Y && p.Y <= bar.Y + bar.Height);
        }
    }

    [Fact]
    public void Growing_the_window_keeps_the_strokes_near_the_canvas_where_they_were()
    {
        var pattern = new BarPattern();
        pattern.Fit(1280, 720, Letterbox.Fit(1280, 720, Camera.CanvasSize));
        var before = pattern.Strokes.Select(s => pattern.Points(s).ToArray()).ToList();

        // Wider by 200 pixels, so the canvas moves right by 100: the strokes around it move with it.
        pattern.Fit(1480, 720, Letterbox.Fit(1480, 720, Camera.CanvasSize));
        var after = pattern.Strokes.Select(s => pattern.Points(s)[0]).ToList();

        Assert.NotEmpty(before);
        Assert.All(before, points => Assert.Contains(after, p => System.Numerics.Vector2.Distance(p, points[0] + new System.Numerics.Vector2(100, 0)) < 0.01f));
    }
}
