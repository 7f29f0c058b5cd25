namespace Penstroke.Game;

/// <summary>Whether the reminder timer is now as asked, and if not, what stood in the way.</summary>
public sealed record ReminderTimerResult(bool Succeeded, ReminderTimerProblem Problem = ReminderTimerProblem.None)
{
    public static readonly ReminderTimerResult Done = new(true);
}
