using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// analytics.jsonl: one JSON object a line, each with the time, the service that wrote it and the event.
/// The analytics, attribution and social services share it so one file tells a session's whole story.
/// Writing is fire-and-forget: a failure (a full disk) is logged once when writing starts failing and once
/// when it works again, the events in between are dropped whole, and nothing ever reaches the game.
/// </summary>
public sealed class JsonLinesEventFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    // Event names carry Turkish letters; keep them readable in the file.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private LineAppender? _file;
    private bool _failing;

    public JsonLinesEventFile(string dataDirectory, ILog log, Func<DateTime>? utcNow = null)
    {
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        FilePath = Path.Combine(dataDirectory, FileName);
        try
        {
            _file = LineAppender.Open(FilePath, _utcNow);
            ReportSetAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: cannot open {FilePath} ({error.Message}); events are not recorded.");
        }
    }

    public string FilePath { get; }

    /// <summary>Appends one line: time, service, event, then whatever <paramref name="writeFields"/> adds.</summary>
    public void Write(string service, string eventName, Action<Utf8JsonWriter> writeFields)
    {
        if (_file is null) return;
        try
        {
            var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, WriterOptions))
            {
                json.WriteStartObject();
                json.WriteString("time", _utcNow().ToString("O", CultureInfo.InvariantCulture));
                json.WriteString("service", service);
                json.WriteString("event", eventName);
                writeFields(json);
                json.WriteEndObject();
            }

            buffer.WriteByte((byte)'\n');
            _file.Append(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            ReportSetAside();
            if (!_failing) return;
            _failing = false;
            _log.Info($"Analytics: writing {FileName} works again; the events in between were not recorded.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            ReportFailure(error);
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void ReportSetAside()
    {
        if (_file?.TakeNote() is { } note) _log.Warning($"Analytics: {note}");
    }

    private void ReportFailure(Exception error)
    {
        if (_failing) return;
        _failing = true;
        _log.Warning($"Analytics: cannot write {FilePath} ({error.Message}); events are not recorded until it works again.");
    }
}
