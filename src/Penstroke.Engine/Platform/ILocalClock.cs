namespace Penstroke.Engine;

/// <summary>The local date and time of the player's machine (reminders are planned from it).</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
