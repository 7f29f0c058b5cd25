namespace Penstroke.Desktop;

/// <summary>The loads of one ad format, by ad unit: in flight since a time, or ready to show.</summary>
public sealed class AdUnitLoads
{
    private const double Tolerance = 1e-9;

    private readonly Dictionary<string, double> _inFlight = [];
    private readonly HashSet<string> _ready = [];
    private readonly List<string> _due = [];

    public bool IsReady(string adUnitId) => _ready.Contains(adUnitId);

    public bool IsLoading(string adUnitId) => _inFlight.ContainsKey(adUnitId);

    /// <summary>Starts a load unless one is in flight for the unit; false when one already is.</summary>
    public bool Start(string adUnitId, double nowSeconds) => _inFlight.TryAdd(adUnitId, nowSeconds);

    public void MarkReady(string adUnitId) => _ready.Add(adUnitId);

    /// <summary>Takes the unit's ready ad for showing; false when there is none.</summary>
    public bool TryTake(string adUnitId) => _ready.Remove(adUnitId);

    /// <summary>The loads that have taken <paramref name="loadSeconds"/>, oldest first; they are no longer in flight.</summary>
    public IReadOnlyList<string> TakeDue(double nowSeconds, double loadSeconds)
    {
        _due.Clear();
        if (_inFlight.Count == 0) return _due;
        foreach (var (unit, startedAt) in _inFlight.OrderBy(load => load.Value))
        {
            if (nowSeconds - startedAt >= loadSeconds - Tolerance) _due.Add(unit);
        }

        foreach (var unit in _due) _inFlight.Remove(unit);
        return _due;
    }
}
