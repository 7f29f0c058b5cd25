using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// analytics.jsonl: one JSON object a line, each with the time, the service that wrote it and the event.
/// The analytics, attribution and social services share it so one file tells a session's whole story.
/// Failures are logged once and never reach the game.
/// </summary>
public sealed class JsonLinesEventFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    // Event names carry Turkish letters; keep them readable in the file.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _writer;
    private bool _failureLogged;

    public JsonLinesEventFile(string dataDirectory, ILog log, Func<DateTime>? utcNow = null)
    {
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        FilePath = Path.Combine(dataDirectory, FileName);
        try
        {
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportFailure(error);
        }
    }

    public string FilePath { get; }

    /// <summary>Appends one line: time, service, event, then whatever <paramref name="writeFields"/> adds.</summary>
    public void Write(string service, string eventName, Action<Utf8JsonWriter> writeFields)
    {
        if (_writer is null) return;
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

            _writer.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            ReportFailure(error);
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void ReportFailure(Exception error)
    {
        if (_failureLogged) return;
        _failureLogged = true;
        _log.Warning($"Analytics: cannot write {FilePath} ({error.Message}); events are not recorded.");
    }
}
