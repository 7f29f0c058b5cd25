namespace Penstroke.Desktop;

/// <summary>The limits of the remote-configuration client; tests shorten the timeout and hand in a clock.</summary>
public sealed record RemoteConfigOptions
{
    /// <summary>The whole fetch, connecting and reading the body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A longer answer is cut off and refused.</summary>
    public int MaxAnswerBytes { get; init; } = 64 * 1024;

    public int MaxParameters { get; init; } = 64;

    public int MaxNameLength { get; init; } = 64;

    public int MaxTextLength { get; init; } = 4096;

    /// <summary>Whole-number parameters are selectors and counts: never negative, never this large.</summary>
    public long MaxWholeNumber { get; init; } = 1_000_000;

    /// <summary>How long a "429 Too Many Requests" without a usable Retry-After holds fetching back.</summary>
    public TimeSpan DefaultThrottle { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>No server can hold fetching back for longer than this, whatever its Retry-After says.</summary>
    public TimeSpan MaxThrottle { get; init; } = TimeSpan.FromDays(1);

    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    public static RemoteConfigOptions Default { get; } = new();
}
