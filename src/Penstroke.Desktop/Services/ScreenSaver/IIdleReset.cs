namespace Penstroke.Desktop;

/// <summary>What the host can do itself where no desktop service keeps the screen on: tell the display the user is still there.</summary>
public interface IIdleReset : IDisposable
{
    /// <summary>How it is done, for the log.</summary>
    string Description { get; }

    void Reset();
}
