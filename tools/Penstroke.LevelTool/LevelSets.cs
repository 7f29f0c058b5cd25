namespace Penstroke.LevelTool;

/// <summary>The two level sets, in the order they are played.</summary>
internal static class LevelSets
{
    public static readonly LevelSet Main = new(
        "Levels",
        "Main set, `assets/Levels`:",
        LevelRules.Main,
        HandUpTo: 1,
        [Ladder.Recipe, Flower.Recipe, Balloon.Recipe, Smiley.Recipe, Mug.Recipe, House.Recipe, Umbrella.Recipe, Fish.Recipe, Kite.Recipe, Cart.Recipe]);

    public static readonly LevelSet Alternative = new(
        "Levelc",
        "Alternative set, `assets/Levelc`:",
        LevelRules.Gentle,
        HandUpTo: 1,
        [Flower.Recipe, Ladder.Recipe, Smiley.Recipe, Balloon.Recipe, House.Recipe, Mug.Recipe, Fish.Recipe, Umbrella.Recipe, Cart.Recipe, Kite.Recipe]);

    public static IReadOnlyList<LevelSet> All => [Main, Alternative];
}
