/*
 * Builds levels from recipes, saves them as numbered JSON files and refreshes the tables in
 * docs/levels.md. WriteAll runs the whole job: it generates the sets, passes each to WriteSet,
 * then hands the same generated levels to WithTables, so files and tables agree. The preview
 * command uses only Generate and WriteSet and leaves the document alone; validation uses Generate
 * without writing anything.
 */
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
        // ToList forces every recipe to run here, so one that throws does so before any level file
        // is touched.
        var sets = LevelSets.All.Select(set => (set, Generate(set))).ToList();
        foreach (var (set, levels) in sets) WriteSet(Path.Combine(repositoryRoot, "assets", set.Folder), levels);
        var docs = Path.Combine(repositoryRoot, "docs", "levels.md");
        File.WriteAllText(docs, WithTables(File.ReadAllText(docs), sets));
        Console.WriteLine($"{docs}: level tables");
        return 0;
    }

    /// <summary>The files of one set, Level1.json on; files numbered past its last level are removed.</summary>
    public static void WriteSet(string folder, IReadOnlyList<GeneratedLevel> levels)
    {
        Directory.CreateDirectory(folder);
        for (var i = 0; i < levels.Count; i++)
        {
            var path = Path.Combine(folder, FileName(i + 1));
            var level = levels[i].Definition;
            File.WriteAllText(path, LevelFileWriter.Write(level));
            Console.WriteLine($"{path}: {level.Title}, collect {level.PointsToCollect} of {level.CheckPoints.Points.Count}, at most {level.TotalLineLength} points");
        }

        // Clears leftovers from a longer set and stops at the first missing number: after writing
        // 60 levels it tries Level61.json, Level62.json and on until one is absent.
        for (var n = levels.Count + 1; File.Exists(Path.Combine(folder, FileName(n))); n++) File.Delete(Path.Combine(folder, FileName(n)));
    }

    public static List<GeneratedLevel> Generate(LevelSet set) => Generate(set.Recipes, set.Rules, set.HandUpTo);

    /// <summary>
    /// The index counts from zero, so handUpTo 2 gives the hand to levels 1 and 2, and 0 gives it
    /// to none.
    /// </summary>
    public static List<GeneratedLevel> Generate(Func<LevelRecipe>[] recipes, LevelRules rules, int handUpTo) =>
        recipes.Select((make, i) =>
        {
            var recipe = make();
            return new GeneratedLevel(recipe, recipe.ToDefinition(rules, withTutorialHand: i < handUpTo));
        }).ToList();

    public static string FileName(int number) => $"Level{number.ToString(CultureInfo.InvariantCulture)}.json";

    /// <summary>The document with the part between the markers replaced by the tables of the current sets.</summary>
    public static string WithTables(string document) => WithTables(document, LevelSets.All.Select(set => (set, Generate(set))).ToList());

    private static string WithTables(string document, IReadOnlyList<(LevelSet Set, List<GeneratedLevel> Levels)> sets)
    {
        var start = document.IndexOf(TableStart, StringComparison.Ordinal);
        var end = document.IndexOf(TableEnd, StringComparison.Ordinal);
        // With the start marker found, end < start catches both a missing end marker (-1) and
        // markers in the wrong order.
        if (start < 0 || end < start) throw new InvalidDataException($"docs/levels.md lacks the markers {TableStart} … {TableEnd}");
        // Both markers stay in the result, so the next run can find them again.
        return document[..(start + TableStart.Length)] + "\n" + Tables(sets) + document[end..];
    }

    private static string Tables(IReadOnlyList<(LevelSet Set, List<GeneratedLevel> Levels)> sets)
    {
        // Explicit \n and the invariant culture keep the generated text the same on every system
        // and locale.
        var text = new StringBuilder();
        foreach (var (set, levels) in sets)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n{set.Description}\n\n");
            text.Append("| N | Figure | Missing part | Check points | `pointsToCollect` | `totalLineLength` | Stroke length |\n");
            text.Append("|---|---|---|---|---|---|---|\n");
            for (var i = 0; i < levels.Count; i++)
            {
                var (recipe, level) = levels[i];
                var hand = level.TutorialHand is null ? "" : " (with the tutorial hand)";
                var length = new PolylinePath(level.Solution).Length;
                text.Append(CultureInfo.InvariantCulture, $"| {i + 1} | {level.Title}{hand} | {recipe.MissingPart} | {level.CheckPoints.Points.Count} | {level.PointsToCollect} | {level.TotalLineLength} | {length:0.00} |\n");
            }
        }

        // The last row already ends its line, so this adds the blank line that separates the table
        // from the end marker.
        return text.Append('\n').ToString();
    }
}
