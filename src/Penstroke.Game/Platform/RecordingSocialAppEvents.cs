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

    public void Initialize(Action onInitialized)
    {
        InitializeRequests++;
        dispatcher.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void ActivateApp() => Calls.Add(new RecordedAppEvent(Activation, null, null));

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, string>? parameters = null) =>
        Calls.Add(new RecordedAppEvent(name, valueToSum, parameters));
}
