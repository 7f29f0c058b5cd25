namespace Penstroke.Engine;

/// <summary>Whose the current hold of the pointer is.</summary>
public enum HoldOwner
{
    /// <summary>No hold, or one the scene never saw begin.</summary>
    None,

    /// <summary>A press on the board: the scene's objects see it.</summary>
    World,

    /// <summary>A press on the interface, or a hold the interface took over: the scene's objects see nothing of it.</summary>
    Interface,
}
