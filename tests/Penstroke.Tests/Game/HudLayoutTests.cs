/*
 * Checks the geometry of the playing screen's top row on a game started through GameHarness. One
 * test compares the level label's box with the gold counter's rim and the settings button; the
 * other compares the rim with the pill it surrounds. Both reach the rim through the
 * Rig-independent helper Rim, which looks it up beside goldBG.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The top row of the playing screen: the level label in the middle and the gold counter beside it.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Up to eight characters the label keeps size 76; beyond that the size shrinks by 8 / length.
    /// "LEVEL 123" has nine characters, so 76 * 8 / 9 is about 67.56.
    /// </summary>
    [Theory]
    [InlineData(1, "LEVEL 1", 76)]
    [InlineData(60, "LEVEL 60", 76)]
    [InlineData(123, "LEVEL 123", 76 * 8 / 9f)]
    [InlineData(12345, "LEVEL 12345", 76 * 8 / 11f)]
    public void The_level_label_is_centred_clear_of_the_gold_counter_and_a_long_one_takes_a_smaller_font(int level, string shown, float fontSize)
    {
        var game = GameHarness.StartedAt(level);
        game.Host.Step();
        var label = game.Manager.textLevelCounter;
        var rim = Rim(game);

        Assert.Equal(shown, label.Content);
        Assert.Equal(fontSize, label.FontSize, 2);
        Assert.Equal(Camera.CanvasSize.X / 2, label.Centre.X, 1);
        Assert.True(label.Centre.X + label.Size.X / 2 < rim.Centre.X - rim.Size.X / 2, "the label's box reaches into the gold counter");
        var settings = game.Manager.settingsButton.GetComponent<Image>()!;
        Assert.True(label.Centre.X - label.Size.X / 2 > settings.Centre.X + settings.Size.X / 2, "the label's box reaches into the settings button");
    }

    [Fact]
    public void The_gold_counters_light_pill_has_a_rim_around_it_that_shows_on_the_paper()
    {
        var game = GameHarness.StartedAt(1);
        var pill = game.Manager.goldBG.GetComponent<Image>()!;
        var rim = Rim(game);

        Assert.True(ColorContrast.Ratio(rim.Color, Palette.Paper) >= ColorContrast.NonTextMinimum);
        Assert.Equal(pill.Centre, rim.Centre);
        Assert.True(rim.Size.X > pill.Size.X && rim.Size.Y > pill.Size.Y);
        // Drawn first, so the pill covers all of it but the edge.
        var row = pill.GameObject.Parent!;
        // Sibling indices can be compared only under one parent, so the shared row is checked
        // before the drawing order.
        Assert.Same(row, rim.GameObject.Parent);
        Assert.True(IndexIn(row, rim.GameObject) < IndexIn(row, pill.GameObject));
    }

    private static Image Rim(GameHarness game) => game.Manager.goldBG.Parent!.Find("GoldRim")!.GetComponent<Image>()!;

    /// <summary>
    /// Throws when the child is not directly under the parent, since First finds no match.
    /// </summary>
    private static int IndexIn(GameObject parent, GameObject child) =>
        Enumerable.Range(0, parent.ChildCount).First(i => parent.GetChild(i) == child);
}
