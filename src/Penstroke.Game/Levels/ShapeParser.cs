/*
 * Turns the entries of a figure's list into Shape objects. Parse reads an entry's type first,
 * since that decides which other fields are allowed, then checks the names and passes the entry to
 * the reader for that type. Circles and rects share FillAndStroke for their paint. Failures are
 * raised through the JsonField concerned, so the message carries the path of the entry or field at
 * fault.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Reads one drawing primitive of a level file: polyline, polygon, circle, arc or rect.</summary>
internal static class ShapeParser
{
    /// <summary>
    /// These names are part of the file format: LevelFileWriter writes them and Parse matches them,
    /// so changing one makes existing files with that type unreadable.
    /// </summary>
    public const string Polyline = "polyline";
    public const string Polygon = "polygon";
    public const string Circle = "circle";
    public const string Arc = "arc";
    public const string Rect = "rect";

    /// <summary>
    /// An empty list is an error, and ToArray parses the shapes now, while the JSON document is
    /// still open.
    /// </summary>
    public static IReadOnlyList<Shape> ParseAll(JsonField list) => list.Items(1, "shape").Select(Parse).ToArray();

    public static Shape Parse(JsonField shape)
    {
        var type = shape.Required("type").String();
        // The match is exact and case-sensitive, so "Circle" is an unknown type.
        return type switch
        {
            Polyline => ParsePolyline(shape.Object("type", "points", "width", "color", "closed")),
            Polygon => new PolygonShape(shape.Object("type", "points", "fill").Required("points").Points(3), shape.Required("fill").Color()),
            Circle => ParseCircle(shape.Object("type", "centre", "radius", "fill", "stroke", "width")),
            Arc => ParseArc(shape.Object("type", "centre", "radius", "start", "end", "width", "color")),
            Rect => ParseRect(shape.Object("type", "centre", "size", "corner", "fill", "stroke", "width")),
            _ => throw shape.Required("type").Error($"unknown shape type \"{type}\" (expected {Polyline}, {Polygon}, {Circle}, {Arc} or {Rect})"),
        };
    }

    /// <summary>
    /// Two points are enough for a line, and it stays open unless "closed" is true.
    /// </summary>
    private static PolylineShape ParsePolyline(JsonField shape) => new(
        shape.Required("points").Points(2),
        shape.Required("width").Positive(),
        shape.Required("color").Color(),
        shape.Optional("closed")?.Bool() ?? false);

    private static CircleShape ParseCircle(JsonField shape)
    {
        var (fill, stroke, width) = FillAndStroke(shape);
        return new CircleShape(shape.Required("centre").Point(), shape.Required("radius").Positive(), fill, stroke, width);
    }

    private static ArcShape ParseArc(JsonField shape)
    {
        var start = shape.Required("start").Float();
        var endField = shape.Required("end");
        var end = endField.Float();
        // Only equal angles are refused; an end below the start passes, as does 0 to 360.
        if (end == start) throw endField.Error("must differ from start, or the arc draws nothing");
        return new ArcShape(
            shape.Required("centre").Point(),
            shape.Required("radius").Positive(),
            start,
            end,
            shape.Required("width").Positive(),
            shape.Required("color").Color());
    }

    private static RectShape ParseRect(JsonField shape)
    {
        var sizeField = shape.Required("size");
        var size = sizeField.Point();
        // Point accepts any finite pair, so the sign of the width and height has to be checked
        // here.
        if (size.X <= 0 || size.Y <= 0) throw sizeField.Error("width and height must both be greater than 0");
        var corner = 0f;
        if (shape.Optional("corner") is { } cornerField)
        {
            corner = cornerField.Float();
            // A rect of 4 by 2 allows corners from 0 to 1; at 1 the short sides become half
            // circles.
            if (corner < 0 || corner > Math.Min(size.X, size.Y) / 2) throw cornerField.Error("must be between 0 and half the shorter side");
        }

        var (fill, stroke, width) = FillAndStroke(shape);
        return new RectShape(shape.Required("centre").Point(), size, corner, fill, stroke, width);
    }

    /// <summary>The optional fill and the optional outline (stroke colour with width) of a circle or rect; one of them must be there.</summary>
    private static (Color? Fill, Color Stroke, float Width) FillAndStroke(JsonField shape)
    {
        var fill = shape.Optional("fill")?.Color();
        var stroke = shape.Optional("stroke");
        var width = shape.Optional("width");
        // An outline needs both fields, so a lone one is reported at its own path. Null counts as
        // absent here too.
        if (stroke is null && width is not null) throw width.Value.Error("is set but \"stroke\" is not; give both or neither");
        if (stroke is not null && width is null) throw stroke.Value.Error("is set but \"width\" is not; give both or neither");
        if (fill is null && stroke is null) throw shape.Error("needs a \"fill\", a \"stroke\" with a \"width\", or both");
        // Without a stroke the width is 0, which LevelFileWriter also takes to mean no outline.
        // The checks above guarantee that width is present whenever stroke is.
        return stroke is null ? (fill, default, 0) : (fill, stroke.Value.Color(), width!.Value.Positive());
    }
}
