using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's social app-event service: activations and app events become lines of analytics.jsonl.
/// Initialising completes on the next frame, as a real service answers later.
/// </summary>
public sealed class JsonLinesSocialAppEvents(JsonLinesEventFile file, MainThreadDispatcher dispatcher) : ISocialAppEvents
{
    public const string Service = "social";
    public const string ActivateAppName = "activate_app";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        dispatcher.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void ActivateApp() => file.Write(Service, ActivateAppName, _ => { });

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, string>? parameters = null) =>
        file.Write(Service, name, json =>
        {
            if (valueToSum is { } value) json.WriteNumber("valueToSum", value);
            json.WriteStartObject("parameters");
            foreach (var (key, text) in parameters ?? new Dictionary<string, string>()) json.WriteString(key, text);
            json.WriteEndObject();
        });
}
