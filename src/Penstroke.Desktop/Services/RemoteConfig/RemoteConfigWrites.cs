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
    public void Finish(TimeSpan limit)
    {
        try
        {
            _last.Wait(limit);
        }
        catch (AggregateException error)
        {
            // A quit must not fail over a write that broke in an unforeseen way; say what it was.
            log.Error($"Remote config: the last write of {RemoteConfigFile.FileName} failed ({error.InnerException?.Message})");
        }
    }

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
