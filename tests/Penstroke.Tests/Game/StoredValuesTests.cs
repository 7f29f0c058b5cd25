/*
 * Puts damaged or extreme numbers into the preference store, starts the game on it and checks
 * which level loads, what the store then holds and what was logged. The stores begin fully seeded
 * and are damaged key by key, so the tests can also show that healthy values survive.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Stored values that would leave the player on no level: logged and put back to what a first run writes.</summary>
public class StoredValuesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_level_counter_below_one_starts_the_first_level_and_says_so(int stored)
    {
        var store = GameHarness.SeededStore(1, gold: 25);
        // Overwrites a valid counter, so the key exists and the first-run seeding, which would
        // reset the gold, does not apply.
        store.SetInt(GamePreferences.LevelCounterKey, stored);

        var game = GameHarness.Create(store);
        game.WaitOutLoading();

        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal(25, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        Assert.Contains(game.Log.Lines, l => l.Contains("\"LevelCounter\" holds", StringComparison.Ordinal) && l.Contains("below 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_float_where_an_int_belongs_is_read_as_the_first_run_value_and_the_rest_is_kept()
    {
        var store = GameHarness.SeededStore(6, gold: 40);
        // The 6.5 is not rounded to level 6, nor is the 0 below taken as music off: both keys fall
        // back to their first-run value of 1.
        store.SetFloat(GamePreferences.LevelCounterKey, 6.5f);
        store.SetFloat(GamePreferences.MusicKey, 0f);

        var game = GameHarness.Create(store);
        game.WaitOutLoading();

        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        Assert.Equal(40, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.MusicKey));
        // One line for each of the two damaged keys.
        Assert.Equal(2, game.Log.Lines.Count(l => l.Contains("holds no whole number", StringComparison.Ordinal)));
        Assert.True(game.Preferences.SaveCount > 0);
    }

    [Fact]
    public void A_level_counter_at_the_int_limit_stays_there_and_still_loads_a_level()
    {
        // Adding one to this counter after the win would wrap to a negative number, which counts
        // as below level one; it has to stay at the limit instead.
        var game = GameHarness.StartedAt(int.MaxValue);
        game.DismissRatePanel();

        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);

        Assert.Equal(int.MaxValue, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.True(GameObject.IsLive(game.Checker.GameObject));
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }
}
