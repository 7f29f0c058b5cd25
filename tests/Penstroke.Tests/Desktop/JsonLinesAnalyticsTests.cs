/*
 * Checks the services that record events as JSON lines: analytics, attribution and social events
 * all write through a JsonLinesEventFile. Tests send events, dispose the file so its lines can be
 * read, then parse each line on its own. Social initialisation also depends on the main thread
 * dispatcher, whose pending work a test runs by hand as the next frame.
 */
using System.Text.Json;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class JsonLinesAnalyticsTests
{
    /// <summary>
    /// A fixed clock lets the test compare the whole time string, including its seven decimals and
    /// the Z for UTC.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_event_is_one_json_line_with_time_service_name_and_typed_parameters()
    {
        using var folder = new TempFolder();
        using (var file = new JsonLinesEventFile(folder.Path, new RecordingLog(), () => Now))
        {
            var analytics = new JsonLinesAnalytics(file);
            analytics.LogCount(AnalyticsEvents.SessionOpened);
            analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, 5, new AnalyticsParameter(AnalyticsEvents.X10Button, "Level_5"));
            // Switching collection off discards events, it does not queue them: "Dropped" must not
            // appear once collection is on again.
            analytics.SetAnalyticsCollectionEnabled(false);
            analytics.LogCount("Dropped");
            analytics.SetAnalyticsCollectionEnabled(true);
        }

        // Opening the same folder again must append. Two lines from the first file plus "Later"
        // make the three expected below.
        using (var appended = new JsonLinesEventFile(folder.Path, new RecordingLog(), () => Now)) new JsonLinesAnalytics(appended).LogCount("Later");

        var lines = File.ReadAllLines(folder.File(JsonLinesEventFile.FileName));
        Assert.Equal(3, lines.Length);
        // Looks at the raw text, because parsing would turn escaped letters back into real ones
        // and hide the difference.
        Assert.Contains("Oturum_Açıldı", lines[0]);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("2026-12-23T10:00:00.0000000Z", first.GetProperty("time").GetString());
        Assert.Equal("analytics", first.GetProperty("service").GetString());
        Assert.Equal(1, first.GetProperty("parameters").GetProperty("Count").GetInt32());
        var second = JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters");
        // The level name is made from the number 5, while the extra parameter is passed in by the
        // caller; both must be present under their own keys.
        Assert.Equal("Level_5", second.GetProperty("level_name").GetString());
        Assert.Equal("Level_5", second.GetProperty("x10_Button").GetString());
        Assert.Equal("Later", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Attribution_and_social_lines_share_the_file_in_order_and_ignore_the_analytics_switch()
    {
        using var folder = new TempFolder();
        var dispatcher = new MainThreadDispatcher();
        using (var file = new JsonLinesEventFile(folder.Path, new RecordingLog(), () => Now))
        {
            var analytics = new JsonLinesAnalytics(file);
            // Only analytics obeys this switch, so the four attribution and social events below
            // must still be written.
            analytics.SetAnalyticsCollectionEnabled(false);
            var social = new JsonLinesSocialAppEvents(file, dispatcher);
            new JsonLinesAttribution(file).TrackEvent("k3x9q2");
            social.LogAppEvent("ads_show", 1.0f);
            social.LogAppEvent("level_up", parameters: new Dictionary<string, string> { ["level"] = "7" });
            social.ActivateApp();
        }

        var lines = File.ReadAllLines(folder.File(JsonLinesEventFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["attribution", "social", "social", "social"], lines.Select(l => l.GetProperty("service").GetString()));
        Assert.Equal(["track_event", "ads_show", "level_up", "activate_app"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal("k3x9q2", lines[0].GetProperty("token").GetString());
        Assert.Equal(1.0, lines[1].GetProperty("valueToSum").GetDouble());
        // When no sum is given the property is left out altogether, not written as null or 0.
        Assert.False(lines[2].TryGetProperty("valueToSum", out _));
        Assert.Equal("7", lines[2].GetProperty("parameters").GetProperty("level").GetString());
    }

    [Fact]
    public void Social_initialisation_completes_on_the_next_frame_not_inside_the_call()
    {
        using var folder = new TempFolder();
        using var file = new JsonLinesEventFile(folder.Path, new RecordingLog());
        var dispatcher = new MainThreadDispatcher();
        var social = new JsonLinesSocialAppEvents(file, dispatcher);
        var completed = 0;

        social.Initialize(() => completed++);
        // The callback and the flag are checked together: neither may change inside the call, and
        // both change once the dispatcher runs.
        Assert.Equal((0, false), (completed, social.IsInitialized));

        dispatcher.RunPending();
        Assert.Equal((1, true), (completed, social.IsInitialized));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_once_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // A file named "taken" makes it impossible to create the folder "taken/deeper", so the
        // event file has nowhere to write.
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        using var file = new JsonLinesEventFile(Path.Combine(folder.Path, "taken", "deeper"), log);

        new JsonLinesAnalytics(file).LogCount("One");
        new JsonLinesAttribution(file).TrackEvent("abc123");

        // Two services write through the same file, yet one warning is expected in total, and
        // neither call may throw.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("analytics.jsonl"));
    }
}
