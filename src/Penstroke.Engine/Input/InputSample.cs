using System.Numerics;

namespace Penstroke.Engine;

/// <summary>What the host read from its devices for one frame. Positions are canvas units, y down.</summary>
public readonly record struct InputSample(
    bool PointerPressed,
    bool PointerHeld,
    bool PointerReleased,
    Vector2 PointerCanvasPosition,
    IReadOnlyList<Key> KeysPressed,
    string TypedText);
