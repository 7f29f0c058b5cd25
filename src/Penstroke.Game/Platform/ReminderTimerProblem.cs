namespace Penstroke.Game;

/// <summary>Why the reminder timer could not be set as asked.</summary>
public enum ReminderTimerProblem
{
    None = 0,

    /// <summary>No user session bus answers, or it refused a call.</summary>
    NoSessionBus,

    /// <summary>The bus answers but no systemd user manager is on it.</summary>
    NoSystemdUserManager,

    /// <summary>Neither a config folder nor a home folder gives the timer a place.</summary>
    NoPlace,

    /// <summary>The timer's files could not be written or removed.</summary>
    CannotWrite,

    /// <summary>The request failed in a way none of the others names.</summary>
    Unexpected,
}
