using System.Text.Json;
using System.Text.Json.Nodes;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The real assets folder, and a small hand-written level that uses every part of the format.</summary>
internal static class LevelFixtures
{
    public const string SampleLevel = """
        {
          // notes are allowed: files are written by hand too
          "title": "Sample",
          "pointsToCollect": 2,
          "totalLineLength": 20,
          "position": [0.5, -0.25],
          "half": [
            { "type": "polyline", "points": [[-1, 0], [1, 0]], "width": 0.08, "color": "#2d3142" },
            { "type": "polygon", "points": [[0, 0], [1, 0], [0, 1]], "fill": "#ef8354" },
            { "type": "circle", "centre": [0, 1], "radius": 0.5, "fill": "#f6c453" },
            { "type": "arc", "centre": [0, 0], "radius": 1, "start": 0, "end": 90, "width": 0.1, "color": "#2d3142" },
            { "type": "rect", "centre": [0, -1], "size": [1, 0.5], "corner": 0.1, "stroke": "#2d314280", "width": 0.05 }
          ],
          "full": [
            { "type": "polyline", "points": [[0, -1], [0, 1], [1, 1]], "width": 0.09, "color": "#2d3142", "closed": true }
          ],
          "checkPoints": { "radius": 0.3, "points": [[0, -0.8], [0, 0], [0, 0.8]] },
          "solution": [[0, -1], [0, 1]],
          "tutorialHand": { "path": [[0, -1], [0, 1]], "seconds": 2 },
        }
        """;

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly Lazy<string> Assets = new(FindAssets);

    /// <summary>The repository's assets folder, found by walking up to the solution file.</summary>
    public static string AssetsFolder => Assets.Value;

    /// <summary>The repository's assets as the game reads them.</summary>
    public static IAssetSource AssetSource => new AssetFolder(AssetsFolder);

    /// <summary>A level of the real assets as its file describes it, "Levels/Level1" and so on.</summary>
    public static LevelDefinition Definition(string level)
    {
        var log = new RecordingLog();
        return new LevelLibrary(AssetSource, log).FindDefinition(level)
            ?? throw new InvalidOperationException($"{level} is missing or malformed: {string.Join("; ", log.Lines)}");
    }

    /// <summary>The sample level with one change applied.</summary>
    public static string SampleWith(Action<JsonObject> change)
    {
        var level = JsonNode.Parse(SampleLevel, documentOptions: Lenient)!.AsObject();
        change(level);
        return level.ToJsonString();
    }

    /// <summary>Every level file of both sets as its template name, "Levels/Level1" and so on.</summary>
    public static IEnumerable<string> AllLevelNames() =>
        new[] { "Levels", "Levelc" }.SelectMany(set => Directory.GetFiles(Path.Combine(AssetsFolder, set), "Level*.json")
            .Select(file => $"{set}/{Path.GetFileNameWithoutExtension(file)}")
            .OrderBy(name => name.Length).ThenBy(name => name, StringComparer.Ordinal));

    private static string FindAssets() => Path.Combine(LevelTool.RepositoryRoot.Find(), "assets");
}
