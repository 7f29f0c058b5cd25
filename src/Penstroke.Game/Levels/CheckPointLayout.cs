using System.Numerics;

namespace Penstroke.Game;

/// <summary>A level's check points: their places and the radius within which the finger marks one.</summary>
public sealed record CheckPointLayout(float Radius, IReadOnlyList<Vector2> Points);
