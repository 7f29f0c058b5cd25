using System.Numerics;

namespace Penstroke.Engine;

/// <summary>An open or closed stroked path.</summary>
public sealed record PolylineShape(IReadOnlyList<Vector2> Points, float Width, Color Color, bool Closed = false) : Shape;
