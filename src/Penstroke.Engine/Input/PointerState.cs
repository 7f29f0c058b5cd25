using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The primary pointer as seen in the current frame. <paramref name="Cancelled"/> is set for one frame
/// when a hold is taken away without a release (the interface claimed it, or the host stopped passing
/// it on): whatever the hold was doing is called off, not finished.
/// </summary>
public readonly record struct PointerState(bool Pressed, bool Held, bool Released, Vector2 ScreenPosition, Vector2 WorldPosition, bool Cancelled = false)
{
    /// <summary>The same position with nothing pressed, held, released or cancelled.</summary>
    public PointerState Idle() => this with { Pressed = false, Held = false, Released = false, Cancelled = false };
}
