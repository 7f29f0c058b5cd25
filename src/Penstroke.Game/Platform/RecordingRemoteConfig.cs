using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Test fake of the remote-configuration service. It records every call, answers the dependency
/// check with <see cref="DependencyStatus"/>, and leaves a fetch pending until the test ends it
/// (finished, throttled, failed, cancelled); the continuations then arrive on the next frame through
/// the dispatcher. Activated values outlive a scene reload, as the host's service does.
/// </summary>
public sealed class RecordingRemoteConfig(MainThreadDispatcher dispatcher) : IRemoteConfig
{
    private readonly Dictionary<string, RemoteConfigValue> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RemoteConfigValue> _active = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteConfigValue>? _fetched;
    private TaskCompletionSource? _pendingFetch;

    public MainThreadDispatcher Dispatcher { get; } = dispatcher;

    public RemoteConfigInfo Info { get; private set; } = RemoteConfigInfo.NotFetched;

    /// <summary>Every call in order, as "Name(argument)".</summary>
    public List<string> Calls { get; } = [];

    public RemoteConfigDependencyStatus DependencyStatus { get; set; } = RemoteConfigDependencyStatus.Available;

    /// <summary>The time a finished fetch reports as its fetch time.</summary>
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public bool FetchPending => _pendingFetch is not null;

    public int CallCount(string name) => Calls.Count(c => c.StartsWith(name + "(", StringComparison.Ordinal));

    public Task<RemoteConfigDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Calls.Add($"{nameof(CheckAndFixDependenciesAsync)}()");
        return Task.FromResult(DependencyStatus);
    }

    public void SetDefaults(IReadOnlyDictionary<string, RemoteConfigValue> defaults)
    {
        Calls.Add($"{nameof(SetDefaults)}({string.Join(", ", defaults.Select(d => $"{d.Key}={d.Value}"))})");
        foreach (var (key, value) in defaults) _defaults[key] = value;
    }

    /// <summary>A fetch asked for while one is pending shares it, as the desktop service's does.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add($"{nameof(FetchAsync)}({cacheExpiration.TotalSeconds.ToString(CultureInfo.InvariantCulture)})");
        _pendingFetch ??= new TaskCompletionSource();
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Pending, LastFetchFailureReason = RemoteFetchFailureReason.None };
        return _pendingFetch.Task;
    }

    public bool Activate()
    {
        Calls.Add($"{nameof(Activate)}()");
        if (_fetched is null) return false;
        _active.Clear();
        foreach (var (key, value) in _fetched) _active[key] = value;
        _fetched = null;
        return true;
    }

    public RemoteConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : RemoteConfigValue.Empty;

    /// <summary>The server answered these parameters: success, the task completes.</summary>
    public void FinishFetch(IReadOnlyDictionary<string, RemoteConfigValue> parameters)
    {
        _fetched = new Dictionary<string, RemoteConfigValue>(parameters, StringComparer.Ordinal);
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Success, LastFetchFailureReason = RemoteFetchFailureReason.None, FetchTime = UtcNow };
        TakePending().SetResult();
    }

    /// <summary>The server asked to wait: a failure in the info, yet the task completes normally.</summary>
    public void ThrottleFetch(DateTime until)
    {
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Throttled, ThrottledEndTime = until };
        TakePending().SetResult();
    }

    /// <summary>The fetch failed: the task faults.</summary>
    public void FailFetch(RemoteFetchFailureReason reason = RemoteFetchFailureReason.Error)
    {
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = reason };
        TakePending().SetException(new InvalidOperationException("The fake's fetch failed."));
    }

    public void CancelFetch()
    {
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Error };
        TakePending().SetCanceled();
    }

    private TaskCompletionSource TakePending()
    {
        var pending = _pendingFetch ?? throw new InvalidOperationException("No fetch is pending.");
        _pendingFetch = null;
        return pending;
    }
}
