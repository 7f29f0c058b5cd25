namespace Penstroke.Desktop;

/// <summary>
/// One reminder of the plan file. The texts are stored as planned, so the reminder is posted in the
/// language the game was in when it planned it, whatever the delivering process's locale.
/// </summary>
/// <param name="FireAt">When it is due, with the offset the local time had then.</param>
/// <param name="DesktopId">The id the desktop's notification server gave it, once posted.</param>
public sealed record PlannedReminder(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    string? SmallIcon,
    string? LargeIcon,
    DateTimeOffset FireAt,
    ReminderState State = ReminderState.Pending,
    DateTimeOffset? DeliveredAt = null,
    uint? DesktopId = null);
