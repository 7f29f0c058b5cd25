/*
 * Ends real games from bash scripts by sending a signal, killing the X server or offering a
 * display that cannot be used. The scripts write exit codes and timings into files beside the
 * screenshots, and the assertions read those once the script is over. The signal test runs under
 * the shared Xvfb helper; the others start without a display and set up their own, because they
 * have to kill it, restrict it or leave it out.
 */
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>How a real game ends when it is not closed: by a signal, by losing its display, or by a display it cannot use.</summary>
public sealed class DisplayAndSignalTests
{
    /// <summary>
    /// Expected as the last recorded event of an ended game, and compared exactly, dotless ı
    /// included.
    /// </summary>
    private const string SessionClosed = "Oturum_Kapandı";

    [RealWindowFact]
    public void A_closed_terminal_quits_as_closing_the_window_does_and_so_does_a_signal_during_start_up()
    {
        // A process that dies of a signal gives the shell 128 plus its number, 129 for HUP and 143
        // for TERM, so a 0 shows the game handled it. The second game has a folder of its own,
        // which keeps its log and lock apart from the first. The loop polls its log every 5 ms, so
        // that TERM arrives just after the start line.
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start(firstStart: true)}
            sleep 0.3
            kill -HUP $game; wait $game; echo $? > "$shots/hangup.code"
            early="$shots/early"; mkdir -p "$early"
            "$1" --data-dir "$early" --exit-after 60 > /dev/null 2>&1 & starting=$!
            for i in $(seq 1000); do grep -q 'INFO  Start: ' "$early/game.log" 2> /dev/null && break; sleep 0.005; done
            kill -TERM $starting; wait $starting; echo $? > "$shots/early.code"
            """);

        Assert.True(Drive.Written(run, "hangup.code") == "0", $"exit code {Drive.Written(run, "hangup.code")}\n{run.Errors}\n{run.Log}");
        Assert.Contains("INFO  Quit: ", run.Log);
        // The first run's values, changed under a second before the signal, and the quit's own event.
        Assert.Equal(1, Drive.StoredInt(run, GamePreferences.LevelCounterKey));
        Assert.Equal(SessionClosed, Drive.Events(run)[^1]);
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, WindowPlacementFile.FileName)), "the window's placement was not saved");

        var early = File.ReadAllText(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "early", "game.log"));
        Assert.True(Drive.Written(run, "early.code") == "0", $"exit code {Drive.Written(run, "early.code")}\n{early}");
        // Zero frames shows that the signal was handled before play began, and still through the
        // logged quit.
        Assert.Contains("INFO  Quit: after 0.00 s of game time, 0 frames", early);
    }

    [RealWindowFact]
    public void A_display_server_killed_under_the_game_ends_it_promptly_with_its_progress_saved()
    {
        // The server is killed only after the log reports a first frame, so the loss hits a
        // running game. Times are in nanoseconds and divided by 1,000,000: a difference of
        // 1,250,000,000 is written as 1250 ms.
        using var run = GameRun.ScriptWithoutDisplay($"""
            shots=$(dirname "$3"); mkdir -p "$shots" "$2"
            {Drive.OwnXvfb()}
            "$1" --data-dir "$2" --exit-after 60 > /dev/null 2>&1 & game=$!
            for i in $(seq 1000); do grep -q 'first frame drawn' "$2/game.log" 2> /dev/null && break; sleep 0.01; done
            kill $xvfb; killed=$(date +%s%N)
            wait $game; echo $? > "$shots/game.code"; echo $(( ($(date +%s%N) - killed) / 1000000 )) > "$shots/exit.ms"
            """);

        Assert.True(Drive.Written(run, "game.code") == DisplayCheck.ExitCode.ToString(), $"exit code {Drive.Written(run, "game.code")}\n{run.Errors}\n{run.Log}");
        // Far below the 60 s of `--exit-after`, so the lost display ended the game and not its
        // timer.
        Assert.True(int.Parse(Drive.Written(run, "exit.ms")) < 5000, $"the game took {Drive.Written(run, "exit.ms")} ms to end");
        Assert.Contains("ERROR Display: the connection to the X server was lost", run.Log);
        Assert.Contains("INFO  Quit: display lost after ", run.Log);
        // Killed well within the second the store waits before writing the first run's values.
        Assert.Equal(1, Drive.StoredInt(run, GamePreferences.LevelCounterKey));
        Assert.Equal(SessionClosed, Drive.Events(run)[^1]);
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, ReminderPlanFile.FileName)), "the reminder plan was not saved");
    }

    [RealWindowTheory]
    [InlineData("no X server at DISPLAY", "", "no X server answers there")]
    [InlineData("an X server without GLX", "", "lacks the GLX extension")]
    [InlineData("an X server without GLX", "--contact-sheet assets/Levels", "lacks the GLX extension")]
    [InlineData("too few file descriptors", "", "too few file descriptors")]
    public void A_display_that_cannot_be_used_is_a_message_and_the_display_exit_code(string display, string arguments, string message)
    {
        // The last arm serves the file descriptor case. Its limit is set after the server starts,
        // since `ulimit` binds the shell and what it launches from then on, which leaves Xvfb
        // unaffected.
        var setUp = display switch
        {
            // A display number no server holds.
            "no X server at DISPLAY" => "n=700; while [ -e /tmp/.X$n-lock ] || [ -e /tmp/.X11-unix/X$n ]; do n=$((n + 1)); done; export DISPLAY=:$n",
            "an X server without GLX" => Drive.OwnXvfb("-extension GLX"),
            // Enough for the runtime to reach the check, too few for the window.
            _ => Drive.OwnXvfb() + "\nulimit -n 64",
        };
        // The `cd` lets the relative path `assets/Levels` resolve. `--exit-after` ends the game
        // even if it does get a window.
        using var run = GameRun.ScriptWithoutDisplay($"""
            {setUp}
            cd '{RealWindow.RepositoryRoot}'
            "$1" --data-dir "$2" --exit-after 5 {arguments}
            """);

        Assert.True(run.ExitCode == DisplayCheck.ExitCode, $"exit code {run.ExitCode}\n{run.Errors}");
        // The exit code is the same for these cases, so the message tells them apart; it must also
        // be the first thing on stderr, with no stack trace ahead of it.
        Assert.StartsWith("penstroke: ", run.Errors);
        Assert.Contains(message, run.Errors);
    }
}
