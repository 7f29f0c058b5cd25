using System.Text.RegularExpressions;
using Penstroke.Game;
using Penstroke.Tests;

namespace Penstroke.Desktop.Tests;

/// <summary>The data folder as real processes share it: one game at a time, a killed one frees it, a full disk ends nothing.</summary>
public class DataFolderTests
{
    private static readonly string InUseExitCode = DataDirectoryInUse.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
    private const uint OkButtonBlue = 0x3478C8;
    private const string DialogTitle = "^Penstroke: data folder in use$";
    private const double PlayingAfterSeconds = 5;

    [RealWindowFact]
    public void A_second_game_is_turned_away_while_deliveries_still_run_and_the_first_game_plays_on_untouched()
    {
        // The second game is started without a display, so its refusal can only go to the error
        // output. The third one has a display and shows the dialog, which the script finds by
        // title, captures and closes with Enter. The first game stays open throughout and is
        // captured last, to show that it still draws.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start()}
            sleep 1
            env -u DISPLAY -u WAYLAND_DISPLAY "$1" --data-dir "$2" > "$shots/second.out" 2> "$shots/second.err"; echo $? > "$shots/second.code"
            "$1" --data-dir "$2" --deliver-reminders > "$shots/deliver.out" 2>&1; echo $? > "$shots/deliver.code"
            "$1" --data-dir "$2" > /dev/null 2>&1 & dialog=$!
            shown=$(date +%s)
            popup=$(timeout 20 xdotool search --sync --name '{DialogTitle}' | head -n 1)
            sleep 0.5
            /usr/bin/import -window "$popup" PNG24:"$shots/dialog.png"
            xdotool key --window "$popup" Return
            wait $dialog; echo $? > "$shots/dialog.code"; echo $(( $(date +%s) - shown )) > "$shots/dialog.seconds"
            {Drive.Capture("first")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal(InUseExitCode, Written(run, "second.code"));
        Assert.Contains($"\"{run.DataDirectory}\" is in use by another Penstroke game", Written(run, "second.err"));
        // Delivering reminders must succeed while the folder is held, unlike a second game.
        Assert.True(Written(run, "deliver.code") == "0", Written(run, "deliver.out"));
        Assert.Equal(InUseExitCode, Written(run, "dialog.code"));
        // Counted from just after the dialog's process was started until it ended, in whole
        // seconds.
        Assert.True(int.Parse(Written(run, "dialog.seconds")) < 15, "the dialog waited for its own time-out instead of closing on Enter");

        var dialog = Drive.Shot(run, "dialog");
        Assert.Equal((560, 240), (dialog.Width, dialog.Height));
        // The blue OK button in its corner, and text on the light page.
        Assert.True(dialog.Count((440, 180, 100, 30), (x, y) => dialog[x, y] == OkButtonBlue) > 2000);
        // Each pixel is measured as an area of one by one; over 100 of the 6000 must be dark.
        Assert.True(dialog.Count((24, 24, 300, 20), (x, y) => dialog.Brightness((x, y, 1, 1)) < 0.5) > 100);

        // The turned-away starts wrote nothing of the owner's: one game started in its log, its files read whole.
        Assert.Single(Regex.Matches(run.Log, "INFO  Start: "));
        Assert.Contains("INFO  Quit: ", run.Log);
        Assert.True(Drive.StoredInt(run, "IS_GDPR_ACCEPTED") == 1);
        Assert.NotEmpty(Drive.Events(run));
        Assert.True(Drive.Shot(run, "first").DistinctColours > 10, "the first game's window stopped drawing");
    }

    [RealWindowFact]
    public void A_game_killed_outright_leaves_the_folder_free_for_the_next_start()
    {
        // A KILL signal gives the game no chance to clean up, so the folder must become free
        // without its help. The wait makes sure the process is gone before the next one starts.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start()}
            sleep 1
            kill -KILL $game; wait $game
            "$1" --data-dir "$2" --exit-after 1 > "$shots/next.out" 2>&1; echo $? > "$shots/next.code"
            """);

        Assert.True(Written(run, "next.code") == "0", Written(run, "next.out") + run.Log);
        // Both games append to the same log, so the second line proves that the next start got
        // past the folder check.
        Assert.Equal(2, Regex.Matches(run.Log, "INFO  Start: ").Count);
    }

    [RealWindowTheory]
    [InlineData("rm -rf \"$2\"", true, false)]
    [InlineData("mv \"$2\" \"$2.old\"; mkdir \"$2\"", false, false)]
    [InlineData("rm -rf \"$2\"", false, true)]
    public void A_folder_deleted_or_replaced_under_the_game_is_made_again_with_the_progress_and_the_lock(string change, bool switchMusic, bool secondGameSoonAfter)
    {
        // With a switch changed, the background save makes the folder again while the game runs, and a
        // second game is turned away from it; with nothing changed, the game's own check has made the
        // folder again and locked it before a second game started a second and a half later; otherwise
        // the quit save alone brings the progress back.
        var secondGame = """env -u DISPLAY -u WAYLAND_DISPLAY "$1" --data-dir "$2" > "$shots/second.out" 2>&1; echo $? > "$shots/second.code" """;
        var afterChange = switchMusic
            ? $"""
                {Drive.Click(SettingsTests.Gear)}
                {Drive.PointerAway}
                {Drive.Sleep(PanelSlide.InSeconds + 0.5)}
                {Drive.Click(SettingsTests.MusicSwitch)}
                sleep 2
                {secondGame}
                """
            : secondGameSoonAfter ? $"""
                sleep 1.5
                {secondGame}
                """ : "";
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("", false, (GamePreferences.LevelCounterKey, 7), (GamePreferences.GoldCounterKey, 350), (GamePreferences.MusicKey, 1))}
            {Drive.Sleep(PlayingAfterSeconds)}
            {change}
            {afterChange}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal(7, Drive.StoredInt(run, GamePreferences.LevelCounterKey));
        Assert.Equal(350, Drive.StoredInt(run, GamePreferences.GoldCounterKey));
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "window.json")), "the quit did not write window.json into the new folder");
        Assert.Contains("INFO  Quit: ", run.Log);
        if (secondGameSoonAfter) Assert.Contains("was deleted or replaced under the game; made again and locked", run.Log);
        if (switchMusic) Assert.Equal(0, Drive.StoredInt(run, GamePreferences.MusicKey));
        if (switchMusic || secondGameSoonAfter) Assert.True(Written(run, "second.code") == InUseExitCode, Written(run, "second.out"));
    }

    [RealWindowFact]
    public void A_game_whose_new_folder_another_took_first_says_so_and_saves_once_it_is_free_again()
    {
        // The folder is made again and locked by another holder at once, before the game's own check; that
        // holder lets go after three seconds.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start("", false, (GamePreferences.LevelCounterKey, 7), (GamePreferences.GoldCounterKey, 350))}
            {Drive.Sleep(PlayingAfterSeconds)}
            rm -rf "$2"; mkdir "$2"; flock -n "$2/game.lock" sleep 3 &
            sleep 5
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        // Warnings and errors reach stderr too, and the log file cannot be written in a folder another game holds.
        Assert.Contains($"ERROR Data folder: another game now holds the data folder {run.DataDirectory}, made again since this one started", run.Errors);
        Assert.Contains("made again and locked, the progress is saved in it", run.Errors);
        Assert.Equal(7, Drive.StoredInt(run, GamePreferences.LevelCounterKey));
        Assert.Equal(350, Drive.StoredInt(run, GamePreferences.GoldCounterKey));
    }

    [FullDiskWindowFact]
    public void A_game_on_a_full_disk_plays_quits_cleanly_and_leaves_the_stored_progress_as_it_was()
    {
        using var disk = new FullDisk();
        var prefs = disk.File("prefs.json");
        // Written before the disk is filled, so the game finds valid progress at level 7 that it
        // can read but not replace.
        File.WriteAllText(prefs, """{"version":1,"values":{"IS_GDPR_ACCEPTED":{"type":"int","value":1},"LevelCounter":{"type":"int","value":7}}}""");
        var before = File.ReadAllBytes(prefs);
        disk.Fill();

        using var run = GameRun.ScriptUnderXvfb($"""
            "$1" --data-dir '{disk.Path}' --screenshot "$3" --exit-after 4
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // Comparing bytes also catches a file that was cut short or rewritten with equal values.
        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.False(File.Exists(prefs + ".tmp"));
        Assert.Contains("could not save prefs.json", run.Errors);
        // Exactly one match each here and below: a write that keeps failing must not flood the
        // output with repeats.
        Assert.Single(Regex.Matches(run.Errors, "Analytics: cannot write"));
        Assert.Single(Regex.Matches(run.Errors, "Log: writing .* failed"));
        Assert.True(PngImage.Read(run.ScreenshotPath).DistinctColours > 10, "the game drew nothing");
    }

    /// <summary>
    /// Trimming removes the newline that echo adds, so a file holding "0" and a line break compares
    /// equal to "0".
    /// </summary>
    private static string Written(GameRun run, string name) => File.ReadAllText(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, name)).Trim();
}
