/*
 * Follows analytics files with known times through to the finished report. Two tests share the
 * player files that WriteThreePlayers puts in a temporary folder: one passes each file through the
 * reader into the builder and compares the summaries, the other runs the whole command on the
 * folder and compares its printed table. The median rule is checked on its own with bare numbers.
 */
namespace Penstroke.PlayReport.Tests;

public class LevelCountsTests
{
    // Three players: level 1 finished by all in 10, 30 and 20 s (the last in a second session, timed from
    // its own load); level 2 finished by two in 30 and 40 s; level 3 started by two and never finished.
    private static string[] WriteThreePlayers(TempFolder folder) =>
    [
        new PlayerLog()
            .Open().Load(1).Wait(10).Complete(1)
            .Wait(2).Load(2).Wait(20).Restart(2).Restart(2).Wait(10).NextLevelButton(2)
            .Wait(5).Hint(3).Wait(5).Skip(3).Close()
            .WriteTo(folder.File("a.jsonl")),
        new PlayerLog { AlternativeSet = true }
            .Open().Load(1).Wait(30).NextLevelButton(1).Wait(40).Complete(2)
            .Wait(2).Load(3).Wait(8).Hint(3).Close()
            .WriteTo(folder.File("b.jsonl")),
        new PlayerLog()
            .Open().Load(1).Wait(50).Close()
            .Wait(3600).Open().Wait(4).Load(1).Wait(20).Complete(1).Wait(2).Load(2).Close()
            .WriteTo(folder.File("c.jsonl")),
    ];

    [Fact]
    public void Each_level_counts_players_and_the_median_of_its_finishes_within_a_session()
    {
        using var folder = new TempFolder();
        var files = WriteThreePlayers(folder);
        var problems = new StringWriter();
        var reader = new AnalyticsFileReader(new ProblemLog(problems));
        var builder = new PlayReportBuilder();
        // Each Add is one player, so the third file's two sessions still count as one start of
        // level 1.
        foreach (var file in files) builder.Add(reader.Read(file)!.Levels);

        var report = builder.Build();

        Assert.Equal("", problems.ToString());
        Assert.Equal(3, report.Players);
        // The first player finishes level 2 after 20 + 10 = 30 s, as the two restarts do not reset
        // the clock, and the second after 40 s, so the median is 35. Level 4 has a row only
        // because skipping level 3 loads it.
        Assert.Equal(
        [
            new LevelSummary(1, Started: 3, Finished: 3, Restarted: 0, Restarts: 0, Hinted: 0, Skipped: 0, TimedFinishes: 3, MedianFinishSeconds: 20),
            new LevelSummary(2, Started: 3, Finished: 2, Restarted: 1, Restarts: 2, Hinted: 0, Skipped: 0, TimedFinishes: 2, MedianFinishSeconds: 35),
            new LevelSummary(3, Started: 2, Finished: 0, Restarted: 0, Restarts: 0, Hinted: 2, Skipped: 1, TimedFinishes: 0, MedianFinishSeconds: null),
            new LevelSummary(4, Started: 1, Finished: 0, Restarted: 0, Restarts: 0, Hinted: 0, Skipped: 0, TimedFinishes: 0, MedianFinishSeconds: null),
        ], report.Levels);
    }

    [Fact]
    public void The_table_names_players_as_files_and_aligns_levels_in_order()
    {
        using var folder = new TempFolder();
        WriteThreePlayers(folder);
        // Level 12 must sort as a number, after 4; as text it would come between 1 and 2.
        new PlayerLog().Open().Load(12).Wait(9).Complete(12).WriteTo(folder.File("d.jsonl"));

        var run = CommandRun.Of(folder.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        Assert.StartsWith("Play report: 4 players (one per analytics file), 5 levels", run.Output);
        var table = run.Output.Split('\n').SkipWhile(line => !line.StartsWith("Level", StringComparison.Ordinal)).TakeWhile(line => line.Length > 0).ToList();
        Assert.Equal(["Level", "1", "2", "3", "4", "12"], table.Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0]));
        Assert.Single(table.Select(line => line.Length).Distinct());
        // Index 0 is the header, so index 3 is level 3; with no finish its median prints as a
        // dash.
        Assert.Equal("    3        2         0        0%          0         0       2        1         -      0", table[3]);
        Assert.EndsWith("100%          0         0       0        0       9.0      1", table[5]);
    }

    /// <summary>
    /// The values must be sorted first: 40, 10, 30, 20 gives (20 + 30) / 2 = 25, while the middle
    /// two as given would make 20.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, null)]
    [InlineData(new double[] { 7 }, 7.0)]
    [InlineData(new double[] { 30, 10, 20 }, 20.0)]
    [InlineData(new double[] { 40, 10, 30, 20 }, 25.0)]
    [InlineData(new double[] { 5, 5, 100, 5 }, 5.0)]
    public void The_median_is_the_middle_finish_or_the_mean_of_the_middle_two(double[] seconds, double? median) =>
        Assert.Equal(median, Median.Of(seconds));
}
