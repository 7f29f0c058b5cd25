/*
 * Run makes a temporary work folder, catches the stop signals, starts the display and turns the
 * outcome into an exit code, while Soak runs the stages in order: Prepare, the drill of the folder
 * check, the kill loop and FinalStart. A FolderRecord is handed from stage to stage: each check
 * compares the folder with the record of the run before and returns the record for the next.
 * Failures travel as text, with an empty string for none. A signal only sets a flag, which the
 * loop reads between runs, so a run under way is finished first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Soak;

/// <summary>
/// Starts the real game again and again on one data folder under one virtual display, kills it with
/// SIGKILL at random moments (its save hook saving every frame), and checks the folder after each kill
/// (<see cref="DataFolderCheck"/>); the next start on the same folder must then run, which also shows
/// that a killed game left no lock behind. Stops at the first kill that finds a fault and keeps the folder.
/// </summary>
internal sealed class KillSoak(SoakSettings settings, TextWriter output)
{
    // What the player had before the soak; none of it may be lost.
    private const int StartLevel = 7;
    private const int StartGold = 1234;

    /// <summary>
    /// Bounds a run that should quit through --exit-after; going over it throws a TimeoutException,
    /// which Run reports as a failure of the soak.
    /// </summary>
    private static readonly TimeSpan CleanRunLimit = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Counted from the end of the plan's delay, not from the launch, so a delay of 1.2 s allows
    /// the first save 4.2 s in all.
    /// </summary>
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Volatile because the signal handler sets it on another thread while the soak's thread reads
    /// it.
    /// </summary>
    private volatile bool _stopRequested;

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        output.WriteLine($"kill soak: {settings.Kills} kills of {settings.GamePath}, seed {settings.Seed} (repeat the same choices with --seed {settings.Seed})");
        // The data, readers and drill folders all lie under this one, so a single recursive delete
        // clears up after a pass or a stop.
        var work = Directory.CreateTempSubdirectory("penstroke-soak-").FullName;
        var data = Path.Combine(work, "data");
        var readers = Directory.CreateDirectory(Path.Combine(work, "readers")).FullName;
        var failure = "";
        // Disposal runs in reverse order: the display is shut down while both signals are still
        // caught, so a Ctrl+C at that moment cannot leave the server running.
        using (PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop))
        using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop))
        using (var display = VirtualDisplay.Start())
        {
            output.WriteLine($"display {display.Name}, data folder {data}");
            try
            {
                failure = Soak(data, readers, Path.Combine(work, "drill"), display.Name);
            }
            catch (Exception ex) when (ex is IOException or InvalidOperationException or TimeoutException or UnauthorizedAccessException)
            {
                // The full exception with its stack goes into the report, since the fault lies in
                // the harness or its surroundings rather than in a check's findings.
                failure = $"the soak itself failed: {ex}";
            }
        }

        var time = clock.Elapsed.ToString(@"m\:ss", CultureInfo.InvariantCulture);
        // A stopped Soak returns an empty string, just as a passed one does, so the flag must be
        // tested before a pass can be reported.
        if (_stopRequested)
        {
            Directory.Delete(work, recursive: true);
            output.WriteLine($"stopped by a signal after {time}");
            return 1;
        }

        if (failure.Length > 0)
        {
            output.WriteLine($"FAILED after {time}: {failure}");
            output.WriteLine($"the folder is kept in {work}; repeat with --seed {settings.Seed}");
            return 1;
        }

        Directory.Delete(work, recursive: true);
        output.WriteLine($"passed: {settings.Kills} kills in {time}");
        return 0;
    }

    private void Stop(PosixSignalContext context)
    {
        // Cancelling the default action keeps the process alive, so the display is disposed and
        // the work folder deleted on the way out.
        context.Cancel = true;
        _stopRequested = true;
    }

    /// <summary>The whole soak; the failure, or "" when every kill left the folder sound.</summary>
    private string Soak(string data, string readers, string drill, string display)
    {
        var record = Prepare(data, readers, display, out var failure);
        if (record is null) return failure;

        // The drill comes before any kill because a pass means nothing if the check cannot see the
        // faults it is there to find.
        var missed = CheckDrill.Missed(data, record, drill, readers);
        if (missed.Count > 0) return $"the folder check misses these faults: {string.Join("; ", missed)}";
        output.WriteLine("the folder check catches every drilled fault");

        // Plans are drawn from this one generator in run order, so a seed repeats the delays, aims
        // and game seeds; where a kill lands in the game still depends on timing.
        var random = new Random(settings.Seed);
        var tally = new KillTally();
        // A game that quits by itself before its kill is checked like the others but is not counted as a kill.
        for (var run = 1; tally.Kills < settings.Kills; run++)
        {
            if (_stopRequested) return "";
            var plan = KillPlan.Draw(random);
            // KillOnce has already added this run to the tally when the line is printed: a first
            // game that quits by itself shows as run 1, kill 0.
            var (problems, after, line) = KillOnce(data, readers, display, plan, record, tally);
            output.WriteLine($"run {run,3}, kill {tally.Kills,3}/{settings.Kills}: {line}");
            if (problems.Count > 0) return $"after run {run}:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", problems)}";
            // The next run is measured against what this one left, not against the clean first
            // run.
            record = after;
        }

        output.WriteLine(tally.Summary(record));
        return FinalStart(data, readers, display, record);
    }

    /// <summary>A first clean run that leaves every file the game keeps, plus the reminder icons a delivery would paint.</summary>
    private FolderRecord? Prepare(string data, string readers, string display, out string failure)
    {
        Directory.CreateDirectory(data);
        var values = new Dictionary<string, PreferenceValue>
        {
            [GamePreferences.IsGdprAcceptedKey] = PreferenceValue.Of(1),
            [GamePreferences.LevelCounterKey] = PreferenceValue.Of(StartLevel),
            [GamePreferences.GoldCounterKey] = PreferenceValue.Of(StartGold),
        };
        // Written before the first start, so the game begins with a level and gold whose loss can
        // be noticed.
        File.WriteAllBytes(Path.Combine(data, JsonFilePreferenceStore.FileName), PreferenceFileFormat.Write(values));
        new ReminderIcons(data).EnsureWritten(new RecordingLog());

        // Only this run is given the server's address; later starts go without --remote-config-url
        // and work on the file it left.
        using var server = new RemoteConfigServer();
        var outcome = RunToEnd(data, display, ["--exit-after", "2", "--remote-config-url", server.Url]);
        failure = "";
        if (outcome.ExitCode != 0)
        {
            failure = $"the first clean run exited with code {outcome.ExitCode}: {outcome.Errors}";
            return null;
        }

        // A file absent from the start could never be seen to go missing later, so the soak
        // refuses to begin without the full set.
        var missing = DataFolderCheck.ExpectedFiles.Where(name => !File.Exists(Path.Combine(data, name))).ToList();
        if (missing.Count > 0)
        {
            failure = $"a clean run left no {string.Join(", ", missing)}, so the soak could not check them";
            return null;
        }

        var record = DataFolderCheck.Record(data);
        // The record was taken after this run, but the outcome covers the run from its beginning.
        // Setting the counter to 0 stands for the folder as it was before the first save.
        var (problems, _) = DataFolderCheck.Check(data, record with { Counter = 0 }, outcome, readers);
        if (problems.Count > 0)
        {
            failure = $"the folder is unsound before any kill: {string.Join("; ", problems)}";
            return null;
        }
        output.WriteLine($"clean first run: {outcome.SavesFinished} saves, files {string.Join(", ", record.KeptFiles)}");
        return record;
    }

    /// <summary>
    /// Starts one game, kills it as planned and judges the folder. Problems are gathered rather
    /// than returned at the first, so a failing run reports everything found.
    /// </summary>
    private (List<string> Problems, FolderRecord After, string Line) KillOnce(string data, string readers, string display, KillPlan plan, FolderRecord record, KillTally tally)
    {
        List<string> arguments = [.. HookArguments(data), "--seed", plan.GameSeed.ToString(CultureInfo.InvariantCulture)];
        // The invariant culture keeps the decimal separator a point on any machine: 1.2344 becomes
        // 1.234.
        if (plan.ExitAfterSeconds is { } exitAfter) arguments.AddRange(["--exit-after", exitAfter.ToString("0.000", CultureInfo.InvariantCulture)]);

        var started = Stopwatch.StartNew();
        GameOutcome outcome;
        // Stays true for plain kills and for games that end during the delay, so neither is blamed
        // for a save nobody waited for.
        var saveBegan = true;
        using (var game = GameProcess.Start(settings.GamePath, arguments, display))
        {
            // The delay is spent inside WaitForExit, so a game that ends early is noticed at once
            // and the wait for a save is skipped.
            if (!game.WaitForExit(plan.Delay) && plan.AimAtSave)
            {
                saveBegan = game.WaitForSaveToStart(SaveWait);
                SpinFor(plan.IntoSave);
            }
            // Called for a game that has already ended too, because the outcome is collected here.
            outcome = game.KillAndCollect();
        }
        var lifetime = started.Elapsed;

        var problems = new List<string>();
        // Ending alone is acceptable only when the plan asked for it and the exit code is 0; a
        // crash before a planned exit still counts as a problem.
        if (outcome.ExitedByItself && (plan.ExitAfterSeconds is null || outcome.ExitCode != 0))
            problems.Add($"the game ended by itself with code {outcome.ExitCode}: {outcome.Errors.Trim()}");
        if (plan.AimAtSave && !saveBegan && !outcome.ExitedByItself)
            problems.Add($"no save began within {(plan.Delay + SaveWait).TotalSeconds:0.0} s of the start: the game did not get going");
        if (outcome.SavesFailed > 0) problems.Add($"{outcome.SavesFailed} saves failed: {outcome.Errors.Trim()}");
        if (outcome.GroupLeftBehind) problems.Add("processes of the killed game's group were still there 2 s after the kill");

        // Leftover files are counted and printed but are not problems in themselves at this point;
        // a kill in the middle of a save may leave one.
        var leftovers = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(data, path)).Where(DataFolderCheck.IsLeftover).ToList();
        var (found, after) = DataFolderCheck.Check(data, record, outcome, readers);
        problems.AddRange(found);
        tally.Add(outcome, after, leftovers);

        var how = plan.AimAtSave ? $"{plan.IntoSave.TotalMilliseconds:0.0} ms into a save" : "plain";
        // The first matching arm wins, in the same order as KillTally.Add, so these lines agree
        // with the summary. The null counter must come before the zero saves, or a kill before the
        // preferences were read could pass for a later one.
        var ending = outcome switch
        {
            { ExitedByItself: true } => "quit by itself first",
            { KilledDuringSave: true } => "cut a save short",
            { CounterAtStart: null } => "killed before the preferences were read",
            { SavesStarted: 0 } => "killed in start-up before the first save",
            _ => "killed between saves",
        };
        var left = leftovers.Count > 0 ? $", left {string.Join(" ", leftovers)}" : "";
        return (problems, after, $"at {lifetime.TotalMilliseconds,5:0} ms ({how}): {ending}; stored {after.Counter}, last reported saved {outcome.HighestSaved?.ToString(CultureInfo.InvariantCulture) ?? "-"}{left}");
    }

    /// <summary>After the last kill, one more start must run, read the folder as the soak left it, and quit cleanly.</summary>
    private string FinalStart(string data, string readers, string display, FolderRecord record)
    {
        // Goes through RunToEnd without a kill plan, so any non-zero exit code is a failure here.
        var outcome = RunToEnd(data, display, ["--exit-after", "1"]);
        if (outcome.ExitCode != 0) return $"the start after the last kill exited with code {outcome.ExitCode}: {outcome.Errors}";
        if (outcome.CounterAtStart is null) return "the start after the last kill never read its preferences";
        var (problems, _) = DataFolderCheck.Check(data, record, outcome, readers);
        if (problems.Count > 0) return $"after the final clean run: {string.Join("; ", problems)}";
        output.WriteLine($"the start after the last kill ran and quit cleanly, from the counter {outcome.CounterAtStart}");
        return "";
    }

    /// <summary>
    /// Runs a game that is expected to quit by itself. When it overruns, the exception leaves
    /// through the using, which disposes the game.
    /// </summary>
    private GameOutcome RunToEnd(string data, string display, IEnumerable<string> extra)
    {
        using var game = GameProcess.Start(settings.GamePath, [.. HookArguments(data), .. extra], display);
        if (!game.WaitForExit(CleanRunLimit)) throw new TimeoutException($"a clean run did not end within {CleanRunLimit.TotalSeconds} s");
        return game.KillAndCollect();
    }

    /// <summary>
    /// Shared by the clean and the killed runs, so the clean ones save on every frame as well.
    /// </summary>
    private static string[] HookArguments(string data) => ["--data-dir", data, SaveEveryFrameHook.FlagName];

    // Sleeping is too coarse for a few milliseconds into a write.
    private static void SpinFor(TimeSpan time)
    {
        // The wait is under a millisecond, so the thread stays busy and rereads the clock after
        // each short spin; a zero wait returns at once.
        var spin = Stopwatch.StartNew();
        while (spin.Elapsed < time) Thread.SpinWait(20);
    }
}
