/*
 * Checks in the running game what a hint and a level skip change, report and play, and when they
 * are refused. The tests call ShowHint and SkipLevel on the manager directly, with no ad in
 * between, then look at the scene, the stored preferences and the recorded analytics, sounds and
 * log lines. Recordings are cleared just before the action wherever exact lists are compared,
 * because loading a level reports events of its own.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The hint and the level skip, as the ad manager grants them, in the whole game scene.</summary>
public class HintsAndSkipsTests
{
    /// <summary>
    /// Only a stored level set switch of 2 adds the event with the "C_" prefix, ahead of the plain
    /// one; an absent switch and a 1 report the same.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "LEVEL_7_HINT_OPEN(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Hint(level_name=Level_7)" })]
    [InlineData(1, new[] { "LEVEL_7_HINT_OPEN(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Hint(level_name=Level_7)" })]
    [InlineData(2, new[] { "C_LEVEL_7_HINT_OPEN(Count=1)", "LEVEL_7_HINT_OPEN(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Hint(level_name=Level_7)" })]
    public void A_hint_reveals_the_check_points_hides_its_button_and_reports_in_order(int? change3, string[] reported)
    {
        var game = GameHarness.StartedAt(7, change3);
        game.Analytics.Calls.Clear();
        game.Audio.Played.Clear();

        game.Manager.ShowHint();

        Assert.Equal(reported, game.Analytics.Calls.Select(c => c.ToString()));
        Assert.False(game.Manager.buttonHint.ActiveSelf);
        Assert.All(game.Checker.points, p => Assert.True(p.GetComponent<SpriteRenderer>()!.Enabled));
        Assert.Equal(["pop"], game.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_skip_reports_the_skipped_level_then_loads_the_next_without_gold_gift_or_level_end()
    {
        var game = GameHarness.StartedAt(7, gold: 50);
        // Any recognisable amount will do: it has to come out unchanged, as a finish would have
        // raised it.
        game.Preferences.SetFloat(GamePreferences.LastProgressAmountKey, 0.21f);
        game.Analytics.Calls.Clear();
        game.Audio.Played.Clear();

        game.Manager.SkipLevel();
        game.Host.Step();

        // The order matters: the skip is reported under the old level's name, Level_7, before
        // level 8 reports that it has loaded.
        Assert.Equal(
            [RecordedAnalyticsCall.CollectionOn, "Level_Skip(level_name=Level_7)", "LEVEL_8_LOADED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Loaded(level_name=Level_8)"],
            game.Analytics.Calls.Select(c => c.ToString()));
        Assert.Equal("Levels/Level8", game.Checker.GameObject.Name);
        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal(50, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        Assert.Equal(0.21f, game.Preferences.GetFloat(GamePreferences.LastProgressAmountKey, 0));
        Assert.False(game.Manager.finishPanel.ActiveSelf);
        Assert.Equal(["pop", "skip"], game.Audio.Played.Select(p => p.Clip));
    }

    [Theory]
    [InlineData("finish and next")]
    [InlineData("payout flight")]
    [InlineData("skip")]
    public void The_hint_and_skip_buttons_are_back_side_by_side_with_the_next_level_however_it_was_reached(string way)
    {
        var game = GameHarness.StartedAt(2);
        var skip = game.Manager.buttonSkip.GetComponent<Image>()!;
        // Noted while both buttons are showing, since hiding the hint moves SKIP; the next level
        // must bring it back to exactly this spot.
        var besideHint = skip.Centre;
        game.Manager.ShowHint();
        // Alone, SKIP stands in the middle of the row.
        Assert.Equal(Camera.CanvasSize.X / 2, skip.Centre.X, 1);
        Assert.Equal(besideHint.Y, skip.Centre.Y, 1);
        if (way == "skip")
        {
            game.Manager.SkipLevel();
        }
        else
        {
            game.Solve();
            // The finish panel's buttons pop in from nothing, so they need this time before they
            // can be clicked.
            game.Host.StepSeconds(1);
            Assert.False(game.Manager.buttonSkip.ActiveSelf);
            if (way == "payout flight") game.Host.Click(game.Manager.gold10Button.GetComponent<Image>()!);
            else game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);
        }

        // One wait for the three routes, long enough for the slowest to have level 3 in play.
        game.Host.StepSeconds(2.5);
        Assert.Equal(3, game.Manager.activeLevel);
        Assert.True(game.Manager.buttonHint.ActiveSelf);
        Assert.True(game.Manager.buttonSkip.ActiveSelf);
        Assert.Equal(besideHint, skip.Centre);
        var hint = game.Manager.buttonHint.GetComponent<Image>()!;
        // The hint's right edge lies left of SKIP's left edge, so the two do not overlap.
        Assert.True(hint.Centre.X + hint.Size.X / 2 < skip.Centre.X - skip.Size.X / 2);
    }

    [Theory]
    [InlineData("loading")]
    [InlineData("reload")]
    [InlineData("finished")]
    public void Help_that_arrives_with_no_level_in_play_does_nothing(string moment)
    {
        // Without WaitOutLoading the game is still loading, which is all that the "loading" case
        // needs.
        var game = GameHarness.Create(GameHarness.SeededStore(4), GameSettings.Default with { MaxLevelCount = 10 });
        if (moment != "loading") game.WaitOutLoading();
        if (moment == "reload")
        {
            // One frame after the reset the level is still being reloaded, so none is in play.
            game.Manager.ResetLevel();
            game.Host.Step();
        }

        if (moment == "finished") game.Solve();
        // Solving reports events too; from here on only what the two refused calls cause is
        // recorded.
        game.Analytics.Calls.Clear();

        game.Manager.ShowHint();
        game.Manager.SkipLevel();
        game.Host.Step();

        Assert.DoesNotContain(game.Analytics.EventNames, e => e.Contains("HINT", StringComparison.Ordinal) || e.Contains("Skip", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "pop");
        // The skip must not move the counter, which in the "finished" case is also still at 4
        // right after the solve.
        Assert.Equal(4, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        // One line for each refused call, the hint and the skip.
        Assert.Equal(2, game.Log.Lines.Count(l => l.Contains("ignored, no level is being played", StringComparison.Ordinal)));
    }
}
