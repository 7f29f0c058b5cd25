namespace Penstroke.Desktop;

/// <summary>
/// Held by whoever reads, changes and writes the plan in one go (the game saving its plan, a delivery
/// marking what it posted), so neither overwrites the other's change. An advisory lock on a file beside
/// the plan; the system drops it if the holder dies.
/// </summary>
public sealed class ReminderPlanLock : IDisposable
{
    private static readonly TimeSpan RetryEvery = TimeSpan.FromMilliseconds(25);

    private readonly FileStream _stream;

    private ReminderPlanLock(FileStream stream, string? setAside)
    {
        _stream = stream;
        SetAside = setAside;
    }

    /// <summary>What lay at the lock file's name and was set aside to make it, to be logged; null when nothing was.</summary>
    public string? SetAside { get; }

    /// <summary>The lock, or null when someone else held it for all of <paramref name="wait"/>.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened for another reason than the lock.</exception>
    public static ReminderPlanLock? TryTake(string path, TimeSpan wait)
    {
        var giveUpAt = DateTime.UtcNow + wait;
        while (true)
        {
            if (ExclusiveFileLock.TryOpen(path, DateTime.UtcNow, out var setAside) is { } stream) return new ReminderPlanLock(stream, setAside);
            if (DateTime.UtcNow >= giveUpAt) return null;
            Thread.Sleep(RetryEvery);
        }
    }

    public void Dispose() => _stream.Dispose();
}
