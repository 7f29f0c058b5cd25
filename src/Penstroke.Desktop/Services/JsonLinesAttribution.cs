using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop's attribution service: each tracked token becomes a line of analytics.jsonl.</summary>
public sealed class JsonLinesAttribution(JsonLinesAnalytics file) : IAttribution
{
    public void TrackEvent(string eventToken) => file.LogEvent("attribution:" + eventToken, []);
}
