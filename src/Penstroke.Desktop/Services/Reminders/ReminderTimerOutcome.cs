using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>What installing or removing the reminder timer did, in a sentence for the player, and what stood in the way when it failed.</summary>
public sealed record ReminderTimerOutcome(bool Succeeded, string Message, ReminderTimerProblem Problem = ReminderTimerProblem.None);
