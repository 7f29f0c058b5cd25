/*
 * Turns the text of one level file into a definition, holding no state between calls. Parse opens
 * the JSON and hands its root to Read, which takes the fields one by one, leaving shapes to
 * ShapeParser and the two nested objects to their own readers. The first problem ends the reading
 * with an exception, so a caller gets a whole definition or none. LevelLibrary catches that
 * exception, logs it and remembers the file version as unusable.
 */
using System.Numerics;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Reads a level file (JSON, the format in docs/levels.md) into a <see cref="LevelDefinition"/>.
/// Anything wrong raises a <see cref="LevelFormatException"/> whose message names the field.
/// </summary>
public static class LevelFileParser
{
    private static readonly JsonDocumentOptions Options = new()
    {
        // Files are written by hand as well as by the level tool.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly string[] Fields =
        ["title", "pointsToCollect", "totalLineLength", "position", "half", "full", "checkPoints", "solution", "tutorialHand", "straight"];

    public static LevelDefinition Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonText.Parse(json, Options);
        }
        catch (JsonException error)
        {
            // Only the message is carried over, as LevelFormatException takes no inner exception.
            throw new LevelFormatException($"not valid JSON: {error.Message}");
        }

        // Elements cannot be read once their document is disposed, so Read must take out every
        // value before it returns.
        using (document) return Read(new JsonField(document.RootElement, "").Object(Fields));
    }

    private static LevelDefinition Read(JsonField root)
    {
        var title = root.Required("title").String();
        // The field is kept beside its number so that the check further down can still report
        // against it.
        var pointsToCollectField = root.Required("pointsToCollect");
        var pointsToCollect = pointsToCollectField.Int(1);
        var totalLineLength = root.Required("totalLineLength").Int(2);
        var position = root.Optional("position")?.Point() ?? Vector2.Zero;
        var half = ShapeParser.ParseAll(root.Required("half"));
        var full = ShapeParser.ParseAll(root.Required("full"));
        var checkPoints = ReadCheckPoints(root.Required("checkPoints"));
        var solution = root.Required("solution").Points(2);
        var hand = root.Optional("tutorialHand") is { } handField ? ReadHand(handField) : null;
        var straight = root.Optional("straight")?.Bool() ?? false;

        // This compares two fields, so it waits until both are read: with 5 check points, 5 passes
        // and 6 throws.
        if (pointsToCollect > checkPoints.Points.Count)
        {
            throw pointsToCollectField.Error($"{pointsToCollect} is more than the {checkPoints.Points.Count} check points, so no line could pass");
        }

        return new LevelDefinition(title, pointsToCollect, totalLineLength, position, half, full, checkPoints, solution, hand, straight);
    }

    private static CheckPointLayout ReadCheckPoints(JsonField field)
    {
        field.Object("radius", "points");
        return new CheckPointLayout(field.Required("radius").Positive(), field.Required("points").Points(1, "check point"));
    }

    private static TutorialHandPath ReadHand(JsonField field)
    {
        field.Object("path", "seconds");
        var path = field.Required("path").Points(2);
        // Leaving out the seconds gives a pass of 1.6 seconds.
        var seconds = field.Optional("seconds")?.Positive() ?? TutorialHandPath.DefaultSeconds;
        return new TutorialHandPath(path, seconds);
    }
}
