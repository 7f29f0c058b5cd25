using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Decides once per installation which level set the player gets: at its start, while "Change3" is
/// absent, it fetches the remote parameter "change_level"; once a fetch has succeeded and been
/// activated it copies the value into "Change3" every frame. A later start finds the key and fetches
/// nothing, so the first decision sticks. Nothing calls into it; two keys write what it holds to the log.
/// </summary>
public sealed class RemoteConfigFetcher : Component
{
    public const string LevelSetParameter = "change_level";
    public const string MessageParameter = "Change";
    public const long DefaultLevelSet = 1;

    /// <summary>The diagnostics' keys: the stored switch, and the remote message (<see cref="ShowData"/>).</summary>
    public const Key StoredSwitchKey = Key.Space;
    public const Key ShowDataKey = Key.D;

    /// <summary>True once a fetch has succeeded and been activated in this run; from then on the value is copied every frame.</summary>
    public bool isfethced;

    public IRemoteConfig remoteConfig = null!;
    public GamePreferences preferences = null!;

    // Ends with the component, so a continuation still queued for a destroyed fetcher is dropped.
    private readonly CancellationTokenSource _lifetime = new();

    protected override void Start()
    {
        isfethced = false;
        remoteConfig.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(remoteConfig.Dispatcher, check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : RemoteConfigDependencyStatus.UnavailableOther;
            if (status != RemoteConfigDependencyStatus.Available)
                Log.Error($"Could not resolve all remote-configuration dependencies: {status}");
            else if (preferences.LevelSetSwitch is null)
                InitializeRemoteConfig();
        }, _lifetime.Token);
    }

    protected override void Update(GameTime time)
    {
        if (isfethced) CopyLevelSet();
        if (Scene.Input.WasPressed(StoredSwitchKey)) Log.Warning(StoredSwitchLine(preferences.LevelSetSwitch));
        if (Scene.Input.WasPressed(ShowDataKey)) ShowData();
    }

    protected override void OnDestroy() => _lifetime.Cancel();

    public void InitializeRemoteConfig()
    {
        remoteConfig.SetDefaults(new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal)
        {
            [LevelSetParameter] = RemoteConfigValue.Of(DefaultLevelSet),
        });
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    /// <summary>Starts a fetch that asks the server, not the cache, and returns the continuation that will run <see cref="FetchComplete"/>.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var fetch = remoteConfig.FetchAsync(TimeSpan.Zero);
        return fetch.ContinueWithOnMainThread(remoteConfig.Dispatcher, FetchComplete, _lifetime.Token);
    }

    public void FetchComplete(Task fetchTask)
    {
        ArgumentNullException.ThrowIfNull(fetchTask);
        if (fetchTask.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            // Read, so the failure counts as handled; the service has logged its reason.
            _ = fetchTask.Exception;
            Log.Info("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Log.Info("Fetch completed successfully!");
        }

        var info = remoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + UtcStamp(info.ThrottledEndTime));
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Success:
                remoteConfig.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {UtcStamp(info.FetchTime)}).");
                // Only a fetch that ended well and was activated decides the level set: a throttled or
                // failed one would lock the default in for good.
                isfethced = fetchTask.IsCompletedSuccessfully;
                break;
        }
    }

    /// <summary>Bound to <see cref="ShowDataKey"/>: writes the remote "Change" text to the log.</summary>
    public void ShowData() => Log.Info($"Remote config: the message \"{MessageParameter}\" reads \"{remoteConfig.GetValue(MessageParameter).StringValue}\"");

    public static string StoredSwitchLine(int? storedSwitch) =>
        $"Remote config: stored level-set switch \"{GamePreferences.LevelSetSwitchKey}\" " +
        (storedSwitch is { } value ? $"is {value.ToString(CultureInfo.InvariantCulture)}" : "is not stored yet");

    /// <summary>A time of the remote service (UTC) as ISO 8601 with its zone, the same under any locale.</summary>
    public static string UtcStamp(DateTime utcTime) =>
        DateTime.SpecifyKind(utcTime, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    // The copy runs every frame, but the store is written only when the value differs: every write
    // counts as a change to the desktop store, which would rewrite prefs.json every second.
    private void CopyLevelSet()
    {
        var remote = remoteConfig.GetValue(LevelSetParameter).LongValue;
        var value = (int)Math.Clamp(remote, int.MinValue, int.MaxValue);
        if (preferences.LevelSetSwitch != value) preferences.StoreLevelSetSwitch(value);
    }
}
