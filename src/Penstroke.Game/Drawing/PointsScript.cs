using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Marks a check point of a level; touched once the finger has passed it in the current attempt.</summary>
public sealed class PointsScript : Component
{
    public bool isTouched;
}
