/*
 * Checks the panel that asks for a rating: when it opens, what touching a star does, and what
 * happens when the store page cannot be reached. Timing is central, because the panel opens a
 * second after level 4 loads and closes a second after the first star is touched, so tests assert
 * just before and just after those moments. OnRatePanel brings a game to the open panel, and Star
 * finds a star by its number from 1 to 5. Links and the rate dialog go to recorders whose contents
 * the tests compare.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class RatePromptTests
{
    private const string StoreUrl = "https://penstroke.example/store";

    /// <summary>
    /// The number is the level played before advancing: starting from 3 loads level 4 and opens the
    /// panel, while starting from 4 loads level 5 and does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Advancing_opens_the_panel_a_second_after_level_4_loads_and_not_after_level_5(int from, bool opens)
    {
        var game = StartedAt(from);
        game.Host.StepSeconds(1.05);
        // A start on level 4 opens the panel by itself, so it is closed first; otherwise the final
        // check could see that earlier opening.
        game.DismissRatePanel();
        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);

        // Together the two waits bracket the one-second delay, closed at 0.9 and decided at 1.1.
        game.Host.StepSeconds(0.9);
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.Equal(opens, game.Manager.rateUsPanel.ActiveSelf);
    }

    [Fact]
    public void A_start_on_level_4_opens_it_after_the_loading_panel_and_a_second()
    {
        var game = GameHarness.Create(GameHarness.SeededStore(4), Settings);
        game.WaitOutLoading();
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
        game.Host.StepSeconds(1.05);
        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
    }

    /// <summary>
    /// The first touch settles the choice: after 4, a touch on 2 changes nothing and four stars
    /// stay lit. Only the fifth star opens the store page.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 3, false)]
    [InlineData(new[] { 5 }, 5, true)]
    [InlineData(new[] { 4, 2 }, 4, false)]
    public void A_star_lights_itself_and_those_before_it_and_the_panel_closes_a_second_after_the_first_touch(int[] touched, int lit, bool storeOpened)
    {
        var game = OnRatePanel();
        foreach (var star in touched) game.Host.Click(Star(game, star));

        // Stars up to the chosen number are gold and the rest keep the track colour, so a choice
        // of 3 gives three gold and two track.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => n <= lit ? Palette.Gold : Palette.Track), Enumerable.Range(1, 5).Select(n => Star(game, n).Color));
        Assert.Equal(storeOpened ? [StoreUrl] : [], game.UrlOpener.Opened);
        game.Host.StepSeconds(0.9);
        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
        game.Host.StepSeconds(0.15);
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
        game.Host.StepSeconds(1);
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
        // Stars lead at most to the store page; the rate dialog belongs to the panel's separate
        // button.
        Assert.Empty(game.RateDialog.Shown);
        Assert.DoesNotContain(game.Analytics.Calls, c => c.ToString().Contains("Rate", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_fifth_star_thanks_the_player_until_the_panel_closes_and_the_next_opening_asks_again(int star, bool thanked)
    {
        var game = OnRatePanel();
        var message = game.Manager.rateUsPanel.Find("Card/Message")!.GetComponent<Text>()!;
        // The question is read from the scene before any touch, so the test does not depend on its
        // wording.
        var asking = message.Content;

        game.Host.Click(Star(game, star));
        game.Host.StepSeconds(0.9);
        Assert.Equal(thanked ? RatePrompt.ThanksMessage : asking, message.Content);
        game.Host.StepSeconds(0.2);
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);

        // Reopening has to put the question back, since the thanks was written into the same text
        // element.
        game.Manager.OpenRate();
        Assert.Equal(asking, message.Content);
    }

    [Fact]
    public void A_store_page_that_cannot_open_says_so_a_frame_later_over_the_thanks()
    {
        var game = OnRatePanel();
        game.UrlOpener.FailWith = UrlOpenProblem.NoBrowser;
        var notice = NoticeOf(game);

        game.Host.Click(Star(game, 5));
        Assert.False(notice.ActiveSelf);
        // The failure is shown on the next frame and not during the click, so the notice is
        // checked on both sides of this step.
        game.Host.Step();

        Assert.True(notice.ActiveSelf);
        Assert.Equal(LinkFailureNotice.NoBrowserMessage, notice.Find("Card/Message")!.GetComponent<Text>()!.Content);
        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
        // The rate panel still closes on its own schedule, but the notice stays until its Ok
        // button is pressed.
        game.Host.StepSeconds(1.1);
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
        Assert.True(notice.ActiveSelf);
        game.Host.Click(notice.Find("Card/Ok")!.GetComponent<Image>()!);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Opened_again_without_a_reload_the_stars_keep_the_last_choice()
    {
        var game = OnRatePanel();
        game.Host.Click(Star(game, 2));
        game.Host.StepSeconds(1.1);

        // The custom-level panel starts a level without changing the player's level number, 4.
        game.Manager.customLevelField.SetValue("7");
        game.Manager.StartGameCustomLevelPanel();
        game.Host.StepSeconds(1.1);

        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
        // Unlike the message, the star colours are not reset by a new opening, so the two from the
        // earlier touch are still gold.
        Assert.Equal([Palette.Gold, Palette.Gold, Palette.Track], Enumerable.Range(1, 3).Select(n => Star(game, n).Color));
    }

    [Fact]
    public void Its_rate_button_asks_for_the_rate_dialog_with_the_fixed_texts_and_later_closes_the_panel()
    {
        var game = OnRatePanel();
        game.Host.Click(game.Manager.rateUsPanel.Find("Card/RateThisApp")!.GetComponent<Image>()!);

        Assert.Equal([new RateDialogTexts("Rate This App", "Please take a moment to rate this App", "Rate Now", "Later", "No, Thanks")], game.RateDialog.Shown);
        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
        game.DismissRatePanel();
        Assert.False(game.Manager.rateUsPanel.ActiveSelf);
    }

    /// <summary>
    /// The store address has to be set for the fifth star to have a page to open.
    /// </summary>
    private static readonly GameSettings Settings = GameSettings.Default with { MaxLevelCount = 10, StoreUrl = WebLink.Parse(StoreUrl, out _) };

    private static GameHarness StartedAt(int level)
    {
        var game = GameHarness.Create(GameHarness.SeededStore(level), Settings);
        game.WaitOutLoading();
        return game;
    }

    /// <summary>
    /// The wait runs slightly past the opening delay, and the assertion inside makes a failed setup
    /// show here and not as a confusing error in the calling test.
    /// </summary>
    private static GameHarness OnRatePanel()
    {
        var game = StartedAt(4);
        game.Host.StepSeconds(1.05);
        Assert.True(game.Manager.rateUsPanel.ActiveSelf);
        return game;
    }

    /// <summary>
    /// Single also demands that the scene holds exactly one such notice.
    /// </summary>
    private static GameObject NoticeOf(GameHarness game) => game.Host.Scene.FindComponents<LinkFailureNotice>().Single().panel;

    private static Image Star(GameHarness game, int number) => game.Manager.rateUsPanel.Find($"Card/Star{number}")!.GetComponent<Image>()!;
}
