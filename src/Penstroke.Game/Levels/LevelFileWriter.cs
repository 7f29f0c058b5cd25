/*
 * Builds the level file as text by hand, which gives control over line breaks that a serializer
 * would not. Write lays out the root fields in a fixed order, and the helpers below it each return
 * a finished piece of JSON. Values that the parser fills in by default, such as an open polyline
 * or a square corner, are left out. Field and type names must match those that LevelFileParser and
 * ShapeParser accept, since both reject unknown ones.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Writes a <see cref="LevelDefinition"/> as a level file that <see cref="LevelFileParser"/> reads back:
/// one shape a line and points as [x, y], so the files stay readable and diff well.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(LevelDefinition level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        // Serializing the title escapes quotes, backslashes and line breaks, which would otherwise
        // end the string early.
        text.Append($"  \"title\": {JsonSerializer.Serialize(level.Title)},\n");
        text.Append($"  \"pointsToCollect\": {level.PointsToCollect.ToString(CultureInfo.InvariantCulture)},\n");
        text.Append($"  \"totalLineLength\": {level.TotalLineLength.ToString(CultureInfo.InvariantCulture)},\n");
        text.Append($"  \"position\": {Point(level.Position)},\n");
        text.Append($"  \"half\": {Shapes(level.Half)},\n");
        text.Append($"  \"full\": {Shapes(level.Full)},\n");
        text.Append($"  \"checkPoints\": {{ \"radius\": {Number(level.CheckPoints.Radius)}, \"points\": {Points(level.CheckPoints.Points)} }},\n");
        // Written only when set, so files of curved parts read as before.
        if (level.Straight) text.Append("  \"straight\": true,\n");
        // Ends without a comma because it may be the last field; the optional hand brings its own
        // comma in front.
        text.Append($"  \"solution\": {Points(level.Solution)}");
        if (level.TutorialHand is { } hand)
        {
            text.Append($",\n  \"tutorialHand\": {{ \"path\": {Points(hand.Path)}, \"seconds\": {Number(hand.Seconds)} }}");
        }

        text.Append("\n}\n");
        return text.ToString();
    }

    private static string Shapes(IReadOnlyList<Shape> shapes) =>
        "[\n" + string.Join(",\n", shapes.Select(shape => "    " + Shape(shape))) + "\n  ]";

    /// <summary>
    /// A null value marks a field to omit, and Fields drops it. A new kind of shape needs a case
    /// here and one in ShapeParser.
    /// </summary>
    private static string Shape(Shape shape) => shape switch
    {
        PolylineShape line => Fields(
            ("type", Quote(ShapeParser.Polyline)), ("points", Points(line.Points)), ("width", Number(line.Width)),
            ("color", Colour(line.Color)), ("closed", line.Closed ? "true" : null)),
        PolygonShape polygon => Fields(("type", Quote(ShapeParser.Polygon)), ("points", Points(polygon.Points)), ("fill", Colour(polygon.Fill))),
        CircleShape circle => Fields(
            [("type", Quote(ShapeParser.Circle)), ("centre", Point(circle.Centre)), ("radius", Number(circle.Radius)),
             .. Paint(circle.Fill, circle.StrokeColor, circle.StrokeWidth)]),
        ArcShape arc => Fields(
            ("type", Quote(ShapeParser.Arc)), ("centre", Point(arc.Centre)), ("radius", Number(arc.Radius)),
            ("start", Number(arc.StartDegrees)), ("end", Number(arc.EndDegrees)), ("width", Number(arc.Width)), ("color", Colour(arc.Color))),
        RectShape rect => Fields(
            [("type", Quote(ShapeParser.Rect)), ("centre", Point(rect.Centre)), ("size", Point(rect.Size)),
             ("corner", rect.CornerRadius == 0 ? null : Number(rect.CornerRadius)), .. Paint(rect.Fill, rect.StrokeColor, rect.StrokeWidth)]),
        _ => throw new ArgumentException($"A level file has no form for {shape.GetType().Name}.", nameof(shape)),
    };

    /// <summary>
    /// Stroke and width hang on the same test because the parser refuses one without the other; a
    /// width of 0 means no outline.
    /// </summary>
    private static (string, string?)[] Paint(Color? fill, Color stroke, float width) =>
    [
        ("fill", fill is { } colour ? Colour(colour) : null),
        ("stroke", width > 0 ? Colour(stroke) : null),
        ("width", width > 0 ? Number(width) : null),
    ];

    /// <summary>
    /// Values arrive as ready JSON, already quoted where needed, so only the names get quotes here.
    /// </summary>
    private static string Fields(params (string Name, string? Value)[] fields) =>
        "{ " + string.Join(", ", fields.Where(f => f.Value is not null).Select(f => $"\"{f.Name}\": {f.Value}")) + " }";

    private static string Points(IEnumerable<Vector2> points) => "[" + string.Join(", ", points.Select(Point)) + "]";

    private static string Point(Vector2 point) => $"[{Number(point.X)}, {Number(point.Y)}]";

    // Four decimals: a fiftieth of a canvas unit, finer than the eye or the finger can tell.
    private static string Number(float value)
    {
        // For example, 1.23456 becomes 1.2346.
        var rounded = MathF.Round(value, 4);
        // A tiny negative such as -0.00001 rounds to negative zero, which equals 0 and is replaced
        // so that "0" is written, not "-0". The invariant culture keeps the decimal separator a
        // point, as JSON requires.
        return (rounded == 0 ? 0 : rounded).ToString("0.####", CultureInfo.InvariantCulture);
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);

    private static string Colour(Color color)
    {
        // Clamping keeps each channel within two hex digits: 1.2 gives ff, and 0.5 gives 127.5,
        // rounded to 128, or 80.
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        var hex = $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";
        // Alpha is written only when its byte is below 255, so 0.999, which rounds to 255, yields
        // the short form.
        return Quote(Byte(color.A) == 255 ? hex : hex + $"{Byte(color.A):x2}");
    }
}
