using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Test fake of the social app-event service: it records activations and events; initialisation
/// completes on the next frame through the dispatcher, as the real service's does.
/// </summary>
public sealed class RecordingSocialAppEvents(MainThreadDispatcher dispatcher) : ISocialAppEvents
{
    public const string Activation = "(activate app)";

    /// <summary>Activations and app events in order; an activation is recorded as <see cref="Activation"/>.</summary>
    public List<RecordedAppEvent> Calls { get; } = [];

    public int InitializeRequests { get; private set; }

    public bool IsInitialized { get; set; }

    /// <summary>When set, the calls also go here, shared with other fakes to pin the order across services.</summary>
    public List<string>? Journal { get; set; }

    public void Initialize(Action onInitialized)
    {
        InitializeRequests++;
        dispatcher.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void ActivateApp() => Record(new RecordedAppEvent(Activation, null, null));

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, string>? parameters = null) =>
        Record(new RecordedAppEvent(name, valueToSum, parameters));

    private void Record(RecordedAppEvent call)
    {
        Calls.Add(call);
        Journal?.Add("social: " + call);
    }
}
