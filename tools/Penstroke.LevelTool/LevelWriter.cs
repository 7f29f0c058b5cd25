using System.Globalization;
using System.Text;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>Turns recipes into level files, and the sets into the table of levels in docs/levels.md.</summary>
internal static class LevelWriter
{
    public const string TableStart = "<!-- level tables: written by tools/Penstroke.LevelTool -->";
    public const string TableEnd = "<!-- end of level tables -->";

    public static int WriteAll(string repositoryRoot)
    {
        foreach (var set in LevelSets.All) WriteSet(Path.Combine(repositoryRoot, "assets", set.Folder), set.Recipes, set.Rules, set.HandUpTo);
        var docs = Path.Combine(repositoryRoot, "docs", "levels.md");
        File.WriteAllText(docs, WithTables(File.ReadAllText(docs)));
        Console.WriteLine($"{docs}: level tables");
        return 0;
    }

    /// <summary>The files of one set, Level1.json on; files numbered past the last recipe are removed.</summary>
    public static void WriteSet(string folder, Func<LevelRecipe>[] recipes, LevelRules rules, int handUpTo)
    {
        Directory.CreateDirectory(folder);
        var levels = Definitions(recipes, rules, handUpTo);
        for (var i = 0; i < levels.Count; i++)
        {
            var path = Path.Combine(folder, FileName(i + 1));
            File.WriteAllText(path, LevelFileWriter.Write(levels[i]));
            Console.WriteLine($"{path}: {levels[i].Title}, collect {levels[i].PointsToCollect} of {levels[i].CheckPoints.Points.Count}, at most {levels[i].TotalLineLength} points");
        }

        for (var n = levels.Count + 1; File.Exists(Path.Combine(folder, FileName(n))); n++) File.Delete(Path.Combine(folder, FileName(n)));
    }

    public static List<LevelDefinition> Definitions(Func<LevelRecipe>[] recipes, LevelRules rules, int handUpTo) =>
        recipes.Select((recipe, i) => recipe().ToDefinition(rules, withTutorialHand: i < handUpTo)).ToList();

    public static string FileName(int number) => $"Level{number.ToString(CultureInfo.InvariantCulture)}.json";

    /// <summary>The document with the part between the markers replaced by the current tables.</summary>
    public static string WithTables(string document)
    {
        var start = document.IndexOf(TableStart, StringComparison.Ordinal);
        var end = document.IndexOf(TableEnd, StringComparison.Ordinal);
        if (start < 0 || end < start) throw new InvalidDataException($"docs/levels.md lacks the markers {TableStart} … {TableEnd}");
        return document[..(start + TableStart.Length)] + "\n" + Tables() + document[end..];
    }

    private static string Tables()
    {
        var text = new StringBuilder();
        foreach (var set in LevelSets.All)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n{set.Description}\n\n");
            text.Append("| N | Figure | Missing part | Check points | `pointsToCollect` | `totalLineLength` | Stroke length |\n");
            text.Append("|---|---|---|---|---|---|---|\n");
            var recipes = set.Recipes.Select(make => make()).ToList();
            for (var i = 0; i < recipes.Count; i++)
            {
                var level = recipes[i].ToDefinition(set.Rules, withTutorialHand: i < set.HandUpTo);
                var hand = level.TutorialHand is null ? "" : " (with the tutorial hand)";
                var length = new PolylinePath(level.Solution).Length;
                text.Append(CultureInfo.InvariantCulture, $"| {i + 1} | {level.Title}{hand} | {recipes[i].MissingPart} | {level.CheckPoints.Points.Count} | {level.PointsToCollect} | {level.TotalLineLength} | {length:0.00} |\n");
            }
        }

        return text.Append('\n').ToString();
    }
}
