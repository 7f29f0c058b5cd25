using System.Numerics;

namespace Penstroke.Engine;

/// <summary>One primitive of a vector drawing, in the drawing's own units (y up).</summary>
public abstract record Shape;

/// <summary>An open or closed stroked path.</summary>
public sealed record PolylineShape(IReadOnlyList<Vector2> Points, float Width, Color Color, bool Closed = false) : Shape;

/// <summary>A filled simple polygon, convex or not.</summary>
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Color Fill) : Shape;

/// <summary>A disc and/or ring; a null fill or a zero stroke width leaves that part out.</summary>
public sealed record CircleShape(Vector2 Centre, float Radius, Color? Fill, Color StrokeColor = default, float StrokeWidth = 0) : Shape;

/// <summary>A stroked arc, angles in degrees counter-clockwise from +x.</summary>
public sealed record ArcShape(Vector2 Centre, float Radius, float StartDegrees, float EndDegrees, float Width, Color Color) : Shape;

/// <summary>A rectangle, optionally rounded, filled and/or stroked.</summary>
public sealed record RectShape(Vector2 Centre, Vector2 Size, float CornerRadius, Color? Fill, Color StrokeColor = default, float StrokeWidth = 0) : Shape;
