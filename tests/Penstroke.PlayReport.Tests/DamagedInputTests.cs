/*
 * Feeds the play report broken, missing and useless input and checks its exit code, its error
 * lines and what it still counts. Most tests write files into a temporary folder and run the whole
 * command through CommandRun; the cap on problem lines is tested on ProblemLog directly. The exit
 * codes tell three endings apart: 0 for a report, even with problems skipped, 1 when no analytics
 * event could be read, and 2 for a bad command line.
 */
namespace Penstroke.PlayReport.Tests;

public class DamagedInputTests
{
    [Fact]
    public void Each_unusable_line_is_told_once_with_its_file_and_line_and_the_rest_still_counts()
    {
        using var folder = new TempFolder();
        // The expected messages name line numbers, so a line added here shifts those after it.
        // Open writes one line, Load and Complete two each. Raw lines leave the log's clock alone,
        // so Wait(10) puts the completion exactly 10 seconds after the load.
        var damaged = new PlayerLog()
            .Open().Load(1)                                                           // 1, 2, 3
            .Raw("{\"time\":\"2026-12-01T09:00:05Z\",\"service\":\"analytics\",\"eve")  // 4: cut short
            .Raw("[1, 2]")                                                             // 5: not an object
            .Raw("")                                                                   // 6: blank, not a problem
            .Raw("{\"time\":\"2026-12-01T09:00:05Z\",\"service\":\"analytics\"}")      // 7: no event
            .Raw("{\"service\":\"analytics\",\"event\":\"Level_Mystery\"}")            // 8: unknown
            .Raw("{\"service\":\"analytics\",\"event\":\"Level_Mystery\"}")            // 9: the same, not told again
            .Raw("{\"service\":\"analytics\",\"event\":\"Level_Skip\",\"parameters\":{}}") // 10: no level
            .Raw("{\"service\":\"analytics\",\"event\":\"Level_Hint\",\"parameters\":{\"level_name\":\"Level_x\"}}") // 11
            .Raw(new string('x', AnalyticsFileReader.MaxLineChars + 10))              // 12: far too long
            .Wait(10).Complete(1)                                                      // 13, 14
            .Raw("{\"service\":\"analytics\",\"event\":\"LEVEL_2_LOADED\",\"parameters\":{\"Count\":1}}")  // 15: no time
            .Raw("{\"service\":\"analytics\",\"event\":\"Level_Loaded\",\"parameters\":{\"Count\":1}}")    // 16: level from line 15
            .Raw("{\"service\":\"telemetry\",\"event\":\"ping\"}")                    // 17: unknown service
            .Raw("{\"service\":\"analytics\",\"event\":\"\\ud800\"}")                 // 18: text no string can hold
            .WriteTo(folder.File("damaged.jsonl"));
        File.WriteAllText(folder.File("empty.jsonl"), "");
        var missing = folder.File("missing.jsonl");

        var run = CommandRun.Of(damaged, folder.File("empty.jsonl"), missing);

        Assert.Equal(0, run.ExitCode);
        string[] expected =
        [
            $"{damaged}:4: not JSON",
            $"{damaged}:5: not a JSON object",
            $"{damaged}:7: has no \"event\"",
            $"{damaged}:8: unknown event \"Level_Mystery\"",
            $"{damaged}:10: \"Level_Skip\" has no \"level_name\" parameter; skipped",
            $"{damaged}:11: \"Level_Hint\" has \"level_name\" = \"Level_x\", which names no level; skipped",
            $"{damaged}:12: longer than",
            $"{damaged}:16: \"Level_Loaded\" has no \"level_name\" parameter; counted for level 2 from \"LEVEL_2_LOADED\" on line 15",
            $"{damaged}:16: \"Level_Loaded\" has no readable time",
            $"{damaged}:17: unknown service \"telemetry\"",
            $"{damaged}:18: not JSON",
            $"{folder.File("empty.jsonl")}: empty; no player counted",
            $"{missing}: no such file; skipped",
        ];
        // Lengths are compared first because Zip stops at the shorter list and would hide extra or
        // missing lines. The entries are beginnings, so the rest of a message may vary.
        Assert.True(
            expected.Length == run.ErrorLines.Length && expected.Zip(run.ErrorLines).All(pair => pair.Second.StartsWith(pair.First, StringComparison.Ordinal)),
            "The error output was:\n" + run.Errors);
        Assert.StartsWith("Play report: 1 player (one per analytics file), 2 levels", run.Output);
        Assert.Contains("\n    1        1         1      100%", run.Output);
        // The 10.0 is the time from loading level 1 to completing it, as set by Wait(10).
        Assert.Contains("10.0      1", run.Output);
        Assert.Contains("\n    2        1         0        0%", run.Output);
        Assert.Contains("13 problems in the input were skipped", run.Output);
    }

    [Fact]
    public void A_file_full_of_damage_is_summed_up_after_the_cap_but_every_problem_is_counted()
    {
        var output = new StringWriter();
        var problems = new ProblemLog(output, linesPerFile: 2);
        for (var line = 1; line <= 5; line++) problems.Line("a.jsonl", line, "not JSON; skipped");
        // A problem told through Once shares the file's cap: with two lines already shown, this
        // sixth one is held back as well.
        problems.Once("a.jsonl", 6, "event X", "unknown event \"X\"");
        problems.Line("b.jsonl", 1, "not JSON; skipped");
        // The summary waits for this call, so it comes after b.jsonl's line. Six problems less two
        // shown leave 4; b.jsonl stayed under the cap and gets no summary.
        problems.EndOfFile("a.jsonl");
        problems.EndOfFile("b.jsonl");

        // Five bad lines and one unknown event in a.jsonl, plus one bad line in b.jsonl, shown or
        // not.
        Assert.Equal(7, problems.Count);
        Assert.Equal(
            ["a.jsonl:1: not JSON; skipped", "a.jsonl:2: not JSON; skipped", "b.jsonl:1: not JSON; skipped", "a.jsonl: 4 more problem lines like those above, not shown; each skipped"],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// "100x100" has the right form but lies below the minimum of 200, while "wide" fails on form;
    /// both get the same message. "--chart" stands last, so no value follows it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "no analytics file or folder given")]
    [InlineData(new[] { "a.jsonl", "--chart" }, "--chart needs a value")]
    [InlineData(new[] { "a.jsonl", "--chart-size", "100x100" }, "--chart-size wants WIDTHxHEIGHT between 200 and 10000 pixels, not \"100x100\"")]
    [InlineData(new[] { "a.jsonl", "--chart-size", "wide" }, "--chart-size wants WIDTHxHEIGHT between 200 and 10000 pixels, not \"wide\"")]
    [InlineData(new[] { "a.jsonl", "--colour" }, "unknown option --colour")]
    public void A_bad_command_line_says_what_is_wrong_and_how_to_call(string[] args, string error)
    {
        var run = CommandRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(error, run.ErrorLines[0]);
        Assert.StartsWith("usage:", run.ErrorLines[1]);
    }

    [Fact]
    public void Nothing_readable_is_no_report_and_a_failure()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("no-logs"));
        // A well-formed line of a known service, so it draws no complaint of its own, but without
        // an analytics event the file counts no player.
        File.WriteAllText(folder.File("social-only.jsonl"), "{\"service\":\"social\",\"event\":\"activate_app\"}\n");

        var run = CommandRun.Of(folder.File("no-logs"), folder.File("social-only.jsonl"));

        Assert.Equal(1, run.ExitCode);
        // The report's own output stays empty, so whoever reads it never gets a report about
        // nobody; the reasons go to the error output.
        Assert.Equal("", run.Output);
        Assert.Equal(
        [
            $"{folder.File("no-logs")}: a folder with no .jsonl files; skipped",
            $"{folder.File("social-only.jsonl")}: no readable events; no player counted",
            "No analytics events could be read; no report.",
        ], run.ErrorLines);
    }
}
