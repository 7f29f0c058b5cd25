/*
 * Ties the report's reader to the game's own writer: the desktop analytics and attribution
 * services write one session of level 3 to a file, which AnalyticsFileReader then reads back. The
 * game tells one action in several lines, so the tally shows whether these are merged.
 */
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.PlayReport.Tests;

public class RealWriterTests
{
    [Fact]
    public void A_file_the_desktop_game_writes_is_read_with_each_event_pair_counted_once()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2026, 12, 24, 7, 0, 0, DateTimeKind.Utc);
        // The writer asks this lambda for the time, so assigning now moves the clock for later
        // events. Leaving the block disposes the writer before the file is read.
        using (var file = new JsonLinesEventFile(folder.Path, new RecordingLog(), () => now))
        {
            var analytics = new JsonLinesAnalytics(file);
            var attribution = new JsonLinesAttribution(file);
            analytics.LogCount(AnalyticsEvents.SessionOpened);
            // One load makes three lines: alternative-set count, plain count and named event.
            // Loads must still be 1.
            analytics.LogCount(AnalyticsEvents.AlternativeLevelLoaded(3));
            analytics.LogCount(AnalyticsEvents.LevelLoaded(3));
            analytics.LogLevelEvent(AnalyticsEvents.LevelLoadedName, 3);
            analytics.LogCount(AnalyticsEvents.FirstOpen);
            now = now.AddSeconds(12.5);
            analytics.LogCount(AnalyticsEvents.AlternativeLevelHintOpen(3));
            analytics.LogCount(AnalyticsEvents.LevelHintOpen(3));
            analytics.LogLevelEvent(AnalyticsEvents.LevelHint, 3);
            analytics.LogLevelEvent(AnalyticsEvents.LevelRestart, 3);
            // A line from another service in the same file must neither raise a problem nor change
            // the tally.
            attribution.TrackEvent("k3x9q2");
            analytics.LogCount(AnalyticsEvents.RewardedShown);
            now = now.AddSeconds(12.5);
            analytics.LogCount(AnalyticsEvents.LevelCompleted(3));
            analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, 3, new AnalyticsParameter(AnalyticsEvents.X30Button, AnalyticsEvents.LevelName(3)));
            analytics.LogCount(AnalyticsEvents.SessionClosed);
        }

        var problems = new StringWriter();
        var player = new AnalyticsFileReader(new ProblemLog(problems)).Read(Path.Combine(folder.Path, JsonLinesEventFile.FileName));

        Assert.Equal("", problems.ToString());
        var level = Assert.Single(player!.Levels);
        Assert.Equal(3, level.Key);
        var tally = level.Value;
        Assert.Equal((Loads: 1, Completions: 1, Restarts: 1, Hints: 1, Skips: 0), (tally.Loads, tally.Completions, tally.Restarts, tally.Hints, tally.Skips));
        // 12.5 + 12.5 s from load to completion; the restart halfway does not start the time
        // again.
        Assert.Equal([25.0], tally.FinishSeconds);
    }
}
