namespace Penstroke.Desktop;

/// <summary>What installing or removing the reminder timer did, in a sentence for the player.</summary>
public sealed record ReminderTimerOutcome(bool Succeeded, string Message);
