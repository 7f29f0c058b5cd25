using System.Text;
using System.Text.Encodings.Web;
using System.Text.Unicode;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's analytics service: one JSON object a line in analytics.jsonl, with the time, the event
/// name and its parameters. Failures are logged once and never reach the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string StandardLevelName = "level_name";

    // Event names carry Turkish letters; keep them readable in the file.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _writer;
    private bool _failureLogged;
    private bool _collectionEnabled = true;

    public JsonLinesAnalytics(string dataDirectory, ILog log, Func<DateTime>? utcNow = null)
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

    public string LevelNameParameter => StandardLevelName;

    public void LogEvent(string name, string parameterName, int value) =>
        Write(name, writer => writer.WriteNumber(parameterName, value));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(name, writer =>
        {
            foreach (var parameter in parameters) writer.WriteString(parameter.Name, parameter.Value);
        });

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void Write(string name, Action<Utf8JsonWriter> writeParameters)
    {
        if (!_collectionEnabled || _writer is null) return;
        try
        {
            var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, WriterOptions))
            {
                json.WriteStartObject();
                json.WriteString("time", _utcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteString("event", name);
                json.WriteStartObject("parameters");
                writeParameters(json);
                json.WriteEndObject();
                json.WriteEndObject();
            }

            _writer.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            ReportFailure(error);
        }
    }

    private void ReportFailure(Exception error)
    {
        if (_failureLogged) return;
        _failureLogged = true;
        _log.Warning($"Analytics: cannot write {FilePath} ({error.Message}); events are not recorded.");
    }
}
