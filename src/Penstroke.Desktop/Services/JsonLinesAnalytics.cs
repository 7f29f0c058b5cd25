/*
 * Writes game events through JsonLinesEventFile, which puts the time, service and event name on
 * the line before the callback here nests the values under "parameters".
 */
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop's analytics service: each event is a line of analytics.jsonl with its parameters.</summary>
public sealed class JsonLinesAnalytics(JsonLinesEventFile file) : IAnalytics
{
    public const string Service = "analytics";
    public const string StandardLevelName = "level_name";

    private bool _collectionEnabled = true;

    public string LevelNameParameter => StandardLevelName;

    public void LogEvent(string name, string parameterName, int value)
    {
        // Events logged while collection is off are dropped, not queued for later.
        if (!_collectionEnabled) return;
        file.Write(Service, name, json =>
        {
            // Write has the line's root object open around this callback and closes it afterwards,
            // so close only what is opened here.
            json.WriteStartObject("parameters");
            json.WriteNumber(parameterName, value);
            json.WriteEndObject();
        });
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!_collectionEnabled) return;
        file.Write(Service, name, json =>
        {
            json.WriteStartObject("parameters");
            // An empty list still leaves an empty parameters object on the line.
            foreach (var parameter in parameters) json.WriteString(parameter.Name, parameter.Value);
            json.WriteEndObject();
        });
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;
}
