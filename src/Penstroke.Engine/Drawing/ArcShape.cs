using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A stroked arc, angles in degrees counter-clockwise from +x.</summary>
public sealed record ArcShape(Vector2 Centre, float Radius, float StartDegrees, float EndDegrees, float Width, Color Color) : Shape;
