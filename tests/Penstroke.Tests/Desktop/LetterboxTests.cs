/*
 * Checks the box that Letterbox.Fit finds for the canvas inside a window, and the mapping of
 * positions between the two. The box gives the scale and offset for CanvasToWindow, WindowToCanvas
 * and the matrix, so the three must agree with each other and with the box's edges.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 1080x1080 the height limits the scale: 1080 / 1920 = 0.5625, so the width is 607.5,
    /// rounded to 608, and the left bar is (1080 - 608) / 2 = 236.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // the default window: exactly half the canvas
    [InlineData(1080, 1080, 236, 0, 608, 1080)] // square: bars left and right
    [InlineData(1000, 500, 359, 0, 281, 500)] // landscape
    [InlineData(540, 1200, 0, 120, 540, 960)] // tall: bars above and below
    [InlineData(541, 961, 0, 0, 541, 961)] // odd sizes round to whole pixels
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_canvas_fits_whole_and_centred_on_whole_pixels(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, Camera.CanvasSize);

        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
        // Rounding up must not push the box past the window's edge.
        Assert.True(box.X + box.Width <= windowWidth && box.Y + box.Height <= windowHeight);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1080)]
    [InlineData(1000, 500)]
    [InlineData(541, 961)]
    public void Window_and_canvas_positions_map_back_and_forth(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, Camera.CanvasSize);

        AssertClose(new Vector2(box.X, box.Y), box.CanvasToWindow(Vector2.Zero));
        AssertClose(new Vector2(box.X + box.Width, box.Y + box.Height), box.CanvasToWindow(Camera.CanvasSize));
        foreach (var canvasPoint in new[] { new Vector2(330, 1190), new Vector2(1, 1919), Camera.CanvasSize / 2 })
        {
            AssertClose(canvasPoint, box.WindowToCanvas(box.CanvasToWindow(canvasPoint)), 1e-3f);
            // The matrix must put a point where the method puts it, or drawing and clicks would
            // drift apart.
            AssertClose(box.CanvasToWindow(canvasPoint), Vector2.Transform(canvasPoint, box.CanvasToWindowMatrix));
        }
    }

    [Fact]
    public void A_click_on_a_bar_lands_outside_the_canvas_where_no_element_is()
    {
        // The box covers x from 236 to 844, so 100 and 1000 fall on the left and right bars.
        var box = Letterbox.Fit(1080, 1080, Camera.CanvasSize);

        Assert.True(box.WindowToCanvas(new Vector2(100, 540)).X < 0);
        Assert.True(box.WindowToCanvas(new Vector2(1000, 540)).X > Camera.CanvasSize.X);
        AssertClose(Camera.CanvasSize / 2, box.WindowToCanvas(new Vector2(540, 540)), 1f);
    }

    [Fact]
    public void A_minimised_window_still_gives_finite_positions()
    {
        // A window of no size would give a scale of zero, and dividing by that on the way back
        // would give infinity or NaN.
        var box = Letterbox.Fit(0, 0, Camera.CanvasSize);

        var canvas = box.WindowToCanvas(new Vector2(10, 10));

        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
