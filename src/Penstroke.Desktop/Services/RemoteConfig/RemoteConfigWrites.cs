using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Writes the remote-configuration state off the main thread, one write after another, each from a
/// copy nothing changes. A write the disk refuses is reported on the main thread; the values stay in memory.
/// </summary>
internal sealed class RemoteConfigWrites(RemoteConfigFile file, MainThreadDispatcher dispatcher, ILog log)
{
    private Task _last = Task.CompletedTask;

    public void Queue(RemoteConfigState snapshot) =>
        _last = _last.ContinueWith(_ => Write(snapshot), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Waits up to <paramref name="limit"/> for the queued writes, so a quit keeps the last one.</summary>
    public void Finish(TimeSpan limit) => _last.Wait(limit);

    private void Write(RemoteConfigState snapshot)
    {
        try
        {
            file.Write(snapshot);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            dispatcher.Post(() => log.Warning($"Remote config: {RemoteConfigFile.FileName} could not be written ({error.Message}); the values stay in memory"));
        }
    }
}
