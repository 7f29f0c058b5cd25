using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>Plays levels in a real window with the mouse, as a player would.</summary>
public sealed class PlayTests
{
    // Where level one's end shows its pieces.
    private static readonly LevelEndPlacement LevelOneEnd = Drive.LevelEnd("Levels", 1);

    // The rate panel's LATER button.
    private static readonly Vector2 RateLaterButton = new(340, 1180);

    [RealWindowFact]
    public void Drawing_level_ones_stroke_shows_the_check_mark_and_the_next_level_button_advances()
    {
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: true));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        var green = CheckMarkGreen(PngImage.Read(run.CapturePath), LevelOneEnd);
        Assert.True(green > CheckMarkShown, $"no check mark on screen ({green:P0} of its place green)");
        Assert.Equal(2, Drive.StoredInt(run, "LevelCounter"));
        Assert.Equal(
            ["Oturum_Açıldı", "LEVEL_1_LOADED", "Level_Loaded", "First_Open", "LEVEL_2_LOADED", "Level_Loaded", "LEVEL_1_COMPLETED", "Level_Completed", "Oturum_Kapandı"],
            Drive.Events(run));
    }

    [RealWindowFact]
    public void Progress_reaches_the_disk_on_its_own_so_a_killed_game_keeps_it()
    {
        var stroke = Drive.Stroke(Drive.Solution("Levels", 1));
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: true, stop: "sleep 1.5; kill -KILL $game"));

        Assert.True(run.ExitCode == 128 + 9, $"exit code {run.ExitCode}: the game was not killed\n{run.Errors}");
        Assert.DoesNotContain("Quit:", run.Log); // no quit save ran
        Assert.Equal(2, Drive.StoredInt(run, "LevelCounter"));
    }

    public static TheoryData<string, int> EveryLevel()
    {
        var levels = new TheoryData<string, int>();
        var count = GameSettingsFile.Read(new AssetFolder(Path.Combine(RealWindow.RepositoryRoot, "assets")), new RecordingLog()).MaxLevelCount;
        foreach (var set in new[] { "Levels", "Levelc" })
        {
            for (var n = 1; n <= count; n++) levels.Add(set, n);
        }

        return levels;
    }

    [RealWindowTheory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_solved_by_its_stroke_drawn_with_the_mouse(string set, int level)
    {
        // The alternative set is the one the remote switch ("Change3" = 2) selects.
        (string, int)[] stored = set == "Levelc" ? [(GamePreferences.LevelSetSwitchKey, GamePreferences.AlternativeLevelSet)] : [];
        var stroke = Drive.Stroke(Drive.Solution(set, level));
        // On the rate level the rate panel is up by the time of the stroke; a player closes it first.
        var closeRatePanel = level == LevelCycle.RateLevel ? $"{Drive.Click(RateLaterButton)}; sleep 0.3" : "";
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: false, $"--level {level}", secondsBeforeStroke: 1.5, stored: stored,
            beforeStroke: closeRatePanel));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var green = CheckMarkGreen(PngImage.Read(run.CapturePath), Drive.LevelEnd(set, level));
        Assert.True(green > CheckMarkShown, $"{set}/Level{level}: no check mark after its stroke ({green:P0} of its place green)");
        Assert.Contains($"LEVEL_{level}_LOADED", Drive.Events(run));
    }

    [RealWindowFact]
    public void A_flick_over_level_ones_rung_wins_every_time()
    {
        // Ten games, each flicking the rung in three moves over 40 ms: the checker must see every check point it crosses.
        const int flicks = 10;
        var flick = Drive.Flick(Drive.Solution("Levels", 1), moves: 3, seconds: 0.04);
        var games = Enumerable.Range(1, flicks).Select(i => $"""
            {Drive.Start("--no-ads --level 1")}
            {Drive.Sleep(1.5)}
            {flick}
            sleep 1.2
            {Drive.Capture($"flick{i}")}
            kill -TERM $game; wait $game
            """);
        using var run = GameRun.ScriptUnderXvfb(string.Join("\n", games));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var wins = Enumerable.Range(1, flicks).Count(i => CheckMarkGreen(Drive.Shot(run, $"flick{i}"), LevelOneEnd) > CheckMarkShown);
        Assert.Equal(flicks, wins);
    }

    [RealWindowFact]
    public void A_stroke_beside_the_missing_part_is_rejected_and_the_level_stays()
    {
        var wrong = Drive.Stroke([new(-2.0f, 2.6f), new(2.0f, 2.6f)]);
        using var run = GameRun.ScriptUnderXvfb(Script(wrong, pressNextLevel: false));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Equal(1, Drive.StoredInt(run, "LevelCounter"));
        Assert.Contains("Level_Restart", Drive.Events(run));
        Assert.DoesNotContain("LEVEL_1_COMPLETED", Drive.Events(run));
        Assert.True(CheckMarkGreen(PngImage.Read(run.CapturePath), LevelOneEnd) < 0.05, "a check mark appeared for a wrong stroke");
    }

    /// <summary>
    /// Starts the game (the ad-free one, so no interstitial covers the level end), draws the stroke,
    /// captures the window, and ends the game with <paramref name="stop"/> (a polite kill by default).
    /// </summary>
    private static string Script(
        IReadOnlyList<(int X, int Y)> stroke, bool pressNextLevel, string extraArguments = "", double secondsBeforeStroke = 5.5, string stop = "kill -TERM $game",
        (string, int)[]? stored = null, string beforeStroke = "")
    {
        var next = pressNextLevel ? $"{Drive.Click(LevelEndPlacement.CentreOf(LevelOneEnd.NextLevel))}; sleep 1" : "";
        return $"""
            {Drive.Start("--no-ads " + extraArguments, stored: stored ?? [])}
            {Drive.Sleep(secondsBeforeStroke)}
            {beforeStroke}
            {Drive.Draw(stroke)}
            sleep 1.5
            {Drive.Capture("check")}
            {next}
            {stop}
            wait $game
            """;
    }

    private static readonly uint CheckGreen = PngImage.Pixel(Palette.Green);

    // The round check mark, its tick cut out, fills well over half of its square with the game's green.
    private const double CheckMarkShown = 0.4;

    // The share of the check mark's resting square that shows the game's green.
    private static double CheckMarkGreen(PngImage image, LevelEndPlacement placement)
    {
        var box = placement.CheckMark;
        var area = DefaultWindow.Area(new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom));
        return image.Count(area, (x, y) => image[x, y] == CheckGreen) / (double)(area.Width * area.Height);
    }
}
