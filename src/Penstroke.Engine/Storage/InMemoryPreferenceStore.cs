namespace Penstroke.Engine;

/// <summary>
/// The store's values held in memory. Tests use it as it is; the desktop store persists its
/// <see cref="Snapshot"/> on save.
/// </summary>
public class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public InMemoryPreferenceStore()
    {
    }

    public InMemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }

    /// <summary>How many times <see cref="Save"/> was called; tests check the explicit saves.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a value was written after the last save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Empty in memory; a store read from a file, or a test, names the entries it dropped.</summary>
    public IReadOnlyCollection<string> UnusableKeys { get; init; } = [];

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Type == PreferenceType.Int ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Type == PreferenceType.Float ? value.FloatValue : defaultValue;

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public void Save()
    {
        SaveCount++;
        Persist(Snapshot());
        HasUnsavedChanges = false;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);

    /// <summary>Writes the values to permanent storage; nothing to do in memory.</summary>
    protected virtual void Persist(IReadOnlyDictionary<string, PreferenceValue> values)
    {
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        HasUnsavedChanges = true;
    }
}
