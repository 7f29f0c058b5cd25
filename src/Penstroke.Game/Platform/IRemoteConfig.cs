using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The remote-configuration service: a dependency check, defaults, a fetch with a cache expiration,
/// activation, and what the last fetch did. Every member is called on the main thread. The two
/// asynchronous answers are tasks that may end on any thread; callers continue them on the main
/// thread through <see cref="Dispatcher"/> (<see cref="MainThreadContinuation"/>), so their
/// continuations run at the start of a later frame.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>The service's own main-thread dispatcher, where continuations of its tasks are handed.</summary>
    MainThreadDispatcher Dispatcher { get; }

    /// <summary>What the last fetch did, and when the last successful one was.</summary>
    RemoteConfigInfo Info { get; }

    /// <summary>Ends with <see cref="RemoteConfigDependencyStatus.Available"/> or the named reason the service cannot work.</summary>
    Task<RemoteConfigDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The values a parameter reads as until a fetched value has been activated.</summary>
    void SetDefaults(IReadOnlyDictionary<string, RemoteConfigValue> defaults);

    /// <summary>
    /// Fetches the parameters, from the server unless a successful fetch is younger than
    /// <paramref name="cacheExpiration"/>. The task may complete normally with a failure in
    /// <see cref="Info"/> (throttled); it faults when the fetch failed.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; false when none were waiting.</summary>
    bool Activate();

    /// <summary>The active value, else the default, else an empty value (0, "").</summary>
    RemoteConfigValue GetValue(string key);
}
