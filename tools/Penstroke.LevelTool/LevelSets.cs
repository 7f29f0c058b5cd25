namespace Penstroke.LevelTool;

/// <summary>The two level sets: the same ten figures, in different orders and under different rules.</summary>
internal static class LevelSets
{
    public static readonly Func<LevelRecipe>[] Main =
        [Ladder.Recipe, Flower.Recipe, Balloon.Recipe, Smiley.Recipe, Mug.Recipe, House.Recipe, Umbrella.Recipe, Fish.Recipe, Kite.Recipe, Cart.Recipe];

    public static readonly Func<LevelRecipe>[] Alternative =
        [Flower.Recipe, Ladder.Recipe, Smiley.Recipe, Balloon.Recipe, House.Recipe, Mug.Recipe, Fish.Recipe, Umbrella.Recipe, Cart.Recipe, Kite.Recipe];
}
