namespace Penstroke.Engine;

/// <summary>
/// The persistent key-value store that holds everything the game remembers between runs.
/// Keys are case-sensitive and each key holds one type: the latest write decides it, and reading a
/// key as the other type gives the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>
    /// The keys whose stored entries could not be used when the store was read and that hold no value
    /// now: a first-run key among them needs its first-run value back, or the setting reads as off.
    /// </summary>
    IReadOnlyCollection<string> UnusableKeys { get; }

    /// <summary>The stored int, or 0 when the key is absent.</summary>
    int GetInt(string key);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    /// <summary>Stores the value; later reads in the same run see it at once.</summary>
    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Writes every value held to permanent storage.</summary>
    void Save();
}
