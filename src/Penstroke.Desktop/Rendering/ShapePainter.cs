/*
 * Paints a list of polylines, polygons, circles, arcs and rounded rectangles in list order, so
 * later shapes cover earlier ones. Draw takes one length scale from the matrix and sends each
 * shape down its own branch, where points go through the whole matrix while widths and radii take
 * the scale. Outlines are built in drawing units and mapped to pixels by Transform just before
 * they are drawn. The outline lists and pixel arrays are scratch space shared by these steps, so
 * an instance must not draw from two threads at once.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Penstroke.Engine;
using EngineColor = Penstroke.Engine.Color;

namespace Penstroke.Desktop;

/// <summary>Draws vector shapes through a matrix from drawing units to render-target pixels, tinted.</summary>
public sealed class ShapePainter(Painter painter, StrokeStrip strokes)
{
    /// <summary>
    /// Keyed by reference rather than by the record's value equality, and held weakly: an entry
    /// goes once its polygon is collected.
    /// </summary>
    private readonly ConditionalWeakTable<PolygonShape, int[]> _triangles = new();
    private readonly List<Vector2> _outline = [];
    private readonly List<Vector2> _innerOutline = [];
    private Vector2[] _pixels = new Vector2[256];
    /// <summary>
    /// A second buffer, because a band needs its outer and inner edges in pixels at the same time.
    /// </summary>
    private Vector2[] _innerPixels = new Vector2[256];

    public void Draw(IReadOnlyList<Shape> shapes, Matrix3x2 toPixels, EngineColor tint)
    {
        // With axis scales of 2 and 8, a width of 3 becomes 3 × √16 = 12 pixels whatever its
        // direction.
        var scale = UniformScale(toPixels);
        // An index loop: a foreach over the read-only list would box its enumerator for every drawing.
        for (var i = 0; i < shapes.Count; i++)
        {
            switch (shapes[i])
            {
                case PolylineShape line:
                    var points = Transform(line.Points, toPixels, ref _pixels);
                    strokes.Draw(points, line.Width * scale, line.Color.Multiply(tint).ToRaylib(), line.Closed, round: true);
                    break;
                case PolygonShape polygon:
                    FillPolygon(polygon, toPixels, tint);
                    break;
                case CircleShape circle:
                    DrawCircle(circle, toPixels, scale, tint);
                    break;
                case ArcShape arc:
                    DrawArc(arc, toPixels, scale, tint);
                    break;
                case RectShape rect:
                    DrawRect(rect, toPixels, scale, tint);
                    break;
            }
        }
    }

    /// <summary>How much the matrix scales a length, taken as the geometric mean of its axes.</summary>
    public static float UniformScale(Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private void FillPolygon(PolygonShape polygon, Matrix3x2 toPixels, EngineColor tint)
    {
        // Shapes are immutable records, so a polygon's triangles are worked out once.
        var triangles = _triangles.GetValue(polygon, p => Triangulator.Triangulate(p.Points).ToArray());
        // The cached indices still fit, since Transform keeps the points' order and count.
        var points = Transform(polygon.Points, toPixels, ref _pixels);
        var color = polygon.Fill.Multiply(tint).ToRaylib();
        Painter.Triangles(points, triangles, color);
    }

    private void DrawCircle(CircleShape circle, Matrix3x2 toPixels, float scale, EngineColor tint)
    {
        var centre = Vector2.Transform(circle.Centre, toPixels);
        var radius = circle.Radius * scale;
        if (circle.Fill is { } fill) painter.Disc(centre, radius, fill.Multiply(tint).ToRaylib());
        if (circle.StrokeWidth > 0 && circle.StrokeColor.A > 0)
        {
            // The stroke straddles the circumference: radius 10 and width 4 give a ring from 8 to
            // 12, over the fill already drawn.
            var halfWidth = circle.StrokeWidth * scale / 2;
            Painter.Ring(centre, radius - halfWidth, radius + halfWidth, circle.StrokeColor.Multiply(tint).ToRaylib());
        }
    }

    private void DrawArc(ArcShape arc, Matrix3x2 toPixels, float scale, EngineColor tint)
    {
        if (arc.Width <= 0) return;
        var halfWidth = arc.Width / 2;
        // A 120 degree sweep counts as two quarters. Both edges share this count, taken from the
        // larger outer radius, so their points pair up across the band.
        var segments = Math.Max(2, Outlines.SegmentsPerQuarter((arc.Radius + halfWidth) * scale) * (int)MathF.Ceiling(MathF.Abs(arc.EndDegrees - arc.StartDegrees) / 90));
        Outlines.Arc(arc.Centre, arc.Radius + halfWidth, arc.StartDegrees, arc.EndDegrees, segments, _outline);
        // An arc wider than twice its radius would get a negative inner radius; at 0 the band
        // reaches the centre instead.
        Outlines.Arc(arc.Centre, Math.Max(0, arc.Radius - halfWidth), arc.StartDegrees, arc.EndDegrees, segments, _innerOutline);
        var outer = Transform(_outline, toPixels, ref _pixels);
        var inner = Transform(_innerOutline, toPixels, ref _innerPixels);
        var color = arc.Color.Multiply(tint).ToRaylib();
        painter.OpenBand(outer, inner, color);

        // Round ends, like the ink of a stroked path.
        var capRadius = halfWidth * scale;
        // One segment leaves only the two end points on the centre line. Reusing the outline is
        // fine here because the band has been drawn.
        Outlines.Arc(arc.Centre, arc.Radius, arc.StartDegrees, arc.EndDegrees, 1, _outline);
        painter.Disc(Vector2.Transform(_outline[0], toPixels), capRadius, color);
        painter.Disc(Vector2.Transform(_outline[1], toPixels), capRadius, color);
    }

    private void DrawRect(RectShape rect, Matrix3x2 toPixels, float scale, EngineColor tint)
    {
        // Zero also marks a missing or fully transparent stroke, which ends the method after the
        // fill.
        var halfStroke = rect.StrokeWidth > 0 && rect.StrokeColor.A > 0 ? rect.StrokeWidth / 2 : 0;
        var segments = Outlines.SegmentsPerQuarter((rect.CornerRadius + halfStroke) * scale);
        if (rect.Fill is { } fill)
        {
            Outlines.RoundedRect(rect.Centre, rect.Size, rect.CornerRadius, segments, _outline);
            painter.ConvexFill(Transform(_outline, toPixels, ref _pixels), fill.Multiply(tint).ToRaylib());
        }

        if (halfStroke <= 0) return;
        // Size 100 × 60, corner 10 and stroke 4 give an outer edge of 104 × 64 with corner 12 and
        // an inner one of 96 × 56 with corner 8, which keeps the border even round the corners.
        Outlines.RoundedRect(rect.Centre, rect.Size + new Vector2(2 * halfStroke), rect.CornerRadius + halfStroke, segments, _outline);
        Outlines.RoundedRect(rect.Centre, rect.Size - new Vector2(2 * halfStroke), Math.Max(0, rect.CornerRadius - halfStroke), segments, _innerOutline);
        painter.Band(Transform(_outline, toPixels, ref _pixels), Transform(_innerOutline, toPixels, ref _innerPixels), rect.StrokeColor.Multiply(tint).ToRaylib());
    }

    private static ReadOnlySpan<Vector2> Transform(IReadOnlyList<Vector2> points, Matrix3x2 matrix, ref Vector2[] buffer)
    {
        // The old contents are not copied, as the loop overwrites what is used; 300 points grow a
        // buffer of 256 to 512.
        if (buffer.Length < points.Count) buffer = new Vector2[Math.Max(points.Count, buffer.Length * 2)];
        for (var i = 0; i < points.Count; i++) buffer[i] = Vector2.Transform(points[i], matrix);
        // A view into the buffer, good only until the next Transform into the same one.
        return buffer.AsSpan(0, points.Count);
    }
}
