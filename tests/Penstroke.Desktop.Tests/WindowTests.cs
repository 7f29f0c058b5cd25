/*
 * Starts the built game as a separate process, on a virtual X display or with none, and judges it
 * from outside by its exit code, error text, log, screenshot and saved window file. Runs that need
 * more than a start and a timed exit are bash scripts in which xdotool moves, resizes, clicks and
 * sends keys, and sleeps give the game time to react. Exit codes are checked before images or
 * files are read, so a failed start is told with its own error output.
 */
using System.Numerics;

namespace Penstroke.Desktop.Tests;

public sealed class WindowTests
{
    // The bars show the desk's tone for their height; a faint pen stroke over it may darken it a little.
    private static bool IsDesk(uint pixel, float down)
    {
        var desk = SideBars.Shade(down);
        // The cast to int comes before the subtraction, since an unsigned result would wrap when
        // the pixel is darker than the desk.
        int Off(int shift, byte expected) => Math.Abs((int)((pixel >> shift) & 0xFF) - expected);
        return Off(16, desk.R) <= 16 && Off(8, desk.G) <= 16 && Off(0, desk.B) <= 16;
    }

    /// <summary>
    /// 540 × 1920 equals 960 × 1080, so the first size skips the desk check; 1080 × 1920 exceeds
    /// 1080 × 1080, so the square one samples the pixel at x = 2, half way down.
    /// </summary>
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

        // The portrait canvas fills the height; a square window shows the desk at the sides only.
        // (Where no bars are due is the pattern's own test: a start-up screen can share the desk's tone.)
        if (width * 1920 > height * 1080) Assert.True(IsDesk(shot[2, height / 2], 0.5f), $"#{shot[2, height / 2]:x6} is not the desk");
    }

    [RealWindowFact]
    public void The_window_comes_back_where_and_as_large_as_it_was_left_and_F11_takes_it_fullscreen_and_back()
    {
        // Both runs start at the window file: the first leaves it fullscreen after moving and sizing it.
        var script = $$"""
            geometry() { xdotool getwindowgeometry --shell "$window" | grep -E '^(X|Y|WIDTH|HEIGHT)=' | tr '\n' ' '; echo; }
            {{Drive.Start()}}
            sleep 1.5
            xdotool windowsize "$window" 700 900 windowmove "$window" 40 30; sleep 0.5
            echo "first: $(geometry)"
            xdotool key --window "$window" F11; sleep 0.7
            echo "fullscreen: $(geometry)"
            xdotool key --window "$window" F11; sleep 0.7
            echo "back: $(geometry)"
            xdotool key --window "$window" F11; sleep 0.7
            {{Drive.Stop}}
            cp "$2/window.json" "$shots/window-after-first.json"
            {{Drive.Start()}}
            sleep 1.5
            echo "second: $(geometry)"
            xdotool key --window "$window" F11; sleep 0.7
            echo "second back: $(geometry)"
            {{Drive.Stop}}
            """;
        using var run = GameRun.ScriptUnderXvfb(script);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        // Single fails the test when a label is missing or printed twice. Matching from the line's
        // start, colon included, keeps "second" and "back" apart from "second back". Trim drops
        // the space that tr makes of the last line end.
        string Line(string label) => run.Output.Split('\n').Single(line => line.StartsWith(label + ": ", StringComparison.Ordinal))[(label.Length + 2)..].Trim();
        const string Windowed = "X=40 Y=30 WIDTH=700 HEIGHT=900";
        // The virtual screen is 1280 × 1400: borderless fullscreen covers all of it.
        const string Fullscreen = "X=0 Y=0 WIDTH=1280 HEIGHT=1400";
        Assert.Equal(Windowed, Line("first"));
        Assert.Equal(Fullscreen, Line("fullscreen"));
        Assert.Equal(Windowed, Line("back"));
        // The second game gets no key before this reading, so fullscreen here must come from the
        // window file. The F11 after it shows that the windowed bounds outlived the restart too.
        Assert.Equal(Fullscreen, Line("second"));
        Assert.Equal(Windowed, Line("second back"));
        // The script copies the file between the two runs, so this is what the first game left,
        // whatever the second one writes.
        var saved = File.ReadAllText(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "window-after-first.json"));
        // The game was stopped in fullscreen, yet the file must hold the windowed 700 × 900 at
        // (40, 30) beside the flag, not 1280 × 1400.
        Assert.Equal(new WindowPlacement(700, 900, 40, 30, Fullscreen: true), WindowPlacementFile.Parse(System.Text.Encoding.UTF8.GetBytes(saved)));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_the_display_code_before_opening_a_window()
    {
        using var run = GameRun.WithoutDisplay("--exit-after", "1");

        Assert.Equal(DisplayCheck.ExitCode, run.ExitCode);
        Assert.Contains("no display found", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
        Assert.False(File.Exists(run.ScreenshotPath));
    }

    [Fact]
    public void A_bad_window_size_is_refused_before_anything_starts()
    {
        // With no display either, the complaint about the size shows that the arguments are judged
        // first.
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
        // The click must fall after loading and before the timed exit, hence 5 seconds of sleep
        // against 7 of running. Waiting for the game last makes its exit code the script's.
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
        // Compares the pixels at equal coordinates, so both screenshots must have the same size.
        int Differing((int X, int Y, int Width, int Height) area) => after.Count(area, (x, y) => after[x, y] != before[x, y]);
        Assert.Equal(0, Differing(DefaultWindow.Area(new Vector2(120, 80), new Vector2(960, 160)))); // the title, as a control
        // The area surrounds the label and stays clear of the click at x = 330; a few stray pixels
        // do not pass for a new text.
        Assert.True(Differing(DefaultWindow.Area(new Vector2(600, 1150), new Vector2(990, 1230))) > 100, "the label did not change");
    }
}
