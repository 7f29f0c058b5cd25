using Penstroke.LevelTool;

// Writes the level files of both sets, and the table of levels in docs/levels.md:
//   dotnet run --project tools/Penstroke.LevelTool
// Writes chosen recipes as a set of their own, to look at on a contact sheet before they join a set:
//   dotnet run --project tools/Penstroke.LevelTool -- preview OUT_DIR NAME [NAME ...]
//   dotnet run --project tools/Penstroke.LevelTool -- list
// Plays every level of both sets (or of one folder of level files) with the real stroke and the lazy ones:
//   dotnet run --project tools/Penstroke.LevelTool -- validate [FOLDER]
return args switch
{
    [] => LevelWriter.WriteAll(RepositoryRoot.Find()),
    ["list"] => List(),
    ["validate"] => ValidationRun.Sets(Console.Out),
    ["validate", var folder] => ValidationRun.Folder(folder, Console.Out),
    ["preview", var folder, .. var names] when names.Length > 0 => Preview(folder, names),
    _ => Usage(),
};

static int List()
{
    foreach (var name in FigureCatalogue.All.Keys) Console.WriteLine(name);
    return 0;
}

static int Preview(string folder, string[] names)
{
    var unknown = names.Where(name => !FigureCatalogue.All.ContainsKey(name)).ToList();
    if (unknown.Count > 0)
    {
        Console.Error.WriteLine($"No recipe named {string.Join(", ", unknown)}; 'list' shows them all.");
        return 2;
    }

    LevelWriter.WriteSet(folder, LevelWriter.Generate(names.Select(name => FigureCatalogue.All[name]).ToArray(), LevelRules.Main, handUpTo: 0));
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Penstroke.LevelTool [list | preview OUT_DIR NAME [NAME ...] | validate [FOLDER]]");
    return 2;
}
