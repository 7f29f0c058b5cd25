namespace Penstroke.Engine;

/// <summary>
/// The one rule that keeps the interface and the world apart. A press is decided once: on something
/// that blocks clicks (a button, a panel's card or its dimmer) the whole hold is the interface's and the
/// world never sees it; anywhere else it is the world's. A world hold ends with its release, or is
/// called off the moment the pointer comes over something that blocks clicks (a button it strayed
/// onto, a panel that opened under it) or the host stops passing the hold on without a release; the
/// world then sees one cancelled frame and nothing more of that hold.
/// </summary>
public sealed class PointerClaim
{
    public HoldOwner Owner { get; private set; }

    /// <summary>
    /// Whether <see cref="WorldView"/> needs to know what lies under the pointer this frame: only on a
    /// press, or while the world holds it. Hit tests walk the whole interface, so they are skipped otherwise.
    /// </summary>
    public bool NeedsHitTest(PointerState device) => device.Pressed || (Owner == HoldOwner.World && device.Held);

    /// <summary>
    /// What the world sees of this frame's device pointer. <paramref name="overInterface"/>: something that
    /// blocks clicks lies under the pointer (read only when <see cref="NeedsHitTest"/> said so).
    /// </summary>
    public PointerState WorldView(PointerState device, bool overInterface)
    {
        var wasWorlds = Owner == HoldOwner.World;
        if (device.Pressed) Owner = overInterface ? HoldOwner.Interface : HoldOwner.World;
        else if (wasWorlds && device.Held && overInterface) Owner = HoldOwner.Interface;
        // The host may take a hold away without a release (an overlay drawn over the scene claimed it).
        var vanished = wasWorlds && !device.Pressed && !device.Held && !device.Released;
        var world = Owner == HoldOwner.World && !vanished
            ? device
            : device.Idle() with { Cancelled = wasWorlds && (vanished || Owner == HoldOwner.Interface) };
        if (!device.Held) Owner = HoldOwner.None;
        return world;
    }
}
