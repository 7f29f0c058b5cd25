namespace Penstroke.Engine;

/// <summary>
/// Where outside services leave the events they raise. Any thread may post; the scene runs what was
/// posted at the start of its next frame, so an event never arrives inside the call that caused it.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _gate = new();
    private List<Action> _posted = [];
    private List<Action> _running = [];

    public int PendingCount
    {
        get
        {
            lock (_gate) return _posted.Count;
        }
    }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _posted.Add(action);
    }

    /// <summary>Runs everything posted before this call, in posting order; what they post waits for the next call.</summary>
    public void RunPending()
    {
        lock (_gate) (_posted, _running) = (_running, _posted);
        try
        {
            foreach (var action in _running) action();
        }
        finally
        {
            _running.Clear();
        }
    }
}
