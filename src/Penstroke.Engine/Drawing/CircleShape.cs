using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A disc and/or ring; a null fill or a zero stroke width leaves that part out.</summary>
public sealed record CircleShape(Vector2 Centre, float Radius, Color? Fill, Color StrokeColor = default, float StrokeWidth = 0) : Shape;
