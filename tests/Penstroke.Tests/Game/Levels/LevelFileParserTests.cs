/*
 * Exercises the level format from three sides: broken files are refused with a message that starts
 * at the faulty field, a complete file is read value by value, and a written level reads back the
 * same. Nearly every case starts from LevelFixtures.SampleLevel. Broken ones apply a named edit
 * from Breakages through SampleWith, which parses the sample afresh each time, so edits do not
 * pile up. The expected numbers and indices therefore follow the sample and must change with it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class LevelFileParserTests
{
    /// <summary>
    /// Edits are looked up by name because attribute arguments must be constants and cannot hold
    /// delegates. Indices into "half" follow the sample's order: polyline, polygon, circle, arc,
    /// rect. Some edits work only against its values: an arc end of 0 equals its start, and a
    /// corner of 0.3 exceeds 0.25, half the rect's shorter side of 0.5. The misspelt names are
    /// added beside the correct ones, so they are refused for being unknown, not because something
    /// is missing.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> Breakages = new()
    {
        ["no title"] = level => level.Remove("title"),
        ["no check points"] = level => level.Remove("checkPoints"),
        ["points to collect as text"] = level => level["pointsToCollect"] = "2",
        ["points to collect not whole"] = level => level["pointsToCollect"] = 1.5,
        ["points to collect zero"] = level => level["pointsToCollect"] = 0,
        ["more to collect than there are"] = level => level["pointsToCollect"] = 4,
        ["line limit too short"] = level => level["totalLineLength"] = 1,
        ["position not a point"] = level => level["position"] = "centre",
        ["colour by name"] = level => Shape(level, "half", 0)["color"] = "red",
        ["colour too short"] = level => Shape(level, "half", 1)["fill"] = "#ef835",
        ["unknown shape"] = level => Shape(level, "half", 2)["type"] = "blob",
        ["misspelt field"] = level => Shape(level, "half", 0)["colour"] = "#2d3142",
        ["shape not an object"] = level => level["half"]!.AsArray()[3] = 7,
        ["circle drawing nothing"] = level => Shape(level, "half", 2).Remove("fill"),
        ["outline without width"] = level => Shape(level, "half", 4).Remove("width"),
        ["arc with no sweep"] = level => Shape(level, "half", 3)["end"] = 0,
        ["rect corner too round"] = level => Shape(level, "half", 4)["corner"] = 0.3,
        ["polygon of two points"] = level => Shape(level, "half", 1)["points"]!.AsArray().RemoveAt(0),
        ["no full shapes"] = level => level["full"] = new JsonArray(),
        ["empty check points"] = level => level["checkPoints"]!["points"] = new JsonArray(),
        ["check point of one number"] = level => level["checkPoints"]!["points"]!.AsArray()[2] = new JsonArray(1),
        ["check point radius zero"] = level => level["checkPoints"]!["radius"] = 0,
        ["solution of one point"] = level => level["solution"]!.AsArray().RemoveAt(1),
        ["hand without a path"] = level => level["tutorialHand"]!.AsObject().Remove("path"),
        ["unknown top-level field"] = level => level["pointsToCollcet"] = 2,
        ["straight as text"] = level => level["straight"] = "yes",
    };

    /// <summary>
    /// The first argument has to be a key of Breakages, or the lookup throws before the parser
    /// runs. Paths in the messages count from zero, so "checkPoints.points[2]" is the third point.
    /// </summary>
    [Theory]
    [InlineData("no title", "title: is missing")]
    [InlineData("no check points", "checkPoints: is missing")]
    [InlineData("points to collect as text", "pointsToCollect: expected a whole number")]
    [InlineData("points to collect not whole", "pointsToCollect: expected a whole number")]
    [InlineData("points to collect zero", "pointsToCollect: must be at least 1")]
    [InlineData("more to collect than there are", "pointsToCollect: 4 is more than the 3 check points")]
    [InlineData("line limit too short", "totalLineLength: must be at least 2")]
    [InlineData("position not a point", "position: expected [x, y]")]
    [InlineData("colour by name", "half[0].color: expected a colour")]
    [InlineData("colour too short", "half[1].fill: expected a colour")]
    [InlineData("unknown shape", "half[2].type: unknown shape type \"blob\"")]
    [InlineData("misspelt field", "half[0].colour: unknown field")]
    [InlineData("shape not an object", "half[3]: expected an object")]
    [InlineData("circle drawing nothing", "half[2]: needs a \"fill\"")]
    [InlineData("outline without width", "half[4].stroke: is set but \"width\" is not")]
    [InlineData("arc with no sweep", "half[3].end: must differ from start")]
    [InlineData("rect corner too round", "half[4].corner: must be between 0 and half the shorter side")]
    [InlineData("polygon of two points", "half[1].points: needs at least 3 points, found 2")]
    [InlineData("no full shapes", "full: needs at least 1 shape, found 0")]
    [InlineData("empty check points", "checkPoints.points: needs at least 1 check point, found 0")]
    [InlineData("check point of one number", "checkPoints.points[2]: expected [x, y], found [1]")]
    [InlineData("check point radius zero", "checkPoints.radius: must be greater than 0")]
    [InlineData("solution of one point", "solution: needs at least 2 points, found 1")]
    [InlineData("hand without a path", "tutorialHand.path: is missing")]
    [InlineData("unknown top-level field", "pointsToCollcet: unknown field")]
    [InlineData("straight as text", "straight: expected true or false")]
    public void A_broken_level_is_refused_with_a_message_naming_the_field(string breakage, string expectedMessage)
    {
        var json = LevelFixtures.SampleWith(Breakages[breakage]);

        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse(json));

        // Only the start is compared: the field's path and the reason are fixed, while any detail
        // after them may change freely.
        Assert.StartsWith(expectedMessage, error.Message);
    }

    /// <summary>
    /// "[1, 2]" is valid JSON, so it passes the syntax check and fails on its kind. With no field
    /// to name, the message says "the file" instead.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{ \"title\": ", "not valid JSON")]
    [InlineData("[1, 2]", "the file: expected an object")]
    public void Text_that_is_not_a_level_object_is_refused(string json, string expectedMessage)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse(json));
        Assert.StartsWith(expectedMessage, error.Message);
    }

    [Fact]
    public void Every_part_of_the_format_is_read_with_its_defaults()
    {
        // The sample goes in unedited here, with its comment line and trailing comma, so the
        // parser itself has to accept both. SampleWith would have dropped them by writing the JSON
        // out again.
        var level = LevelFileParser.Parse(LevelFixtures.SampleLevel);

        Assert.Equal(("Sample", 2, 20), (level.Title, level.PointsToCollect, level.TotalLineLength));
        Assert.Equal(new Vector2(0.5f, -0.25f), level.Position);
        // Assert.Collection demands exactly one check per shape, in file order. Omitted fields
        // show their defaults: the polyline is not closed and the circle, having no stroke, has
        // stroke width 0.
        Assert.Collection(
            level.Half,
            shape => Assert.False(Assert.IsType<PolylineShape>(shape).Closed),
            shape => Assert.Equal(Color.FromHex("#ef8354"), Assert.IsType<PolygonShape>(shape).Fill),
            shape => Assert.Equal((0f, 0.5f), (Assert.IsType<CircleShape>(shape).StrokeWidth, ((CircleShape)shape).Radius)),
            shape => Assert.Equal((0f, 90f), (Assert.IsType<ArcShape>(shape).StartDegrees, ((ArcShape)shape).EndDegrees)),
            shape =>
            {
                var rect = Assert.IsType<RectShape>(shape);
                Assert.Null(rect.Fill);
                // The last two digits of "#2d314280" are the alpha: hexadecimal 80 is 128, so
                // about 0.502 of 255, compared to three decimals.
                Assert.Equal(128 / 255f, rect.StrokeColor.A, 3);
                Assert.Equal((0.1f, 0.05f), (rect.CornerRadius, rect.StrokeWidth));
            });
        Assert.True(Assert.IsType<PolylineShape>(Assert.Single(level.Full)).Closed);
        Assert.Equal(0.3f, level.CheckPoints.Radius);
        Assert.Equal([new(0, -0.8f), new(0, 0), new(0, 0.8f)], level.CheckPoints.Points);
        Assert.Equal(2f, level.TutorialHand!.Seconds);
        Assert.False(level.Straight);

        // These two fields are optional, unlike the title: without them the level sits at the
        // origin and has no tutorial hand.
        var plain = LevelFileParser.Parse(LevelFixtures.SampleWith(l =>
        {
            l.Remove("position");
            l.Remove("tutorialHand");
        }));
        Assert.Equal(Vector2.Zero, plain.Position);
        Assert.Null(plain.TutorialHand);
    }

    [Fact]
    public void What_the_writer_writes_reads_back_the_same()
    {
        // The sample leaves "straight" out, which reads as false. Setting it to true makes the
        // final assertion fail if the writer drops the field.
        var level = LevelFileParser.Parse(LevelFixtures.SampleWith(l => l["straight"] = true));
        var written = LevelFileWriter.Write(level);

        var reread = LevelFileParser.Parse(written);

        // Equal texts show that writing is stable, but a field the writer left out would be absent
        // from both. The comparisons below go back to the first parsed level to catch such a loss.
        Assert.Equal(written, LevelFileWriter.Write(reread));
        Assert.Equal(level.Half.Count, reread.Half.Count);
        Assert.Equal(level.Half[4], reread.Half[4]);
        Assert.Equal(level.CheckPoints.Points, reread.CheckPoints.Points);
        Assert.Equal(level.TutorialHand!.Path, reread.TutorialHand!.Path);
        Assert.True(reread.Straight);
    }

    /// <summary>
    /// Returns the live node inside the level, so changing it edits the level itself. It throws if
    /// the list is absent, the index is out of range or the entry is not an object.
    /// </summary>
    private static JsonObject Shape(JsonObject level, string list, int index) => level[list]!.AsArray()[index]!.AsObject();
}
