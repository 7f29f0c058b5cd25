using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>
/// Atlases made ahead on workers and handed to the font: each size at most once, only what was asked
/// for, and a font that cannot be read ends in raylib's own font with the reason logged, as before.
/// These run raylib's CPU half only, which needs no window.
/// </summary>
public sealed class GlyphPreparationTests
{
    [Fact]
    public void The_loading_size_is_made_at_once_a_scenes_sizes_once_asked_for_and_each_is_handed_over_once()
    {
        var host = Hosts.Loaded(scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent(new Canvas());
            scene.CreateObject("title", canvas).AddComponent(new Text { Content = "Penstroke", FontSize = 150 });
        });
        using var prepared = GlyphPreparation.Start();

        Assert.True(prepared.TryTake(GameFont.FirstAtlasPixels, out var loading));
        using (loading) Assert.Equal((GameFont.FirstAtlasPixels, GameFont.Codepoints().Length), (loading!.PixelSize, loading.GlyphCount));
        Assert.False(prepared.TryTake(GameFont.FirstAtlasPixels, out _));
        Assert.False(prepared.TryTake(75, out _));

        // A window of unknown size prepares nothing for the scene.
        prepared.PrepareFor(host.Scene, null);
        Assert.False(prepared.TryTake(75, out _));

        prepared.PrepareFor(host.Scene, WindowSize.Default);
        Assert.True(prepared.TryTake(75, out var title));
        using (title) Assert.Equal(75, title!.PixelSize);
        Assert.False(prepared.TryTake(75, out _));
    }

    [Fact]
    public void Sizes_asked_for_after_the_preparation_is_let_go_are_left_to_be_built_as_usual()
    {
        var prepared = GlyphPreparation.Start();
        var host = Hosts.Loaded(scene => scene.CreateObject("canvas").AddComponent(new Canvas()).GameObject.AddComponent(new Text { FontSize = 150 }));

        prepared.Dispose();
        prepared.PrepareFor(host.Scene, WindowSize.Default);

        Assert.False(prepared.TryTake(GameFont.FirstAtlasPixels, out _));
        Assert.False(prepared.TryTake(75, out _));
    }

    [Theory]
    [InlineData(false, "no such file")]
    [InlineData(true, "not a font raylib can rasterise")]
    public void A_font_file_missing_or_unreadable_leaves_raylibs_built_in_font_with_one_warning(bool fileExists, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("DejaVuSans.ttf");
        if (fileExists) File.WriteAllBytes(path, []);
        var log = new RecordingLog();

        using var font = GameFont.Load(log, path);

        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"could not load {path} ({reason}); using raylib's built-in font", warning.Line);
    }
}
