/*
 * Starts the whole game through the harness with different preference stores and settings, and
 * checks what the first frames do. A start may seed the store, shows the loading panel or skips
 * it, then loads a level and reports analytics. Stepping the host drives all of this, so the
 * assertions depend on how many frames or seconds have passed. The game state is static and
 * outlives a scene reload, as the reload test relies on.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class StartUpTests
{
    [Fact]
    public void A_first_launch_seeds_and_saves_the_store_then_shows_the_loading_panel_for_four_seconds()
    {
        var game = GameHarness.Create();
        game.Host.Step();

        // Both sequences follow the order of FirstRunValues, so a mismatch points at the key that
        // was seeded wrongly.
        Assert.Equal(GamePreferences.FirstRunValues.Select(v => v.Value), GamePreferences.FirstRunValues.Select(v => game.Preferences.GetInt(v.Key)));
        Assert.Equal(1, game.Preferences.SaveCount);
        // Seeding must not create these two keys; they stay absent after a first launch.
        Assert.False(game.Preferences.HasKey(GamePreferences.LastProgressAmountKey));
        Assert.False(game.Preferences.HasKey(GamePreferences.LevelSetSwitchKey));
        Assert.Equal("0", game.Manager.textMoney.Content);
        Assert.True(game.Manager.loadingPanel.ActiveSelf);
        Assert.Null(DetectShapes.instance);
        var display = (RecordingDisplaySettings)game.Host.Services.Display;
        Assert.Equal((300, true), (display.TargetFrameRate, display.NeverSleep));

        // Brackets the four-second wait: at 3.9 seconds no level exists yet, and 0.15 more carries
        // the clock past 4.
        game.Host.StepSeconds(3.9);
        Assert.Null(DetectShapes.instance);
        game.Host.StepSeconds(0.15);

        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        Assert.False(game.Manager.loadingPanel.ActiveSelf);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal("LEVEL 1", game.Manager.textLevelCounter.Content);
        // Order matters here as well as content: collection is switched on after the first two
        // events, and First_Open comes last, after the level has loaded.
        Assert.Equal(
            ["Oturum_Açıldı(Count=1)", "LEVEL_1_LOADED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Loaded(level_name=Level_1)", "First_Open(Count=1)"],
            game.Analytics.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void A_store_without_a_level_counter_is_seeded_again_and_a_second_launch_is_not()
    {
        var stale = new InMemoryPreferenceStore();
        // Gold is stored but the level counter is not. The missing counter alone marks the store
        // as unseeded, so the 500 is overwritten with 0.
        stale.SetInt(GamePreferences.GoldCounterKey, 500);
        var reseeded = GameHarness.Create(stale);
        reseeded.Host.Step();
        Assert.Equal(0, stale.GetInt(GamePreferences.GoldCounterKey));

        var returning = new InMemoryPreferenceStore();
        returning.SetInt(GamePreferences.LevelCounterKey, 3);
        returning.SetInt(GamePreferences.GoldCounterKey, 42);
        var game = GameHarness.Create(returning);
        game.WaitOutLoading();

        // No save and no sound key together show that seeding was skipped, even though the store
        // lacks other first-run keys.
        Assert.Equal(0, returning.SaveCount);
        Assert.False(returning.HasKey(GamePreferences.SoundKey));
        Assert.Equal("42", game.Manager.textMoney.Content);
        Assert.Equal("Levels/Level3", game.Checker.GameObject.Name);
    }

    [Fact]
    public void The_custom_level_switch_starts_at_once_without_the_loading_panel_banner_or_first_open()
    {
        var store = new InMemoryPreferenceStore();
        var game = GameHarness.Create(store, GameSettings.Default with { CustomLevel = true, CustomLevelNum = 5 });
        game.Host.Step();

        Assert.Equal("Levels/Level5", game.Checker.GameObject.Name);
        Assert.False(game.Manager.loadingPanel.ActiveSelf);
        // The override picks level 5 for play but leaves the stored progress at the seeded value
        // of 1.
        Assert.Equal(1, store.GetInt(GamePreferences.LevelCounterKey));
        // Waits beyond the normal loading time, so that a First_Open event merely delayed would be
        // caught too.
        game.Host.StepSeconds(5);
        Assert.DoesNotContain(AnalyticsEvents.FirstOpen, game.Analytics.EventNames);
        Assert.Equal(Wallet.CoinCount, game.Manager.tempGoldImages.Count);
    }

    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 7, false, false)]
    public void The_settings_pairs_show_the_stored_switches(int sound, int vibration, bool soundOn, bool vibrationOn)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(GamePreferences.LevelCounterKey, 1);
        store.SetInt(GamePreferences.SoundKey, sound);
        store.SetInt(GamePreferences.VibrationKey, vibration);
        var game = GameHarness.Create(store);
        game.Host.Step();

        var manager = game.Manager;
        Assert.Equal((soundOn, !soundOn), (manager.buttonSoundOn.ActiveSelf, manager.buttonSoundOff.ActiveSelf));
        Assert.Equal((vibrationOn, !vibrationOn), (manager.buttonVibrationOn.ActiveSelf, manager.buttonVibrationOff.ActiveSelf));
    }

    [Fact]
    public void A_reload_repeats_the_start_up_without_seeding_and_keeps_the_game_state()
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        var first = game.Manager;
        // A value that start-up does not set by itself, so that seeing it after the reload proves
        // the state was carried over.
        GameManager.gameState = GameState.Store;
        // Drops the first launch's events, so the final assertion sees those of the reload alone.
        game.Analytics.Calls.Clear();

        first.ResetLevel();
        // The first frame swaps the scene and its manager; the loading panel is checked after the
        // second.
        game.Host.Step();
        Assert.NotSame(first, game.Manager);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(GameState.Store, GameManager.gameState);
        game.Host.Step();
        Assert.True(game.Manager.loadingPanel.ActiveSelf);

        game.WaitOutLoading();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        // The one save belongs to the first launch; the reload adds none.
        Assert.Equal(1, game.Preferences.SaveCount);
        Assert.Equal(["Oturum_Açıldı", "LEVEL_1_LOADED", "Level_Loaded", "First_Open"], game.Analytics.EventNames);
    }

    [Fact]
    public void Push_handlers_log_without_the_token_and_a_reload_leaves_no_stale_subscription()
    {
        var game = GameHarness.Create();
        game.Host.Step();
        // Taken before the reload, so the count at the end is read from the same object that the
        // first scene subscribed to.
        var push = game.Push;

        push.DeliverToken("secret-token-123");
        push.DeliverMessage("news-sender");
        game.Manager.ResetLevel();
        game.Host.StepFrames(2);

        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("secret-token-123"));
        Assert.Contains("Received a new message from: news-sender", game.Log.Lines);
        // Handlers left behind by the destroyed scene would add to those of the new one and push
        // the count above two.
        Assert.Equal(2, push.SubscriberCount);
    }
}
