using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's remote-configuration service: GETs a JSON object of parameters from the address in
/// the settings over HTTP (<see cref="RemoteConfigDownload"/>), off the main thread, and keeps the values, the last
/// successful fetch and any wait the server asked for in "remote-config.json" in the data folder.
/// Every outcome is applied on the main thread, through the dispatcher, before its task ends, so the
/// game's continuations see the info and values that belong to it. Hostile answers are logged and
/// change nothing. Limits: <see cref="RemoteConfigOptions"/>.
/// </summary>
public sealed class HttpRemoteConfig : IRemoteConfig, IDisposable
{
    private readonly Uri? _address;
    private readonly RemoteConfigDependencyStatus _status;
    private readonly RemoteConfigOptions _options;
    private readonly INetworkReachability _network;
    private readonly ILog _log;
    private readonly RemoteConfigFile _file;
    private readonly RemoteConfigWrites _writes;
    // Made only when there is an address to fetch from: without one the HTTP stack is never loaded.
    private readonly RemoteConfigDownload? _download;
    private readonly CancellationTokenSource _shutdown = new();
    private readonly Dictionary<string, RemoteConfigValue> _defaults = new(StringComparer.Ordinal);
    private RemoteConfigState _state;
    private Task? _fetchInFlight;

    public HttpRemoteConfig(string? address, string dataDirectory, MainThreadDispatcher dispatcher, INetworkReachability network, ILog log, RemoteConfigOptions? options = null)
    {
        Dispatcher = dispatcher;
        _options = options ?? RemoteConfigOptions.Default;
        _network = network;
        _log = log;
        _address = RemoteConfigAddress.Check(address, out _status);
        _file = new RemoteConfigFile(Path.Combine(dataDirectory, RemoteConfigFile.FileName));
        _state = _file.Load(_options, out var damage);
        if (damage is not null) log.Warning(damage);
        _writes = new RemoteConfigWrites(_file, dispatcher, log);
        if (_address is not null) _download = RemoteConfigDownload.Create(_options);
        Info = new RemoteConfigInfo(RemoteFetchStatus.NotFetched, RemoteFetchFailureReason.None, _state.LastFetchTime, _state.ThrottledUntil);
        log.Info(_address is null ? $"Remote config: unavailable ({_status})" : $"Remote config: parameters from {_address.GetLeftPart(UriPartial.Path)}");
    }

    public MainThreadDispatcher Dispatcher { get; }

    public RemoteConfigInfo Info { get; private set; }

    public string FilePath => _file.FilePath;

    public Task<RemoteConfigDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(_status);

    public void SetDefaults(IReadOnlyDictionary<string, RemoteConfigValue> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults) _defaults[key] = value;
    }

    /// <summary>A fetch asked for while one is under way shares it.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (_fetchInFlight is { IsCompleted: false }) return _fetchInFlight;
        var now = _options.UtcNow();
        if (_address is null) return Fail(RemoteFetchFailureReason.Invalid, $"no usable address ({_status})");
        if (!RemoteConfigAddress.IsLoopback(_address) && !_network.IsReachable) return Fail(RemoteFetchFailureReason.Error, "the network is unreachable");

        if (now < _state.ThrottledUntil)
        {
            _log.Info($"Remote config: the server asked for no fetch before {_state.ThrottledUntil:O}; not asking");
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Throttled, ThrottledEndTime = _state.ThrottledUntil };
            return Task.CompletedTask;
        }

        if (cacheExpiration > TimeSpan.Zero && _state.LastFetchTime <= now && now - _state.LastFetchTime < cacheExpiration)
        {
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Success, LastFetchFailureReason = RemoteFetchFailureReason.None };
            return Task.CompletedTask;
        }

        Info = Info with { LastFetchStatus = RemoteFetchStatus.Pending, LastFetchFailureReason = RemoteFetchFailureReason.None };
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var (address, download) = (_address, _download!);
        var token = _shutdown.Token;
        Task.Run(() => download.GetAsync(address, token), token)
            .ContinueWith(download => Dispatcher.Post(() => Apply(download, ended)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        _fetchInFlight = ended.Task;
        return ended.Task;
    }

    public bool Activate()
    {
        if (_state.Fetched is not { } fetched) return false;
        _state = _state with { Active = fetched, Fetched = null };
        SaveState();
        return true;
    }

    public RemoteConfigValue GetValue(string key) =>
        _state.Active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : RemoteConfigValue.Empty;

    /// <summary>Stops a fetch under way and waits a moment for the last write, so a quit keeps it.</summary>
    public void Dispose()
    {
        if (_shutdown.IsCancellationRequested) return;
        _shutdown.Cancel();
        _writes.Finish(TimeSpan.FromSeconds(2));
        _download?.Dispose();
        _shutdown.Dispose();
    }

    // On the main thread: the state and the info change here only.
    private void Apply(Task<RemoteAnswer> download, TaskCompletionSource ended)
    {
        if (download.IsFaulted)
        {
            ended.TrySetException(Failure(RemoteFetchFailureReason.Error, download.Exception!.GetBaseException().Message));
            return;
        }

        if (download.IsCanceled)
        {
            // Only a shutdown cancels a download; the game is closing.
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Error };
            ended.TrySetCanceled();
            return;
        }

        var answer = download.Result;
        if (answer.Parameters is { } parameters)
        {
            var now = _options.UtcNow();
            _state = _state with { Fetched = parameters, LastFetchTime = now };
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Success, LastFetchFailureReason = RemoteFetchFailureReason.None, FetchTime = now };
            _log.Info($"Remote config: fetched {parameters.Count} parameter(s)");
            SaveState();
            ended.TrySetResult();
        }
        else if (answer.ThrottledUntil is { } until)
        {
            _state = _state with { ThrottledUntil = until };
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Throttled, ThrottledEndTime = until };
            _log.Warning($"Remote config: the server asks for no fetch before {until:O}");
            SaveState();
            ended.TrySetResult();
        }
        else
        {
            ended.TrySetException(Failure(RemoteFetchFailureReason.Error, answer.Problem ?? "no reason given"));
        }
    }

    private Task Fail(RemoteFetchFailureReason reason, string problem) => Task.FromException(Failure(reason, problem));

    private RemoteFetchException Failure(RemoteFetchFailureReason reason, string problem)
    {
        Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = reason };
        _log.Warning($"Remote config: fetch failed: {problem}; nothing changed");
        return new RemoteFetchException(problem);
    }

    private void SaveState() => _writes.Queue(_state);
}
