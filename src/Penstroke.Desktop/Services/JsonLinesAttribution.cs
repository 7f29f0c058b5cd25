using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop's attribution service: each tracked token becomes a line of analytics.jsonl.</summary>
public sealed class JsonLinesAttribution(JsonLinesEventFile file) : IAttribution
{
    public const string Service = "attribution";
    public const string TrackEventName = "track_event";

    public void TrackEvent(string eventToken) =>
        file.Write(Service, TrackEventName, json => json.WriteString("token", eventToken));
}
