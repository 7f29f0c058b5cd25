using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// What the remote-configuration client keeps between runs: the active values, fetched values not yet
/// activated, the last successful fetch and the wait the server asked for. Times are UTC;
/// <see cref="DateTime.MinValue"/> means never. Immutable, so a copy can be written off the main thread.
/// </summary>
internal sealed record RemoteConfigState(
    IReadOnlyDictionary<string, RemoteConfigValue> Active,
    IReadOnlyDictionary<string, RemoteConfigValue>? Fetched,
    DateTime LastFetchTime,
    DateTime ThrottledUntil)
{
    public static RemoteConfigState Empty { get; } =
        new(new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal), null, DateTime.MinValue, DateTime.MinValue);
}
