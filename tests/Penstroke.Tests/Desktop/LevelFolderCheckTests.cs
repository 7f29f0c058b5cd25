/*
 * Builds an assets folder with one level set missing, one without level files, or both in order,
 * and checks what LevelFolderCheck logs about it.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class LevelFolderCheckTests
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("Levels", null, "is missing")]
    [InlineData(null, "Levelc", "holds no Level*.json files")]
    public void Each_missing_or_empty_set_folder_is_one_error_naming_it(string? missingSet, string? emptySet, string? problem)
    {
        using var assets = new TempFolder();
        foreach (var set in new[] { "Levels", "Levelc" })
        {
            // The folder is not even created, unlike that of an empty set, which exists but holds
            // only a stray file.
            if (set == missingSet) continue;
            Directory.CreateDirectory(assets.File(set));
            // A stray file is not a level: an empty set's folder is no better than a missing one.
            File.WriteAllText(Path.Combine(assets.File(set), set == emptySet ? "notes.txt" : "Level1.json"), "{}");
        }

        var log = new RecordingLog();
        LevelFolderCheck.LogProblems(assets.Path, log);

        if (problem is null)
        {
            Assert.Empty(log.Entries);
            return;
        }

        // The other set is in order, so a second error would be a false alarm.
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"{assets.File(missingSet ?? emptySet!)} {problem}", error.Line);
    }
}
