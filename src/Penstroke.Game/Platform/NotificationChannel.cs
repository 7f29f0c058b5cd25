namespace Penstroke.Game;

/// <summary>A notification channel as the scheduler registers it, fields in the scheduler's order.</summary>
/// <param name="VibrationPattern">Milliseconds off and on; null for none.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    IReadOnlyList<long>? VibrationPattern,
    LockScreenVisibility LockScreenVisibility);
