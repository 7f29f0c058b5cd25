using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The reminders switch of the settings panel and the one-time question, against the recording timer.</summary>
public class ReminderChoiceTests
{
    private static readonly double SlideSeconds = Math.Max(PanelSlide.InSeconds, PanelSlide.OutSeconds) + 0.05;

    private static GameHarness StartedAt(int level, bool? reminders = null, bool? buildSetting = null)
    {
        var store = GameHarness.SeededStore(level);
        if (reminders is { } on) store.SetInt(GamePreferences.RemindersKey, on ? 1 : 0);
        var game = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10, ReminderTimer = buildSetting }, remindersAnswered: false);
        game.WaitOutLoading();
        return game;
    }

    private static void Click(GameHarness game, GameObject button) => game.Host.Click(button.GetComponent<Image>()!);

    private static void OpenSettings(GameHarness game)
    {
        Click(game, game.Manager.settingsButton);
        game.Host.StepSeconds(SlideSeconds);
    }

    private static GameObject Shown(SettingsPair pair)
    {
        Assert.True(pair.On.ActiveSelf != pair.Off.ActiveSelf, "exactly one half of the switch should show");
        return pair.On.ActiveSelf ? pair.On : pair.Off;
    }

    private static GameObject QuestionButton(GameHarness game, string name) => game.ReminderQuestion.panel.Find("Card/" + name)!;

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_switch_shows_the_players_choice_once_made_and_else_what_the_build_sets(bool? choice, bool? buildSetting, bool shownOn)
    {
        var game = StartedAt(2, choice, buildSetting);

        Assert.Equal(shownOn, game.Reminders.pair.On.ActiveSelf);
        Assert.Empty(game.ReminderTimer.Requests);
    }

    [Fact]
    public void Turning_the_switch_on_asks_the_timer_keeps_the_choice_and_off_asks_it_away()
    {
        var game = StartedAt(2);
        OpenSettings(game);
        var pair = game.Reminders.pair;

        Click(game, Shown(pair));
        game.Host.Step();

        Assert.Equal([true], game.ReminderTimer.Requests);
        Assert.Same(pair.On, Shown(pair));
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.RemindersKey));
        Assert.Equal("", game.Reminders.outcomeLine.Content);

        Click(game, Shown(pair));
        game.Host.Step();

        Assert.Equal([true, false], game.ReminderTimer.Requests);
        Assert.Same(pair.Off, Shown(pair));
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.RemindersKey));
    }

    [Theory]
    [InlineData(false, ReminderTimerProblem.NoSystemdUserManager)]
    [InlineData(false, ReminderTimerProblem.NoSessionBus)]
    [InlineData(false, ReminderTimerProblem.NoPlace)]
    [InlineData(true, ReminderTimerProblem.CannotWrite)]
    public void When_the_timer_cannot_follow_the_switch_goes_back_and_one_short_line_says_why(bool startsOn, ReminderTimerProblem problem)
    {
        var game = StartedAt(2, startsOn);
        OpenSettings(game);
        game.ReminderTimer.Answer = new ReminderTimerResult(false, problem);
        var pair = game.Reminders.pair;

        Click(game, Shown(pair));
        game.Host.Step();

        Assert.Same(startsOn ? pair.On : pair.Off, Shown(pair));
        Assert.Equal(startsOn ? 1 : 0, game.Preferences.GetInt(GamePreferences.RemindersKey));
        var line = game.Reminders.outcomeLine;
        Assert.Equal(ReminderChoice.OutcomeLine(!startsOn, problem), line.Content);
        Assert.DoesNotContain('\n', line.Content);
        Assert.True(line.Content.Length is > 0 and <= 50, line.Content);

        // The next press tries again and clears the line.
        game.ReminderTimer.Answer = ReminderTimerResult.Done;
        Click(game, Shown(pair));
        game.Host.Step();
        Assert.Same(startsOn ? pair.Off : pair.On, Shown(pair));
        Assert.Equal("", line.Content);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(40, true)]
    public void The_question_comes_two_quiet_seconds_into_a_level_from_5_on(int level, bool asked)
    {
        var game = StartedAt(level);

        game.Host.StepSeconds(ReminderQuestion.QuietSeconds - 0.1);
        Assert.False(game.ReminderQuestion.IsOpen);
        game.Host.StepSeconds(3);
        game.DismissRatePanel();
        game.Host.StepSeconds(3);

        Assert.Equal(asked, game.ReminderQuestion.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_has_chosen_or_whose_build_turns_reminders_on_is_never_asked(bool chosen)
    {
        var game = chosen ? StartedAt(7, reminders: false) : StartedAt(7, buildSetting: true);

        game.Host.StepSeconds(10);

        Assert.False(game.ReminderQuestion.IsOpen);
    }

    [Theory]
    [InlineData("RemindMe", true)]
    [InlineData("NoThanks", false)]
    [InlineData("Esc", false)]
    public void One_answer_does_what_the_switch_does_and_the_question_never_comes_again(string answer, bool remind)
    {
        var game = StartedAt(5);
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 0.1);
        Assert.True(game.ReminderQuestion.IsOpen);

        if (answer == "Esc") game.Host.PressKey(Key.Escape);
        else Click(game, QuestionButton(game, answer));
        game.Host.StepFrames(2);

        Assert.False(game.ReminderQuestion.IsOpen);
        Assert.Equal([remind], game.ReminderTimer.Requests);
        Assert.Equal(remind, game.Reminders.pair.On.ActiveSelf);
        Assert.Equal(remind ? 1 : 0, game.Preferences.GetInt(GamePreferences.RemindersKey));

        // Neither later in this run nor in the next one.
        game.Host.StepSeconds(10);
        Assert.False(game.ReminderQuestion.IsOpen);
        var next = GameHarness.Create(game.Preferences, GameSettings.Default with { MaxLevelCount = 10 }, remindersAnswered: false);
        next.WaitOutLoading();
        next.Host.StepSeconds(10);
        Assert.False(next.ReminderQuestion.IsOpen);
        Assert.Single(game.ReminderTimer.Requests);
    }

    [Fact]
    public void Remind_me_that_cannot_be_done_keeps_the_question_up_with_the_reason_until_the_player_says_no()
    {
        var game = StartedAt(5);
        game.ReminderTimer.Answer = new ReminderTimerResult(false, ReminderTimerProblem.NoSystemdUserManager);
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 0.1);

        Click(game, QuestionButton(game, "RemindMe"));
        Assert.Equal(ReminderQuestion.TurningOnNote, game.ReminderQuestion.note.Content);
        game.Host.StepFrames(2);

        Assert.True(game.ReminderQuestion.IsOpen);
        Assert.Equal(ReminderChoice.OutcomeLine(true, ReminderTimerProblem.NoSystemdUserManager), game.ReminderQuestion.note.Content);
        Assert.True(game.Reminders.pair.Off.ActiveSelf);
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.RemindersKey));

        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.ReminderQuestion.IsOpen);
        Assert.Equal([true, false], game.ReminderTimer.Requests);
        game.Host.StepSeconds(10);
        Assert.False(game.ReminderQuestion.IsOpen);
    }

    [Fact]
    public void The_question_waits_until_no_panel_or_video_is_over_the_game_and_then_blocks_strokes()
    {
        var game = StartedAt(5);

        OpenSettings(game);
        game.Host.StepSeconds(5);
        Assert.False(game.ReminderQuestion.IsOpen);
        Click(game, game.Manager.settingsButton2);
        game.Host.StepSeconds(SlideSeconds);

        // A rewarded video shown meanwhile holds it back until the video is gone.
        game.Ads.ShowRewardedAd(GameHarness.TestAds.RewardedAdUnitId);
        game.Host.StepSeconds(5);
        Assert.False(game.ReminderQuestion.IsOpen);
        game.Ads.CloseRewardedEarly();
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 0.1);
        Assert.True(game.ReminderQuestion.IsOpen);

        game.Solve();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Null(game.DrawLine.currentLine);
    }

    [Fact]
    public void A_stroke_under_way_holds_the_question_back_until_it_ends()
    {
        var game = StartedAt(5);

        game.Host.PressAtWorld(new(-1.2f, 1.5f));
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 1);
        Assert.False(game.ReminderQuestion.IsOpen);
        game.Host.Release();
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 0.1);

        Assert.True(game.ReminderQuestion.IsOpen);
    }
}
