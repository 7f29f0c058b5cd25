using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Faults the monkey found, each replayed by hand from the events that showed it.</summary>
public class MonkeyFindingsTests
{
    // Seed 3: at level 2147483646 the plain payout wrapped to -2147483647 and the balance fell to 0.
    [Theory]
    [InlineData(int.MaxValue - 1, false)]
    [InlineData(int.MaxValue - 1, true)]
    [InlineData(300_000_000, true)]
    public void A_payout_too_large_for_an_int_fills_the_balance_instead_of_emptying_it(int level, bool video)
    {
        var game = GameHarness.StartedAt(level, gold: 1000);
        game.Solve();
        game.Host.StepSeconds(1);

        if (video) game.Manager.get30GoldButton();
        else game.Host.Click(game.Manager.gold10Button.GetComponent<Image>()!);

        Assert.Equal(int.MaxValue, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
    }

    // Seed 4: F2 and PLAY at a level end loaded the chosen level under the finished one's display, whose
    // payout buttons no longer paid, and without a hint or skip.
    [Fact]
    public void A_level_played_from_the_level_panel_at_a_level_end_puts_the_level_end_away()
    {
        var game = GameHarness.StartedAt(2);
        game.Solve();
        game.Host.StepSeconds(1);
        var panel = game.Manager.customLevelField.GameObject.Parent!.Parent!;
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        game.Host.Step();

        game.Manager.customLevelField.SetValue("5");
        game.Host.Click(panel.Find("Card/Go")!.GetComponent<Image>()!);

        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal("Levels/Level5", game.Checker.GameObject.Name);
        Assert.False(game.Manager.finishPanel.ActiveSelf);
        Assert.True(game.Manager.buttonHint.ActiveSelf);
        Assert.True(game.Manager.buttonSkip.ActiveSelf);
    }

    // Every seed: the frame in which the reset button reloads the scene is drawn with the new scene not yet
    // started, an empty board with no loading panel, the settings' switches showing both halves.
    [Fact]
    public void The_frame_that_a_reset_reloads_in_is_already_covered_by_the_loading_panel()
    {
        var game = GameHarness.StartedAt(2);

        game.Manager.ResetLevel();
        game.Host.Step();

        Assert.Equal(2, game.Host.Scene.BuildCount);
        Assert.True(game.Manager.loadingPanel.ActiveSelf);
    }
}
