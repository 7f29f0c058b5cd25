using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A filled simple polygon, convex or not.</summary>
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Color Fill) : Shape;
