/*
 * Checks how a level library turns a name into a template or definition, and what it logs on the
 * way. Each test writes JSON into an in-memory asset store, builds a library over that store and a
 * recording log, then inspects both the answers and the log. The library and the test share the
 * store, so a test can replace a file and ask again. xUnit makes a new instance for each test
 * case, so files and log lines do not carry over.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class LevelLibraryTests
{
    private readonly InMemoryAssets _assets = new();
    private readonly RecordingLog _log = new();

    [Fact]
    public void Templates_come_from_both_sets_and_a_missing_file_is_no_template()
    {
        Write("Levels/Level7.json", LevelFixtures.SampleLevel);
        Write("Levelc/Level12.json", LevelFixtures.SampleLevel);
        var library = new LevelLibrary(_assets, _log);

        Assert.Equal("Levels/Level7", library.FindTemplate("Levels/Level7")?.Name);
        Assert.Equal("Levelc/Level12", library.FindTemplate("Levelc/Level12")?.Name);
        Assert.Equal("Sample", library.FindDefinition("Levels/Level7")?.Title);
        Assert.Null(library.FindTemplate("Levels/Level8"));
        Assert.Null(library.FindTemplate("Levelc/Level7"));
        // Info entries are allowed here, but a missing file must not raise a warning or an error.
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_malformed_file_is_logged_once_as_no_template_and_read_again_once_fixed()
    {
        // Emptying the array keeps the JSON valid, so the refusal has to come from checking the
        // content, and the message must name the field.
        Write("Levels/Level7.json", LevelFixtures.SampleWith(level => level["checkPoints"]!["points"] = new System.Text.Json.Nodes.JsonArray()));
        var library = new LevelLibrary(_assets, _log);

        Assert.Null(library.FindTemplate("Levels/Level7"));
        Assert.Null(library.FindTemplate("Levels/Level7"));

        // Two lookups of the same broken file leave one line, yet the lookup after the rewrite
        // must see the new content.
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("Level file Levels/Level7.json is malformed: checkPoints.points:", line);

        Write("Levels/Level7.json", LevelFixtures.SampleLevel);
        Assert.NotNull(library.FindTemplate("Levels/Level7"));
    }

    [Fact]
    public void A_malformed_file_never_breaks_a_scene_that_asks_for_it()
    {
        // The array and the object are left open, so this fails as JSON before any level field is
        // looked at.
        Write("Levels/Level1.json", "{ \"title\": \"Broken\", \"half\": [");
        var host = new HeadlessHost(new LambdaSceneBuilder(_ => { }), resources: new LevelLibrary(_assets, _log)).Load();

        Assert.Null(host.Scene.Instantiate("Levels/Level1"));
        Assert.Contains("Level file Levels/Level1.json is malformed: not valid JSON", Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("Levels/Level../../etc")]
    [InlineData("Levels/Level1/../../../outside")]
    [InlineData("Levels/Level01")]
    [InlineData("Levels/Level-1")]
    [InlineData("Levels/Level+1")]
    [InlineData("Levels/Level0")]
    [InlineData("Levels/Level 1")]
    [InlineData("Levels/Level1 ")]
    [InlineData("Levels/Level1.json")]
    [InlineData("Levels/Level٣")]
    [InlineData("Levels/Level99999999999")]
    [InlineData("Levels/Level")]
    [InlineData("levels/Level1")]
    [InlineData("Other/Level1")]
    [InlineData("/Levels/Level1")]
    [InlineData("")]
    public void A_name_outside_the_two_sets_finds_nothing_even_where_a_careless_path_would(string name)
    {
        // Each file sits where building the path from the name as given would lead.
        foreach (var decoy in new[]
                 {
                     "Levels/etc.json", "outside.json", "../outside.json", "Levels/Level01.json", "Levels/Level-1.json", "Levels/Level+1.json",
                     "Levels/Level0.json", "Levels/Level 1.json", "Levels/Level1 .json", "Levels/Level1.json.json", "Levels/Level٣.json",
                     "Levels/Level.json", "levels/Level1.json", "Other/Level1.json",
                 })
        {
            // Decoys hold a valid level, so a name that reached one would give a template, not
            // null. For example, Levels/Level1/../../../outside climbs out of Level1, Levels and
            // the root, to ../outside.json.
            Write(decoy, LevelFixtures.SampleLevel);
        }

        var library = new LevelLibrary(_assets, _log);

        Assert.Null(library.FindTemplate(name));
        // A refused name is silent, unlike a malformed file.
        Assert.Empty(_log.Lines);
    }

    private void Write(string path, string content) => _assets.Write(path, content);
}
