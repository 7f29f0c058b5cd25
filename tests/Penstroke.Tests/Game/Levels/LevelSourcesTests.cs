/*
 * Regenerates the levels and the documented tables in memory and compares them with the files on
 * disk, so a changed recipe or a hand-edited file fails until the level tool is run. The tests
 * only read; they do not repair what differs.
 */
using Penstroke.Game;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

/// <summary>The committed level files and the table of levels are exactly what the level tool makes from its recipes.</summary>
public class LevelSourcesTests
{
    [Fact]
    public void Every_level_file_is_what_its_recipe_generates()
    {
        foreach (var set in LevelSets.All)
        {
            var folder = Path.Combine(LevelFixtures.AssetsFolder, set.Folder);
            var levels = LevelWriter.Generate(set).Select(level => level.Definition).ToList();
            for (var i = 0; i < levels.Count; i++)
            {
                // File numbers start at 1 while the list starts at 0, so levels[0] is compared
                // with the file numbered 1.
                var path = Path.Combine(folder, LevelWriter.FileName(i + 1));
                Assert.True(File.Exists(path), $"{path} is missing; run the level tool");
                Assert.True(LevelFileWriter.Write(levels[i]) == File.ReadAllText(path), $"{path} differs from its recipe ({levels[i].Title}); run the level tool");
            }

            // The loop finds missing and differing files; only this count finds a leftover file
            // that no recipe makes any more.
            Assert.Equal(levels.Count, Directory.GetFiles(folder, "*.json").Length);
        }
    }

    [Fact]
    public void The_table_of_levels_in_the_docs_is_current()
    {
        var docs = Path.Combine(RepositoryRoot.Find(), "docs", "levels.md");
        var text = File.ReadAllText(docs);

        // Rewriting the tables must leave the text unchanged, which shows they were current.
        Assert.True(LevelWriter.WithTables(text) == text, "docs/levels.md lists other levels than the recipes make; run the level tool");
    }

    [Fact]
    public void Every_recipe_is_used_by_a_set()
    {
        // Recipes are matched by the method behind the delegate, so separate delegates over one
        // method count as the same recipe.
        var used = LevelSets.All.SelectMany(set => set.Recipes).Select(make => make.Method).ToHashSet();
        var unused = FigureCatalogue.All.Where(entry => !used.Contains(entry.Value.Method)).Select(entry => entry.Key).ToList();

        Assert.True(unused.Count == 0, $"recipes in no set: {string.Join(", ", unused)}");
    }
}
