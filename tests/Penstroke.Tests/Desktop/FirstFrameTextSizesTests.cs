using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>The atlas sizes made ahead for the first frame: a size missed or made for nothing only costs time, but every miss is the slow path again.</summary>
public sealed class FirstFrameTextSizesTests
{
    [Theory]
    // The default window halves the canvas: the sizes its first frame was measured asking for.
    [InlineData(540, 960, new[] { 76f, 54f, 40f, 150f }, new[] { 20, 27, 38, 75 })]
    // A short window goes by its height; a size too small to read is made at the smallest readable one.
    [InlineData(300, 420, new[] { 76f, 54f, 40f, 10f }, new[] { 6, 9, 12, 17 })]
    // A wide window letterboxes by its height too; the largest size is stretched from the largest atlas.
    [InlineData(1000, 1350, new[] { 76f, 54f, 400f }, new[] { 38, 53, GlyphAtlasCache<int>.LargestPixels })]
    // Texts that land on one pixel size need one atlas.
    [InlineData(540, 960, new[] { 76f, 76.4f, 75.6f }, new[] { 38 })]
    public void Each_shown_text_asks_for_its_size_in_the_windows_letterbox_once(int width, int height, float[] fontSizes, int[] expected)
    {
        var host = Hosts.Loaded(scene =>
        {
            var canvas = Canvas(scene);
            foreach (var size in fontSizes) scene.CreateObject($"text {size}", canvas).AddComponent(new Text { Content = "Aa", FontSize = size });
        });

        Assert.Equal(expected, FirstFrameTextSizes.For(host.Scene, new WindowSize(width, height)));
    }

    [Fact]
    public void A_field_counts_and_so_does_a_text_still_empty_but_hidden_ones_and_hidden_canvases_do_not()
    {
        var host = Hosts.Loaded(scene =>
        {
            var canvas = Canvas(scene);
            scene.CreateObject("field", canvas).AddComponent(new InputField { FontSize = 40 });
            // Filled in by its component's Start, before the first frame draws it.
            scene.CreateObject("empty", canvas).AddComponent(new Text { Content = "", FontSize = 54 });
            var panel = scene.CreateObject("hidden panel", canvas);
            scene.CreateObject("under hidden", panel).AddComponent(new Text { Content = "x", FontSize = 76 });
            panel.SetActive(false);
            var hiddenCanvas = Canvas(scene);
            scene.CreateObject("on hidden canvas", hiddenCanvas).AddComponent(new Text { Content = "x", FontSize = 150 });
            hiddenCanvas.SetActive(false);
        });

        Assert.Equal([20, 27], FirstFrameTextSizes.For(host.Scene, WindowSize.Default));
    }

    [Fact]
    public void The_window_is_expected_at_the_size_asked_for_else_the_one_remembered_else_the_default_and_unknown_when_fullscreen()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var asked = new WindowSize(700, 900);

        Assert.Equal(WindowSize.Default, FirstFrameTextSizes.WindowBeforeOpening(null, WindowPlacementFile.Read(folder.Path, log)));
        File.WriteAllText(WindowPlacementFile.PathIn(folder.Path), "{ not json");
        Assert.Equal(WindowSize.Default, FirstFrameTextSizes.WindowBeforeOpening(null, WindowPlacementFile.Read(folder.Path, log)));

        WindowPlacementFile.Write(folder.Path, new WindowPlacement(800, 1000, 10, 20, Fullscreen: false), log);
        Assert.Equal(new WindowSize(800, 1000), FirstFrameTextSizes.WindowBeforeOpening(null, WindowPlacementFile.Read(folder.Path, log)));
        Assert.Equal(asked, FirstFrameTextSizes.WindowBeforeOpening(asked, WindowPlacementFile.Read(folder.Path, log)));

        WindowPlacementFile.Write(folder.Path, new WindowPlacement(800, 1000, 10, 20, Fullscreen: true), log);
        Assert.Null(FirstFrameTextSizes.WindowBeforeOpening(null, WindowPlacementFile.Read(folder.Path, log)));
        // Asked for, the window opens windowed at that size even when it was left fullscreen.
        Assert.Equal(asked, FirstFrameTextSizes.WindowBeforeOpening(asked, WindowPlacementFile.Read(folder.Path, log)));
    }

    private static GameObject Canvas(Scene scene)
    {
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        return canvas;
    }
}
