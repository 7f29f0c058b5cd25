namespace Penstroke.LevelTool;

/// <summary>One level set as the tool writes it: its folder under assets, its rules, how many of its first levels show the hand, and its recipes in order.</summary>
internal sealed record LevelSet(string Folder, string Description, LevelRules Rules, int HandUpTo, Func<LevelRecipe>[] Recipes);
