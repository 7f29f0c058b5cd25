using System.Numerics;

namespace Penstroke.Game;

/// <summary>The path the tutorial hand's fingertip traces, over and over, and how long one pass takes.</summary>
public sealed record TutorialHandPath(IReadOnlyList<Vector2> Path, float Seconds)
{
    public const float DefaultSeconds = 1.6f;
}
