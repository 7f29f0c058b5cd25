using System.Globalization;
using Penstroke.Game;
using Penstroke.LevelTool;

// Writes the level files of both sets into the assets folder:
//   dotnet run --project tools/Penstroke.LevelTool [-- ASSETS_DIR]
var assets = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets");
Write(Path.Combine(assets, "Levels"), LevelSets.Main, LevelRules.Main);
Write(Path.Combine(assets, "Levelc"), LevelSets.Alternative, LevelRules.Gentle);
return 0;

static void Write(string folder, Func<LevelRecipe>[] recipes, LevelRules rules)
{
    Directory.CreateDirectory(folder);
    for (var i = 0; i < recipes.Length; i++)
    {
        // Only the first level of a set shows the hand: after it the player knows what to do.
        var level = recipes[i]().ToDefinition(rules, withTutorialHand: i == 0);
        var path = Path.Combine(folder, $"Level{(i + 1).ToString(CultureInfo.InvariantCulture)}.json");
        File.WriteAllText(path, LevelFileWriter.Write(level));
        Console.WriteLine($"{path}: {level.Title}, {level.CheckPoints.Points.Count} check points, collect {level.PointsToCollect}, at most {level.TotalLineLength} points");
    }
}

static string FindRepositoryRoot()
{
    for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
    {
        if (File.Exists(Path.Combine(directory.FullName, "Penstroke.slnx"))) return directory.FullName;
    }

    throw new DirectoryNotFoundException("No Penstroke.slnx above the tool; pass the assets folder as the first argument.");
}
