/*
 * Plays whole games through GameHarness to check how levels are chosen, finished, stored and
 * reported, including levels started from the custom level panel. A typical test starts at a
 * stored level, solves it, lets time pass for the finish panel and presses next, then looks at the
 * loaded template, the label, the stored counter and the analytics calls. CompleteAndAdvance and
 * PlayFromPanel wrap the two recurring sequences. Game state is partly static
 * (GameManager.gameState, DetectShapes.instance), so these tests read it from the classes as well
 * as from the harness.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class LevelCycleTests
{
    /// <summary>
    /// Past the last template the number is the remainder by the template count, and a remainder of
    /// 0 becomes 1. So 150 gives 50, while 200 gives 1 and not 100, the same template as 201.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 100)]
    [InlineData(101, 1)]
    [InlineData(150, 50)]
    [InlineData(199, 99)]
    [InlineData(200, 1)]
    [InlineData(201, 1)]
    public void Levels_past_the_last_template_start_again_from_the_first(int activeLevel, int template)
    {
        Assert.Equal(template, LevelCycle.TemplateNumber(activeLevel, activeLevel, 100));
    }

    /// <summary>
    /// Of the cases here, just the value 2 switches to the Levelc set; with 1, 3 or no value the
    /// standard set is played.
    /// </summary>
    [Theory]
    [InlineData(null, "Levels/Level7", false)]
    [InlineData(1, "Levels/Level7", false)]
    [InlineData(3, "Levels/Level7", false)]
    [InlineData(2, "Levelc/Level7", true)]
    public void The_level_set_switch_picks_the_set_and_its_extra_event(int? change3, string template, bool alternativeEvent)
    {
        var game = GameHarness.StartedAt(7, change3);

        Assert.Equal(template, game.Checker.GameObject.Name);
        Assert.Equal(alternativeEvent ? "Levels: playing the alternative set (assets/Levelc)" : "Levels: playing the standard set (assets/Levels)",
            Assert.Single(game.Log.Lines, l => l.StartsWith("Levels:", StringComparison.Ordinal)));
        string[] expected = alternativeEvent
            ? ["C_LEVEL_7_LOADED", "LEVEL_7_LOADED", "Level_Loaded"]
            : ["LEVEL_7_LOADED", "Level_Loaded"];
        // Cuts the events down to the stretch from the first expected one up to FirstOpen, so that
        // what is reported around the level load does not matter but the order within it does.
        Assert.Equal(expected, game.Analytics.EventNames.SkipWhile(e => e != expected[0]).TakeWhile(e => e != AnalyticsEvents.FirstOpen));
    }

    [Fact]
    public void Finishing_and_pressing_next_stores_the_level_and_reports_in_order()
    {
        var game = GameHarness.StartedAt(5);
        // Drops the events of starting up and loading level 5, so the list at the end holds just
        // those from the finish onwards.
        game.Analytics.Calls.Clear();

        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
        Assert.True(game.Checker.fullPartOfShape.ActiveSelf);
        game.Host.StepSeconds(1);
        Assert.True(game.Manager.finishPanel.ActiveInHierarchy);
        // The amounts grow by 3 a level from a base of 7: 7 + 3 * 5 = 22, and the video button
        // pays three times as much, 66.
        Assert.Equal("22", AmountOf(game.Manager.gold10Button));
        Assert.Equal("66", AmountOf(game.Manager.gold30Button));

        var next = game.Manager.buttonNextLevel.GetComponent<Image>()!;
        game.Host.Click(next);
        // A second press right after the first must not advance again; if it did, the stored
        // counter would be 7 and Level7 would be loaded.
        game.Host.Click(next);

        Assert.Equal(6, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal("Levels/Level6", game.Checker.GameObject.Name);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.False(game.Manager.finishPanel.ActiveSelf);
        Assert.False(game.Manager.correctTickImage.ActiveSelf);
        // The order is part of the contract: the interstitial comes first, then the load of level
        // 6, and the completion of level 5 is reported last, still under its own number.
        Assert.Equal(
            ["Ads_Geçiş_Gösterildi(Count=1)", "LEVEL_6_LOADED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Loaded(level_name=Level_6)",
             "LEVEL_5_COMPLETED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Completed(level_name=Level_5, x10_Button=Level_5)"],
            game.Analytics.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Interstitials_are_asked_for_at_the_first_and_every_third_completion_of_a_run()
    {
        var game = GameHarness.StartedAt(1);
        var asked = new List<bool>();
        for (var i = 0; i < 5; i++) asked.Add(CompleteAndAdvance(game));
        // Completions 1 and 4 ask for an interstitial. Without the reset below, the sixth
        // completion would not ask, since the next one due is the seventh; that it does ask shows
        // that ResetLevel starts the count again.
        Assert.Equal([true, false, false, true, false], asked);

        game.Manager.ResetLevel();
        game.Host.Step();
        game.WaitOutLoading();
        Assert.True(CompleteAndAdvance(game));
    }

    [Fact]
    public void At_level_ten_the_gold_buttons_pay_37_and_111()
    {
        var game = GameHarness.StartedAt(10);
        game.Solve();
        Assert.Equal(("37", "111"), (AmountOf(game.Manager.gold10Button), AmountOf(game.Manager.gold30Button)));
    }

    [Fact]
    public void A_level_without_a_template_loads_nothing_and_leaves_the_label()
    {
        var store = GameHarness.SeededStore(4);
        // Level 4 lies within MaxLevelCount, so it does not wrap round to an earlier template, yet
        // the set holds three levels. That is how the game comes to ask for a template that does
        // not exist.
        var game = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10 }, levelsPerSet: 3);
        game.WaitOutLoading();

        Assert.Null(DetectShapes.instance);
        Assert.Equal("LEVEL 1", game.Manager.textLevelCounter.Content);
        Assert.DoesNotContain("LEVEL_4_LOADED", game.Analytics.EventNames);
        // Loading level 4 normally schedules the rate panel, as the next test shows, so nothing
        // scheduled here means that the load stopped early.
        Assert.False(game.Manager.IsInvoking(nameof(GameManager.OpenRate)));
    }

    [Fact]
    public void Loading_level_four_schedules_the_rate_panel()
    {
        var game = GameHarness.StartedAt(4);
        // Looks at the pending call by its method name, so the test need not wait for the panel to
        // open.
        Assert.True(game.Manager.IsInvoking(nameof(GameManager.OpenRate)));
    }

    [Fact]
    public void The_custom_level_panel_loads_a_template_by_number_and_leaving_it_returns_to_the_players_own_level()
    {
        var game = GameHarness.StartedAt(6);
        var manager = game.Manager;
        game.Analytics.Calls.Clear();

        manager.customLevelField.SetValue("2");
        manager.StartGameCustomLevelPanel();
        game.Host.Step();
        Assert.Equal("Levels/Level2", game.Checker.GameObject.Name);
        Assert.Equal("LEVEL 2", manager.textLevelCounter.Content);
        // The board and the label show level 2, but the load events still carry the player's own
        // level, 6.
        Assert.Equal(["LEVEL_6_LOADED", "Level_Loaded"], game.Analytics.EventNames);

        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(manager.buttonNextLevel.GetComponent<Image>()!);
        Assert.Equal("Levels/Level6", game.Checker.GameObject.Name);
        Assert.Equal("LEVEL 6", manager.textLevelCounter.Content);
        // Finishing the level from the panel is no progress: the counter stays at 6 and the player
        // is put back on level 6.
        Assert.Equal(6, game.Preferences.GetInt(GamePreferences.LevelCounterKey));

        // Back on the player's own level, the next one is progress again.
        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(manager.buttonNextLevel.GetComponent<Image>()!);
        Assert.Equal(7, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
    }

    [Theory]
    [InlineData("", "Type the number of a level.")]
    [InlineData("abc", "Type the number of a level.")]
    [InlineData("0", "There is no level 0.\nThe levels go from 1 to 10.")]
    [InlineData("11", "There is no level 11.\nThe levels go from 1 to 10.")]
    [InlineData("-3", "There is no level -3.\nThe levels go from 1 to 10.")]
    public void The_custom_level_panel_refuses_an_entry_that_names_no_level_and_keeps_the_board(string entry, string message)
    {
        var game = GameHarness.StartedAt(3);
        // The field lies two levels below the panel's root, inside the Card object that the paths
        // below start from.
        var panel = game.Manager.customLevelField.GameObject.Parent!.Parent!;
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        game.Host.Step();
        var board = game.Checker;

        game.Manager.customLevelField.SetValue(entry);
        game.Host.Click(panel.Find("Card/Go")!.GetComponent<Image>()!);

        // A refusal must not reload the level: the checker is the same object as before and its
        // GameObject is still live.
        Assert.Same(board, game.Checker);
        Assert.True(GameObject.IsLive(board.GameObject));
        Assert.True(panel.ActiveSelf);
        Assert.Equal(message, panel.Find("Card/Message")!.GetComponent<Text>()!.Content);

        game.Host.Click(panel.Find("Card/Close")!.GetComponent<Image>()!);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("PLAY")]
    public void The_level_panel_takes_typing_as_it_opens_and_again_after_a_refusal_whose_reason_goes_with_the_next_key(string refusedBy)
    {
        var game = GameHarness.StartedAt(3);
        var field = game.Manager.customLevelField;
        var panel = field.GameObject.Parent!.Parent!;
        var message = panel.Find("Card/Message")!.GetComponent<Text>()!;
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        game.Host.Step();
        // The text is typed without a click on the field, so it arrives only if opening the panel
        // has focused it. With levels 1 to 10, 12 is refused.
        game.Host.Type("12");
        game.Host.Step();
        Assert.Equal("12", field.Value);

        if (refusedBy == "Enter") game.Host.PressKey(Key.Enter);
        else game.Host.Click(panel.Find("Card/Go")!.GetComponent<Image>()!);
        game.Host.Step();
        Assert.Equal("There is no level 12.\nThe levels go from 1 to 10.", message.Content);
        Assert.True(field.IsFocused);

        // Backspace turns 12 into 1, which clears the message and leaves a valid number, so Enter
        // now loads Level1 and closes the panel.
        game.Host.PressKey(Key.Backspace);
        game.Host.Step();
        Assert.Equal("", message.Content);
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
    }

    // The player finished level 6; the panel's level is played at a moment of its level end.
    [Theory]
    [InlineData("at the level end, before any payout", null, 0)]
    [InlineData("while the plain payout's coins gather", "plain", 0.2)]
    [InlineData("while the plain payout's coins fly", "plain", 1.0)]
    [InlineData("just before the video payout's advance", "video", 1.9)]
    public void A_level_played_from_the_panel_after_a_finish_keeps_the_finish_and_returns_to_the_next_level(string moment, string? payout, double secondsAfterPayout)
    {
        var game = GameHarness.StartedAt(6);
        var manager = game.Manager;
        game.Solve();
        game.Host.StepSeconds(1);
        if (payout == "plain") game.Host.Click(manager.gold10Button.GetComponent<Image>()!);
        if (payout == "video") manager.get30GoldButton();
        // The delay picks the moment of the payout's animation at which the panel interrupts it;
        // with no payout it is 0.
        game.Host.StepSeconds(secondsAfterPayout);
        // Read after the payout was taken, so a difference later on would mean a second payment.
        var gold = game.Preferences.GetInt(GamePreferences.GoldCounterKey);

        PlayFromPanel(game, "2");
        // Level 6 was finished before the panel was used, so starting level 2 must store 7 even
        // though next was never pressed.
        Assert.Equal(7, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        var tried = game.Checker;
        Assert.Equal("Levels/Level2", tried.GameObject.Name);

        // Whatever the flight had left to do, it neither replaces the tried level nor pays again.
        game.Host.StepSeconds(3);
        Assert.Same(tried, game.Checker);
        Assert.Equal(1, LiveLevels(game));
        Assert.Equal("LEVEL 2", manager.textLevelCounter.Content);
        Assert.Equal(gold, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        Assert.Equal(7, game.Preferences.GetInt(GamePreferences.LevelCounterKey));

        CompleteAndAdvance(game);
        // The moment's description serves as the failure message, telling which case went wrong.
        Assert.True(game.Checker.GameObject.Name == "Levels/Level7", moment);
        Assert.Equal("LEVEL 7", manager.textLevelCounter.Content);
        // Level 7 is the player's own level again, so completing it moves the stored counter from
        // 7 to 8.
        CompleteAndAdvance(game);
        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
    }

    [Fact]
    public void F2_and_Enter_do_nothing_while_the_loading_panel_covers_the_board()
    {
        // Created without WaitOutLoading, so the loading panel is still up when the keys are
        // pressed.
        var game = GameHarness.Create(GameHarness.SeededStore(3), GameSettings.Default with { MaxLevelCount = 10 });
        var panel = game.Manager.customLevelField.GameObject.Parent!.Parent!;
        game.Host.Step();
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        game.Host.Step();
        Assert.False(panel.ActiveSelf);

        // Not even a panel found open: its PLAY waits for the player's level too.
        panel.SetActive(true);
        game.Manager.customLevelField.SetValue("5");
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        // After loading, a request for level 5 that had slipped through would show as a second
        // live level or as a checker other than Level3.
        game.WaitOutLoading();
        game.Host.PressKey(Key.Escape);
        game.Host.Step();

        Assert.Equal(1, LiveLevels(game));
        Assert.Equal("Levels/Level3", game.Checker.GameObject.Name);
        CompleteAndAdvance(game);
        Assert.Equal(4, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal("Levels/Level4", game.Checker.GameObject.Name);
    }

    [Fact]
    public void A_run_started_at_a_chosen_level_never_writes_the_stored_progress()
    {
        var store = GameHarness.SeededStore(30);
        // The stored level is 30 and the run starts at 5. Advancing moves the label to 6 while the
        // store keeps 30, so neither 6 nor 31 may be written.
        var game = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10, CustomLevel = true, CustomLevelNum = 5 });
        game.DismissRatePanel();

        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);

        Assert.Equal("LEVEL 6", game.Manager.textLevelCounter.Content);
        Assert.Equal(30, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
    }

    /// <summary>Solves the level and presses next; true when the completion asked for an interstitial.</summary>
    private static bool CompleteAndAdvance(GameHarness game)
    {
        game.Solve();
        // The counter is 0 right after a completion that asked for an interstitial. It is read
        // here, before the advance, and returned at the end.
        var asked = game.Manager.interstitalCounter == 0;
        game.Host.StepSeconds(1);
        game.DismissRatePanel();
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);
        return asked;
    }

    /// <summary>F2, the level's number, Enter: as a level designer plays a level from the panel.</summary>
    private static void PlayFromPanel(GameHarness game, string entry)
    {
        game.Host.PressKey(CustomLevelPanelToggle.ToggleKey);
        // A step follows the toggle key so that the panel is open before the entry is set and
        // Enter is pressed.
        game.Host.Step();
        game.Manager.customLevelField.SetValue(entry);
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
    }

    /// <summary>
    /// Counts live root objects that carry a DetectShapes; more than one means that a level was
    /// loaded on top of another.
    /// </summary>
    private static int LiveLevels(GameHarness game) =>
        game.Host.Scene.Roots.Count(root => GameObject.IsLive(root) && root.GetComponent<DetectShapes>() is not null);

    private static string AmountOf(GameObject goldButton) => goldButton.GetChild(0).GetComponent<Text>()!.Content;
}
