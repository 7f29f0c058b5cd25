using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// One notification as the scheduler takes it, fields in the scheduler's order. Icons are names the
/// installed game provides; <see cref="FireTime"/> is local wall-clock time.
/// </summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    public string? SmallIcon { get; init; }

    public required DateTime FireTime { get; init; }

    public string? LargeIcon { get; init; }

    public NotificationStyle Style { get; init; }

    public int Number { get; init; }

    public bool AutoCancelOnTap { get; init; }

    public bool UsesStopwatch { get; init; }

    public string? Group { get; init; }

    public bool IsGroupSummary { get; init; }

    /// <summary>0 alerts for every notification of the group.</summary>
    public int GroupAlertBehaviour { get; init; }

    public string? SortKey { get; init; }

    public string? IntentData { get; init; }

    public bool ShowsTimestamp { get; init; }

    public bool ShowsCustomTimestamp { get; init; }

    /// <summary>All components 0 leaves the colour to the scheduler.</summary>
    public Color Colour { get; init; }

    /// <summary>Zero for a notification shown once.</summary>
    public TimeSpan RepeatInterval { get; init; }

    /// <summary>Unused unless <see cref="ShowsCustomTimestamp"/>; default for none.</summary>
    public DateTime CustomTimestamp { get; init; }
}
