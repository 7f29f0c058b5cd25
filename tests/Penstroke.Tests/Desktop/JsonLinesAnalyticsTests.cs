using System.Text.Json;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class JsonLinesAnalyticsTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_typed_parameters()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        using (var analytics = new JsonLinesAnalytics(folder.Path, new RecordingLog(), () => now))
        {
            analytics.LogCount(AnalyticsEvents.SessionOpened);
            analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, 5, new AnalyticsParameter(AnalyticsEvents.X10Button, "Level_5"));
            analytics.SetAnalyticsCollectionEnabled(false);
            analytics.LogCount("Dropped");
            analytics.SetAnalyticsCollectionEnabled(true);
        }

        using (var appended = new JsonLinesAnalytics(folder.Path, new RecordingLog(), () => now)) appended.LogCount("Later");

        var lines = File.ReadAllLines(folder.File(JsonLinesAnalytics.FileName));
        Assert.Equal(3, lines.Length);
        Assert.Contains("Oturum_Açıldı", lines[0]);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("2026-12-23T10:00:00.0000000Z", first.GetProperty("time").GetString());
        Assert.Equal(1, first.GetProperty("parameters").GetProperty("Count").GetInt32());
        var second = JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters");
        Assert.Equal("Level_5", second.GetProperty("level_name").GetString());
        Assert.Equal("Level_5", second.GetProperty("x10_Button").GetString());
        Assert.Equal("Later", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_once_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var missing = Path.Combine(folder.Path, "gone", "deeper");
        using var analytics = new JsonLinesAnalytics(missing, log);

        analytics.LogCount("One");
        analytics.LogCount("Two");

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("analytics.jsonl"));
    }
}
