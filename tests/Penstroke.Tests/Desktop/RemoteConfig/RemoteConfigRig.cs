using System.Diagnostics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The desktop remote configuration over a fresh data folder, a dispatcher the test drains, a recording log and a clock the test sets.</summary>
internal sealed class RemoteConfigRig : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<HttpRemoteConfig> _made = [];

    public MainThreadDispatcher Dispatcher { get; } = new();

    public RecordingLog Log { get; } = new();

    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public string DataDirectory => _folder.Path;

    public string StateFile => _folder.File(RemoteConfigFile.FileName);

    /// <summary>Until disposed, a file stands where the data folder was.</summary>
    public IDisposable FolderReplacedByFile() => _folder.ReplacedByFile();

    public RemoteConfigOptions Options => new() { Timeout = TimeSpan.FromSeconds(2), UtcNow = () => UtcNow };

    /// <summary>A service as a start of the game makes it: a later call reads the file an earlier one left.</summary>
    public HttpRemoteConfig Start(string? address, RemoteConfigOptions? options = null, bool online = true, MainThreadDispatcher? dispatcher = null)
    {
        var service = new HttpRemoteConfig(address, DataDirectory, dispatcher ?? Dispatcher, new FixedNetworkReachability(online), Log, options ?? Options);
        _made.Add(service);
        return service;
    }

    public HttpRemoteConfig Start(LoopbackServer server, RemoteConfigOptions? options = null, MainThreadDispatcher? dispatcher = null) =>
        Start(server.Address.AbsoluteUri, options, dispatcher: dispatcher);

    /// <summary>Drains the dispatcher, as frames would, until the task has ended; fails after a few seconds.</summary>
    public void RunUntilEnded(Task task)
    {
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            Dispatcher.RunPending();
            if (task.IsCompleted) break;
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("The fetch did not end.");
            Thread.Sleep(2);
        }
    }

    /// <summary>Fetches from the server, as the game does, and waits for the outcome on the "main thread".</summary>
    public Task Fetch(HttpRemoteConfig service, TimeSpan? cacheExpiration = null)
    {
        var fetch = service.FetchAsync(cacheExpiration ?? TimeSpan.Zero);
        RunUntilEnded(fetch);
        return fetch;
    }

    public void Dispose()
    {
        foreach (var service in _made) service.Dispose();
        _folder.Dispose();
    }

    public static string LevelSet(IRemoteConfig service) => service.GetValue(RemoteConfigFetcher.LevelSetParameter).StringValue;
}
