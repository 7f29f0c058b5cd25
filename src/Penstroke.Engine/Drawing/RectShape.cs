using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A rectangle, optionally rounded, filled and/or stroked.</summary>
public sealed record RectShape(Vector2 Centre, Vector2 Size, float CornerRadius, Color? Fill, Color StrokeColor = default, float StrokeWidth = 0) : Shape;
