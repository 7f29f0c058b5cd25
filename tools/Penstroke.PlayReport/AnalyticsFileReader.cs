/*
 * Turns one player's log into timeline calls, made strictly in file order because the timeline
 * pairs neighbouring events. Read splits the file into bounded lines, ReadLine checks that each is
 * a JSON object for the analytics service, and Dispatch picks the timeline method by event name.
 * Problems go to the shared ProblemLog under the file's path, and its per-file state is closed
 * once the timeline has ended.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.PlayReport;

/// <summary>
/// Streams one analytics.jsonl into a <see cref="PlayerTimeline"/>. Every line it cannot use is reported with
/// its file and line number and skipped; nothing stops the reading short of the file itself failing.
/// </summary>
internal sealed class AnalyticsFileReader(ProblemLog problems)
{
    // Real lines are a few hundred characters; anything this long is damage, not an event.
    public const int MaxLineChars = 64 * 1024;

    /// <summary>The player's timeline, or null when the file gave no events (missing, unreadable, empty).</summary>
    public PlayerTimeline? Read(string path)
    {
        var timeline = new PlayerTimeline(path, problems);
        long lineNumber = 0;
        var contentLines = 0;
        try
        {
            // FileShare.ReadWrite lets the file open even while another process holds it open for
            // writing.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 64 * 1024, FileOptions.SequentialScan);
            using var text = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
            var lines = new BoundedLineReader(text, MaxLineChars);
            while (lines.ReadLine(out var line))
            {
                // Counted before any check, so overlong and blank lines keep the reported numbers
                // in step with the file.
                lineNumber++;
                // Null here means an overlong line; the end of the text is ReadLine returning
                // false.
                if (line is null)
                {
                    problems.Line(path, lineNumber, $"longer than {MaxLineChars} characters; skipped");
                    contentLines++;
                    continue;
                }

                if (string.IsNullOrWhiteSpace(line)) continue;
                contentLines++;
                ReadLine(timeline, path, lineNumber, line);
            }
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            problems.File(path, "no such file; skipped");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Falls through rather than returning: what was read before the failure still makes a
            // timeline.
            problems.File(path, lineNumber == 0
                ? $"cannot be read ({error.Message}); skipped"
                : $"reading stopped after line {lineNumber} ({error.Message}); the lines before it are counted");
        }

        // End records a count form still waiting for its partner, which may itself report a
        // problem, so it must run before EndOfFile sums up and drops this file's problem counts.
        timeline.End();
        problems.EndOfFile(path);
        if (contentLines == 0) problems.File(path, "empty; no player counted");
        else if (!timeline.SawEvents) problems.File(path, "no readable events; no player counted");
        // Session or unknown events are enough for a timeline, so a player may come back with no
        // levels in it.
        return timeline.SawEvents ? timeline : null;
    }

    private void ReadLine(PlayerTimeline timeline, string path, long lineNumber, string line)
    {
        JsonDocument document;
        try
        {
            document = JsonText.Parse(line, default);
        }
        catch (JsonException)
        {
            problems.Line(path, lineNumber, $"not JSON ({Excerpt(line)}); skipped");
            return;
        }

        // The document is disposed on each return below; only strings and numbers taken from it
        // reach the timeline.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Line(path, lineNumber, $"not a JSON object ({Excerpt(line)}); skipped");
                return;
            }

            // An "event" that is present but not a string, such as 5, also ends here.
            if (StringProperty(root, "event") is not { } name)
            {
                problems.Line(path, lineNumber, "has no \"event\"; skipped");
                return;
            }

            var service = StringProperty(root, "service");
            if (service is null) problems.Line(path, lineNumber, $"\"{name}\" has no \"service\"; read as an analytics event");
            else if (service != LevelEventNames.AnalyticsService)
            {
                if (!LevelEventNames.IsOtherService(service))
                    problems.Once(path, lineNumber, "service " + service, $"unknown service \"{service}\"; its lines are skipped");
                // Returns without touching the timeline, so another service's line between a count
                // form and its parameter form does not split the pair.
                return;
            }

            Dispatch(timeline, path, lineNumber, root, name);
        }
    }

    /// <summary>
    /// Each branch makes one timeline call. "LEVEL_5_LOADED" goes to CountForm as Loaded on level
    /// 5, and the "Level_Loaded" after it to ParameterForm, which settles the two as one load.
    /// </summary>
    private void Dispatch(PlayerTimeline timeline, string path, long lineNumber, JsonElement root, string name)
    {
        var time = Time(root);
        if (LevelEventNames.IsSessionOpened(name) || LevelEventNames.IsSessionClosed(name)) timeline.SessionBoundary();
        else if (LevelEventNames.TryCountForm(name, out var kind, out var level)) timeline.CountForm(name, kind, level, time, lineNumber);
        else if (LevelEventNames.TryParameterForm(name, out kind))
        {
            var (named, levelProblem) = LevelParameter(root);
            timeline.ParameterForm(name, kind, named, levelProblem, time, lineNumber);
        }
        else
        {
            if (!LevelEventNames.IsOtherKnownEvent(name))
                problems.Once(path, lineNumber, "event " + name, $"unknown event \"{name}\"; skipped here and wherever else this file has it");
            // Called for unknown events too: it marks the file as having events and records any
            // waiting count form.
            timeline.OtherEvent();
        }
    }

    /// <summary>
    /// Exactly one of the two is null. The problem text is a predicate, since the timeline puts the
    /// event's name in front of it.
    /// </summary>
    private static (int? Level, string? Problem) LevelParameter(JsonElement root)
    {
        const string parameter = LevelEventNames.LevelNameParameter;
        if (!root.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object
            || !parameters.TryGetProperty(parameter, out var value))
            return (null, $"has no \"{parameter}\" parameter");

        if (value.ValueKind == JsonValueKind.String && LevelEventNames.TryLevelName(value.GetString()!, out var level)) return (level, null);
        return (null, $"has \"{parameter}\" = {Excerpt(value.GetRawText())}, which names no level");
    }

    /// <summary>
    /// A time without an offset is read as UTC. Null, for a missing or unparsable time, does not
    /// drop the event; it is only left untimed.
    /// </summary>
    private static DateTimeOffset? Time(JsonElement root) =>
        StringProperty(root, "time") is { } text
        && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : null;

    /// <summary>
    /// The element must be an object, as TryGetProperty throws on other kinds; ReadLine checks that
    /// first.
    /// </summary>
    private static string? StringProperty(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Keeps a damaged line, which may run to MaxLineChars, from filling the message: 41 characters
    /// at most, ellipsis included.
    /// </summary>
    private static string Excerpt(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
