using System.Numerics;

namespace Penstroke.Desktop.Tests;

public sealed class WindowTests
{
    private const uint BarColour = 0x1c1d20;

    [RealWindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1080)]
    public void The_game_runs_quits_cleanly_and_saves_a_screenshot_of_its_window(int width, int height)
    {
        using var run = GameRun.UnderXvfb("--window", $"{width}x{height}", "--exit-after", "1.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var shot = PngImage.Read(run.ScreenshotPath);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours > 50, $"only {shot.DistinctColours} colours: the frame looks empty");
        Assert.Contains("Quit: after", run.Log);
        Assert.Contains("Screenshot: saved", run.Log);

        // The portrait canvas fills the height; a square window shows bars at the sides only.
        var pillarboxed = width * 1920 > height * 1080;
        Assert.Equal(pillarboxed, shot[2, height / 2] == BarColour);
        Assert.NotEqual(BarColour, shot[width / 2, 2]);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_code_2_before_opening_a_window()
    {
        using var run = GameRun.WithoutDisplay("--exit-after", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display found", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
        Assert.False(File.Exists(run.ScreenshotPath));
    }

    [Fact]
    public void A_bad_window_size_is_refused_before_anything_starts()
    {
        using var run = GameRun.WithoutDisplay("--window", "wide");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("WIDTHxHEIGHT", run.Errors);
        Assert.False(Directory.Exists(run.DataDirectory));
    }

    [RealWindowFact]
    public void A_click_on_the_sample_boards_tap_button_changes_its_label()
    {
        // On the canvas the tap button is at (330, 1190) and its label to the right of it, around (790, 1190).
        var (tapX, tapY) = DefaultWindow.FromCanvas(new Vector2(330, 1190));
        var clickAfterLoading = $"""
            "$1" --showcase --data-dir "$2" --screenshot "$3" --exit-after 7 & game=$!
            window=$(timeout 20 xdotool search --sync --name '^Penstroke$' | head -n 1)
            sleep 5
            xdotool mousemove --window "$window" {tapX} {tapY} mousedown 1 sleep 0.1 mouseup 1
            wait $game
            """;
        const string noClick = """
            "$1" --showcase --data-dir "$2" --screenshot "$3" --exit-after 7
            """;
        using var clicked = GameRun.ScriptUnderXvfb(clickAfterLoading);
        using var untouched = GameRun.ScriptUnderXvfb(noClick);

        Assert.True(clicked.ExitCode == 0, $"exit code {clicked.ExitCode}\n{clicked.Errors}");
        Assert.Equal(0, untouched.ExitCode);
        var after = PngImage.Read(clicked.ScreenshotPath);
        var before = PngImage.Read(untouched.ScreenshotPath);
        int Differing((int X, int Y, int Width, int Height) area) => after.Count(area, (x, y) => after[x, y] != before[x, y]);
        Assert.Equal(0, Differing(DefaultWindow.Area(new Vector2(120, 80), new Vector2(960, 160)))); // the title, as a control
        Assert.True(Differing(DefaultWindow.Area(new Vector2(600, 1150), new Vector2(990, 1230))) > 100, "the label did not change");
    }
}
