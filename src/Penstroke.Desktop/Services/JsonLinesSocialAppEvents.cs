using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop's social app-event service: activations and app events become lines of analytics.jsonl.</summary>
public sealed class JsonLinesSocialAppEvents(JsonLinesAnalytics file, MainThreadDispatcher dispatcher) : ISocialAppEvents
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized) => dispatcher.Post(() =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp() => file.LogEvent("social:activate_app", []);

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, string>? parameters = null) =>
        file.LogEvent("social:" + name, []);
}
