/*
 * Starts the whole game on different preference stores and checks what start-up seeds, repairs,
 * shows and reports. Most tests create a GameHarness, step the headless clock past the loading
 * panel and then read the manager, the log and the store. The tests on damaged files go through a
 * real JsonFilePreferenceStore in a temporary folder and reopen it afterwards, so they judge what
 * reached the disk. GameManager.gameState and DetectShapes.instance are static, so they outlive a
 * single manager; the reload test depends on that.
 */
using Penstroke.Desktop;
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

        // Compares key by key with the game's own table of first-run values, so a value added
        // there is covered without a change here.
        Assert.Equal(GamePreferences.FirstRunValues.Select(v => v.Value), GamePreferences.FirstRunValues.Select(v => game.Preferences.GetInt(v.Key)));
        // One save for the whole seeding and not one for each key.
        Assert.Equal(1, game.Preferences.SaveCount);
        // These two keys are not part of the seeding and must stay absent, not be stored as 0.
        Assert.False(game.Preferences.HasKey(GamePreferences.LastProgressAmountKey));
        Assert.False(game.Preferences.HasKey(GamePreferences.LevelSetSwitchKey));
        Assert.Equal("0", game.Manager.textMoney.Content);
        Assert.True(game.Manager.loadingPanel.ActiveSelf);
        // No level exists while the loading panel is up; DetectShapes.instance is filled when the
        // level is loaded.
        Assert.Null(DetectShapes.instance);
        var display = (RecordingDisplaySettings)game.Host.Services.Display;
        Assert.Equal((300, true), (display.TargetFrameRate, display.NeverSleep));

        // Stops just short of four seconds, then steps just past them, which pins the length of
        // the panel from both sides.
        game.Host.StepSeconds(3.9);
        Assert.Null(DetectShapes.instance);
        game.Host.StepSeconds(0.15);

        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        Assert.False(game.Manager.loadingPanel.ActiveSelf);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal("LEVEL 1", game.Manager.textLevelCounter.Content);
        // The order counts as well as the content: two events go out before the call that turns
        // collection on, and two after it.
        Assert.Equal(
            ["Oturum_Açıldı(Count=1)", "LEVEL_1_LOADED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Loaded(level_name=Level_1)", "First_Open(Count=1)"],
            game.Analytics.Calls.Select(c => c.ToString()));
    }

    // The real store drops an entry it cannot use; the counter alone starts over, the rest is the player's.
    [Theory]
    [InlineData("{\"type\":\"int\",\"value\":\"seven\"}", "has no usable value")]
    [InlineData("{\"type\":\"int\",\"value\":7.5}", "has no usable value")]
    [InlineData("{\"type\":\"float\",\"value\":7.5}", "holds no whole number")]
    [InlineData(null, "has no usable value")]
    public void A_returning_players_unusable_level_counter_reads_as_level_1_and_every_other_value_is_kept(string? counterEntry, string problem)
    {
        using var folder = new TempFolder();
        // The null row leaves the counter out of the file altogether, which must be reported just
        // like an entry that cannot be read.
        var counter = counterEntry is null ? "" : $"\"LevelCounter\":{counterEntry},";
        File.WriteAllText(folder.File("prefs.json"), "{\"version\":1,\"values\":{" + counter +
            "\"GoldCounter\":{\"type\":\"int\",\"value\":123},\"PenIndex\":{\"type\":\"int\",\"value\":4},\"Shop4\":{\"type\":\"int\",\"value\":1}," +
            "\"Sound\":{\"type\":\"int\",\"value\":0},\"Shop0\":{\"type\":\"int\",\"value\":1}}}");
        // The store gets a log of its own, so the warning looked for below can only have come from
        // the game's start-up.
        var log = new RecordingLog();
        var store = JsonFilePreferenceStore.Open(folder.Path, log);

        var game = GameHarness.Create(store);
        game.WaitOutLoading();
        // Writes the repaired counter to the file; without this the reopened store below would
        // read the damaged entry again.
        store.SaveIfChanged();

        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        Assert.Equal("123", game.Manager.textMoney.Content);
        // The two wordings tell apart a key for which the store holds nothing and one that holds a
        // float. In the float row the value survives loading but is no whole number, and the game
        // itself turns it down.
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Line == $"Preferences: \"LevelCounter\" {problem}; using 1.");
        var saved = JsonFilePreferenceStore.Open(folder.Path, new RecordingLog());
        Assert.Equal((1, 123, 4, 1, 0), (saved.GetInt("LevelCounter"), saved.GetInt("GoldCounter"), saved.GetInt("PenIndex"), saved.GetInt("Shop4"), saved.GetInt("Sound")));
        // Shop9 was never in this file, so no damaged entry was dropped for it. A merely missing
        // switch is not added, unlike one whose entry was there but unusable.
        Assert.False(saved.HasKey("Shop9"));
    }

    // A first-run on/off key whose entry the store dropped, from the file or from the backup read in its
    // place, is put back to its first-run value; a key a first run does not write just reads its default.
    [Theory]
    [InlineData("Shop0", "{\"type\":\"int\",\"value\":\"abc\"}", false, true)]
    [InlineData("Shop9", "{\"type\":\"int\",\"value\":\"\\ud800\"}", false, true)]
    [InlineData("Sound", "{\"type\":\"bogus\",\"value\":1}", false, true)]
    [InlineData("Music", "{\"type\":\"int\",\"value\":2.5}", true, true)]
    [InlineData("Vibration", "{\"type\":\"\\ud800\",\"value\":1}", true, true)]
    [InlineData("Shop4", "{\"type\":\"int\",\"value\":\"abc\"}", true, false)]
    public void A_dropped_first_run_switch_gets_its_first_run_value_back_and_the_progress_is_kept(string key, string badEntry, bool inBackup, bool firstRunKey)
    {
        using var folder = new TempFolder();
        // All six keys are written with the value 1 except the one under test, so a repair that
        // touched a neighbour would show up as an extra log line.
        var entries = new[] { "Shop0", "Shop9", "Sound", "Music", "Vibration", "Shop4" }
            .Select(k => $"\"{k}\":" + (k == key ? badEntry : "{\"type\":\"int\",\"value\":1}"));
        var content = "{\"version\":1,\"values\":{\"LevelCounter\":{\"type\":\"int\",\"value\":5},\"GoldCounter\":{\"type\":\"int\",\"value\":123}," +
            string.Join(",", entries) + "}}";
        File.WriteAllText(folder.File(inBackup ? "prefs.json.bak" : "prefs.json"), content);
        // The main file has to be unreadable for the backup to be used. The dropped key must then
        // be remembered from the backup's content, not from the main file's.
        if (inBackup) File.WriteAllText(folder.File("prefs.json"), "garbage{");
        var store = JsonFilePreferenceStore.Open(folder.Path, new RecordingLog());

        var game = GameHarness.Create(store);
        game.WaitOutLoading();
        store.SaveIfChanged();

        var repairs = game.Log.Entries.Where(e => e.Line.StartsWith("Preferences: \"", StringComparison.Ordinal)).Select(e => e.Line);
        // Exactly one repair line for a first-run key and none for Shop4, which a first run does
        // not write.
        Assert.Equal(firstRunKey ? [$"Preferences: \"{key}\" has no usable value; using 1."] : [], repairs);
        var saved = JsonFilePreferenceStore.Open(folder.Path, new RecordingLog());
        Assert.Equal((5, 123), (saved.GetInt("LevelCounter"), saved.GetInt("GoldCounter")));
        // Shop4 stays absent and reads as 0, so the damaged entry costs the player that pen;
        // storing a 1 would give away a pen the game cannot know was owned.
        Assert.Equal(firstRunKey, saved.HasKey(key));
        Assert.Equal(firstRunKey ? 1 : 0, saved.GetInt(key));
    }

    [Fact]
    public void An_unusable_key_the_store_names_but_now_holds_is_left_as_it_is()
    {
        var store = GameHarness.SeededStore(level: 3, gold: 42);
        // Sound is switched off so that it differs from its first-run value of 1; a needless
        // repair would turn it on again and be noticed.
        store.SetInt(GamePreferences.SoundKey, 0);
        // Only a named key that holds nothing is put back: Sound keeps the player's 0.
        var named = new InMemoryPreferenceStore(store.Snapshot().Where(entry => entry.Key != GamePreferences.MusicKey))
        {
            UnusableKeys = [GamePreferences.SoundKey, GamePreferences.MusicKey],
        };
        var game = GameHarness.Create(named);
        game.WaitOutLoading();

        Assert.Equal(0, named.GetInt(GamePreferences.SoundKey));
        Assert.Equal(1, named.GetInt(GamePreferences.MusicKey));
        Assert.Equal(["Preferences: \"Music\" has no usable value; using 1."],
            game.Log.Entries.Where(e => e.Line.StartsWith("Preferences:", StringComparison.Ordinal)).Select(e => e.Line));
    }

    [Fact]
    public void A_returning_players_complete_store_is_neither_seeded_nor_repaired()
    {
        var returning = GameHarness.SeededStore(level: 3, gold: 42);
        var game = GameHarness.Create(returning);
        game.WaitOutLoading();

        // Start-up, loading included, leaves a complete store unsaved.
        Assert.Equal(0, returning.SaveCount);
        Assert.DoesNotContain(game.Log.Entries, e => e.Line.StartsWith("Preferences:", StringComparison.Ordinal));
        Assert.Equal("42", game.Manager.textMoney.Content);
        Assert.Equal("Levels/Level3", game.Checker.GameObject.Name);
    }

    [Fact]
    public void The_custom_level_switch_starts_at_once_without_the_loading_panel_banner_or_first_open()
    {
        var store = new InMemoryPreferenceStore();
        var game = GameHarness.Create(store, GameSettings.Default with { CustomLevel = true, CustomLevelNum = 5 });
        game.Host.Step();

        // A single frame is enough here, where the normal path waits four seconds.
        Assert.Equal("Levels/Level5", game.Checker.GameObject.Name);
        Assert.False(game.Manager.loadingPanel.ActiveSelf);
        // The custom level is not written to the player's progress: the counter holds the
        // first-run 1 and not 5.
        Assert.Equal(1, store.GetInt(GamePreferences.LevelCounterKey));
        // Runs past the four seconds of the normal path, so a First_Open that was merely delayed
        // would be caught.
        game.Host.StepSeconds(5);
        Assert.DoesNotContain(AnalyticsEvents.FirstOpen, game.Analytics.EventNames);
        Assert.Equal(Wallet.CoinCount, game.Manager.tempGoldImages.Count);
    }

    /// <summary>
    /// Only a stored 1 shows as on in these rows; 0 and stray values such as 2 or 7 show as off.
    /// </summary>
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
        // Each pair must show exactly one of its two buttons, so the off button is compared with
        // the opposite of the on button.
        Assert.Equal((soundOn, !soundOn), (manager.buttonSoundOn.ActiveSelf, manager.buttonSoundOff.ActiveSelf));
        Assert.Equal((vibrationOn, !vibrationOn), (manager.buttonVibrationOn.ActiveSelf, manager.buttonVibrationOff.ActiveSelf));
    }

    [Fact]
    public void A_reload_repeats_the_start_up_without_seeding_and_keeps_the_game_state()
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        var first = game.Manager;
        // A state that start-up would not set by itself, so that its survival across the reload
        // can be seen.
        GameManager.gameState = GameState.Store;
        game.Analytics.Calls.Clear();

        first.ResetLevel();
        // The reload takes two frames: the first replaces the manager and destroys the old one,
        // the second has the new manager's loading panel up.
        game.Host.Step();
        Assert.NotSame(first, game.Manager);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(GameState.Store, GameManager.gameState);
        game.Host.Step();
        Assert.True(game.Manager.loadingPanel.ActiveSelf);

        game.WaitOutLoading();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        // Still the one save of the first launch: the reload finds a filled store and does not
        // seed it again.
        Assert.Equal(1, game.Preferences.SaveCount);
        // The calls were cleared before the reload, so this is a full second set: First_Open is
        // sent after each load, not once per player.
        Assert.Equal(["Oturum_Açıldı", "LEVEL_1_LOADED", "Level_Loaded", "First_Open"], game.Analytics.EventNames);
    }

    [Fact]
    public void Push_handlers_log_without_the_token_and_a_reload_leaves_no_stale_subscription()
    {
        var game = GameHarness.Create();
        game.Host.Step();
        var push = game.Push;

        push.DeliverToken("secret-token-123");
        push.DeliverMessage("news-sender");
        game.Manager.ResetLevel();
        // Two frames let the old manager go and the new one start, so both the unsubscribing and
        // the subscribing have happened.
        game.Host.StepFrames(2);

        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("secret-token-123"));
        Assert.Contains("Received a new message from: news-sender", game.Log.Lines);
        // The count belongs to one manager. Handlers left behind by the destroyed one would raise
        // it and keep answering messages.
        Assert.Equal(2, push.SubscriberCount);
    }
}
