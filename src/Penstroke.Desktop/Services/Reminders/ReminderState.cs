namespace Penstroke.Desktop;

/// <summary>Where a planned reminder stands: waiting for its time, or already posted to the desktop.</summary>
public enum ReminderState
{
    Pending,
    Delivered,
}
