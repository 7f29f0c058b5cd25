namespace Penstroke.Game;

/// <summary>How much of a notification a locked screen may show.</summary>
public enum LockScreenVisibility
{
    /// <summary>Nothing at all.</summary>
    Secret = -1,

    /// <summary>That there is one, without its contents.</summary>
    Private = 0,

    /// <summary>All of it.</summary>
    Public = 1,
}
