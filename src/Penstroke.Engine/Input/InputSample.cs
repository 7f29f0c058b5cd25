using System.Numerics;

namespace Penstroke.Engine;

/// <summary>What the host read from its devices for one frame. Positions are canvas units, y down.</summary>
public readonly record struct InputSample(
    bool PointerPressed,
    bool PointerHeld,
    bool PointerReleased,
    Vector2 PointerCanvasPosition,
    IReadOnlyList<Key> KeysPressed,
    string TypedText)
{
    /// <summary>The same frame with the pointer taken: nothing pressed, held or released.</summary>
    public InputSample WithoutPointer() => this with { PointerPressed = false, PointerHeld = false, PointerReleased = false };

    /// <summary>The same frame with everything taken, for what lies beneath a modal overlay: no pointer, keys or text.</summary>
    public InputSample WithNothing() => WithoutPointer() with { KeysPressed = [], TypedText = "" };
}
