/*
 * Plays levels to their end on a simulated clock and checks when the interstitial card appears
 * relative to the win display, the next level button and the gift panel. Each test starts from
 * Playing, solves a level, then steps frames or seconds and looks at the house ads, the game
 * objects and the recorded analytics calls. Time moves only through those steps, so limits are
 * given in the game's own constants plus a few frames of tolerance.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The interstitial at a level end, with the real ad manager over the desktop's house ads on the fake
/// clock: the win is shown before the card goes up, the cadence and the events stay the finish's, and
/// the card and the gift panel never share the window.
/// </summary>
public sealed class LevelEndInterstitialTests
{
    private static readonly GameSettings Settings = GameSettings.Default with { MaxLevelCount = 10, Ads = GameHarness.TestAds };

    [Fact]
    public void The_card_goes_up_once_the_level_end_has_shown_the_win_and_its_events_stay_at_the_finish()
    {
        var play = Playing();
        var manager = play.Game.Manager;
        var journal = new List<string>();
        play.Game.Analytics.Journal = journal;

        play.Solve();
        var finishedAt = play.NowSeconds;
        Assert.Equal(GameState.Finish, GameManager.gameState);
        // The shown event is logged at the finish, while the card itself is still only owed; the
        // loop below waits for it to go up.
        Assert.Contains($"analytics: {AnalyticsEvents.InterstitialShown}(Count=1)", journal);
        Assert.True(play.House.InterstitialOwed);

        // The three second limit ends the loop if no card comes, and the range check then fails
        // instead of the test hanging.
        while (play.House.Interstitial is null && play.NowSeconds - finishedAt < 3)
        {
            Assert.True(play.Game.Checker.fullPartOfShape.ActiveSelf, "the figure fills in at the finish");
            play.Step();
        }

        var upAfter = play.NowSeconds - finishedAt;
        // The tiny amount below the lower bound absorbs rounding from adding up frame times; two
        // frames above it allow for the step on which the card is noticed.
        Assert.InRange(upAfter, LevelCycle.LevelEndShownSeconds - 1e-6, LevelCycle.LevelEndShownSeconds + 2 * HouseAdGame.Frame);
        Assert.Equal(Vector3.One, manager.correctTickImage.LocalScale);
        Assert.Equal(Vector3.One, manager.buttonNextLevel.LocalScale);
        Assert.Equal(0.07f, manager.Parts.Gift.progressBarFill.FillAmount, 3);
    }

    [Fact]
    public void Cards_go_up_at_the_first_finish_of_a_run_and_every_third_after()
    {
        var play = Playing();
        var shown = new List<bool>();

        for (var finish = 1; finish <= 7; finish++)
        {
            play.Solve();
            // Waits just past the moment a card would go up, so a missing card means that none was
            // due at this finish.
            play.StepSeconds(LevelCycle.LevelEndShownSeconds + 0.1);
            var up = play.House.Interstitial is not null;
            shown.Add(up);
            if (up) play.CloseInterstitial();
            play.StepSeconds(0.1);
            play.Click(play.Game.Manager.buttonNextLevel);
            play.StepSeconds(1.1);
            play.Game.DismissRatePanel();
            // No card may turn up late, on the way into the next level, where it would be counted
            // against the wrong finish.
            play.StepSeconds(0.6);
            Assert.Null(play.House.Interstitial);
        }

        // Cards fall on finishes 1, 4 and 7, and the three logged events must agree with the three
        // cards seen.
        Assert.Equal([true, false, false, true, false, false, true], shown);
        Assert.Equal(3, play.Game.Analytics.Calls.Count(c => c.Name == AnalyticsEvents.InterstitialShown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_gift_due_the_card_comes_first_and_the_gift_panel_opens_once_it_is_closed(bool cardReady)
    {
        var store = new InMemoryPreferenceStore();
        // Stored progress of 98 is close enough to full that a single win makes the gift due.
        store.SetFloat(GamePreferences.LastProgressAmountKey, 98);
        var play = Playing(store, cardReady ? 1 : 0);
        var gift = play.Game.Manager.Parts.Gift;

        play.Solve();
        var finishedAt = play.NowSeconds;
        double? cardUp = null, cardGone = null, giftUp = null;
        while (play.NowSeconds - finishedAt < 8)
        {
            // Escape is sent only once the card allows closing; until then frames simply pass.
            if (play.House.Interstitial is { CanClose: true }) play.Step(HouseAdRig.Keys(Key.Escape));
            else play.Step();
            var since = play.NowSeconds - finishedAt;
            var card = play.House.Interstitial is not null;
            Assert.False(card && gift.getGiftPanel.ActiveSelf, $"the card and the gift panel share the window {since:F2} s after the finish");
            // Each time is recorded once, at its first occurrence. The card counts as gone only
            // after it has been seen, so the wait before it appears is not mistaken for its
            // closing.
            if (card) cardUp ??= since;
            else if (cardUp is not null) cardGone ??= since;
            if (gift.getGiftPanel.ActiveSelf) giftUp ??= since;
        }

        Assert.NotNull(giftUp);
        if (cardReady)
        {
            Assert.NotNull(cardGone);
            // The hidden event reaches the game at the start of the next frame, and the panel opens then.
            Assert.InRange(giftUp.Value, cardGone.Value, cardGone.Value + 2 * HouseAdGame.Frame);
        }
        else
        {
            Assert.Null(cardUp);
            // With no card to wait for, the panel opens as soon as the progress bar has finished
            // filling.
            Assert.InRange(giftUp.Value, ProgressGiftController.FillSeconds - 1e-6, ProgressGiftController.FillSeconds + 3 * HouseAdGame.Frame);
        }
    }

    [Fact]
    public void Next_level_pressed_before_the_card_is_up_brings_it_up_at_once_over_the_way_on_and_only_once()
    {
        var play = Playing();
        var manager = play.Game.Manager;
        play.Solve();
        var finishedAt = play.NowSeconds;
        // Long enough for the button to be usable but short of the card's own time, which the
        // checks on either side of the click confirm.
        play.StepSeconds(LevelCycle.NextLevelButtonDelaySeconds + 0.1);
        Assert.Null(play.House.Interstitial);

        play.Click(manager.buttonNextLevel);

        Assert.True(play.NowSeconds - finishedAt < LevelCycle.LevelEndShownSeconds);
        // The game has already moved on to level 2 when the card appears, so the card lies over
        // the new level and does not hold it back.
        Assert.Equal(2, manager.activeLevel);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.NotNull(play.House.Interstitial);
        play.CloseInterstitial();
        // Steps well past the time the card would have gone up by itself, to show that pressing
        // the button used up the one that was owed.
        play.StepSeconds(LevelCycle.LevelEndShownSeconds + 0.5);
        Assert.Null(play.House.Interstitial);
        Assert.False(play.House.InterstitialOwed);
        Assert.Single(play.Game.Analytics.Calls, c => c.Name == AnalyticsEvents.InterstitialShown);
    }

    /// <summary>A new player's game over house ads, past its loading panel, with the card loaded.</summary>
    private static HouseAdGame Playing(InMemoryPreferenceStore? store = null, double fillRate = 1)
    {
        // A fill rate of 1 has a card ready and 0 leaves none; the nested with expressions change
        // that value alone and keep the other test settings.
        var play = HouseAdGame.Create(Settings with { Ads = Settings.Ads with { FillRate = fillRate } }, store);
        play.StepSeconds(4.05);
        return play;
    }
}
