namespace Penstroke.LevelTool;

/// <summary>
/// The two level sets, in the order they are played (the curve each follows is in docs/levels.md).
/// The main set climbs quickly to long, exact strokes; the alternative set has more short straight
/// levels and tutorial help at the start, gentler limits, and other figures in its hard half.
/// </summary>
internal static class LevelSets
{
    public static readonly LevelSet Main = new(
        "Levels",
        "Main set, `assets/Levels`:",
        LevelRules.Main,
        HandUpTo: 2,
        [Ladder.Recipe, Lollipop.Recipe, Clock.Recipe, Sailboat.Recipe, Fence.Recipe, Table.Recipe, Hammer.Recipe,
            Apple.Recipe, Flower.Recipe, Windmill.Recipe, Tree.Recipe, Snowman.Recipe, Key.Recipe, Balloon.Recipe,
            Smiley.Recipe, Mug.Recipe, Dog.Recipe, Tent.Recipe, Arrow.Recipe, Leaf.Recipe, Cherries.Recipe,
            Igloo.Recipe, Cactus.Recipe, Padlock.Recipe, Spider.Recipe, Umbrella.Recipe, Sunflower.Recipe,
            Star.Recipe, Rocket.Recipe, Rainbow.Recipe, Bridge.Recipe, Teapot.Recipe, PalmTree.Recipe, Cat.Recipe,
            Rabbit.Recipe, Watermelon.Recipe, Kite.Recipe, Cart.Recipe, House.Recipe, Lighthouse.Recipe, Moon.Recipe,
            Pizza.Recipe, Octopus.Recipe, Car.Recipe, MusicNote.Recipe, Fish.Recipe, Anchor.Recipe, Bucket.Recipe,
            Donut.Recipe, Mouse.Recipe, Lightning.Recipe, King.Recipe, Tractor.Recipe, Cupcake.Recipe, Ghost.Recipe,
            Heart.Recipe, Pig.Recipe, Castle.Recipe, LightBulb.Recipe, Train.Recipe]);

    public static readonly LevelSet Alternative = new(
        "Levelc",
        "Alternative set, `assets/Levelc`:",
        LevelRules.Gentle,
        HandUpTo: 4,
        [Flower.Recipe, Ladder.Recipe, Robot.Recipe, HotAirBalloon.Recipe, Swing.Recipe, Lollipop.Recipe,
            Bicycle.Recipe, FryingPan.Recipe, NoodleBowl.Recipe, TrafficLight.Recipe, Helicopter.Recipe,
            Apple.Recipe, Tree.Recipe, Snowman.Recipe, Glasses.Recipe, Smiley.Recipe, Balloon.Recipe,
            Butterfly.Recipe, Mug.Recipe, Dog.Recipe, Tent.Recipe, Arrow.Recipe, Leaf.Recipe, Cherries.Recipe,
            Padlock.Recipe, Igloo.Recipe, Cactus.Recipe, Envelope.Recipe, Sunflower.Recipe, Star.Recipe,
            Umbrella.Recipe, Rainbow.Recipe, Bridge.Recipe, PalmTree.Recipe, Cat.Recipe, Rabbit.Recipe,
            Doghouse.Recipe, Pizza.Recipe, IceCream.Recipe, Kite.Recipe, House.Recipe, Moon.Recipe, Cart.Recipe,
            Octopus.Recipe, MusicNote.Recipe, Anchor.Recipe, Car.Recipe, Bucket.Recipe, Donut.Recipe, Mouse.Recipe,
            Ghost.Recipe, Cupcake.Recipe, King.Recipe, Tractor.Recipe, Lightning.Recipe, Carrot.Recipe, Heart.Recipe,
            LightBulb.Recipe, Snail.Recipe, Train.Recipe]);

    public static IReadOnlyList<LevelSet> All => [Main, Alternative];
}
