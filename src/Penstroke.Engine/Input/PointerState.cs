using System.Numerics;

namespace Penstroke.Engine;

/// <summary>The primary pointer as seen in the current frame.</summary>
public readonly record struct PointerState(bool Pressed, bool Held, bool Released, Vector2 ScreenPosition, Vector2 WorldPosition);
