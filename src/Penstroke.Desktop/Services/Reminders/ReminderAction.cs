namespace Penstroke.Desktop;

/// <summary>A reminder command given on the command line instead of playing.</summary>
public enum ReminderAction
{
    /// <summary>Post the reminders that are due and exit, without a window.</summary>
    Deliver,

    InstallTimer,

    RemoveTimer,
}
