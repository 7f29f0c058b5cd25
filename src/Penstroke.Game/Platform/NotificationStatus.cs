namespace Penstroke.Game;

/// <summary>What the scheduler knows of one notification id.</summary>
public enum NotificationStatus
{
    /// <summary>The scheduler cannot tell.</summary>
    Unavailable,

    /// <summary>The scheduler holds no notification of that id.</summary>
    None,

    /// <summary>Planned and not shown yet.</summary>
    Scheduled,

    /// <summary>Already shown.</summary>
    Delivered,
}
