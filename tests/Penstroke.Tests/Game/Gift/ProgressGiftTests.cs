/*
 * Plays the whole game through GameHarness to check a bar that gains 7 points per finished level
 * and the gift panel that opens once it reaches 100. Started seeds the store before the game is
 * built; Finish or ShowGetGiftPanel then brings up an offer, and TakeGift plays its video. Tests
 * step the host's time themselves, so the step lengths are part of what they check. What lasts
 * between offers is in the preferences: LastProgressAmountKey holds the bar, HintCounterKey the
 * position in a gift table of 26 entries.
 */
using System.Globalization;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The progress gift in the whole game scene: the bar over finished levels, the gift panel and the gift table.</summary>
public class ProgressGiftTests
{
    [Fact]
    public void A_first_finish_shows_the_empty_bar_then_fills_it_by_seven_and_pops_the_payouts_in_as_it_moves()
    {
        var game = Started(level: 1);
        var gift = game.Manager.Parts.Gift;

        game.Solve();
        // Read before any time has passed: the text still shows the old amount and the payout
        // buttons are scaled to nothing.
        Assert.Equal("%0", gift.progressAmountText.Content);
        Assert.All(gift.successPanelButtons, b => Assert.Equal(0, b.LocalScale.X));

        game.Host.StepSeconds(0.3);
        // The buttons arrive one after the other: at 0.3 seconds index 1 has its full size while
        // index 0 has not begun, and by 1.4 seconds both are there.
        Assert.Equal(1, gift.successPanelButtons[1].LocalScale.X, 2);
        Assert.Equal(0, gift.successPanelButtons[0].LocalScale.X);
        game.Host.StepSeconds(1.1);
        Assert.Equal(1, gift.successPanelButtons[0].LocalScale.X, 2);
        Assert.Equal("%7", gift.progressAmountText.Content);
        // The stored amount is in points of a hundred and the fills are fractions, so 7 points
        // show as 0.07.
        Assert.Equal(0.07f, gift.progressBarFill.FillAmount, 3);
        Assert.Equal(0.07f, gift.giftFill.FillAmount, 3);
        Assert.Equal(7f, Stored(game));
    }

    [Fact]
    public void Fifteen_finished_levels_fill_the_bar_and_open_the_gift_panel_whose_ways_out_appear_three_seconds_later()
    {
        var game = Started(level: 1);
        var gift = game.Manager.Parts.Gift;
        // Fourteen finishes bring the bar to 14 * 7 = 98, the last multiple of 7 below 100, so the
        // panel must stay shut throughout the loop.
        for (var level = 1; level <= 14; level++)
        {
            FinishAndGoOn(game);
            Assert.Equal(level * 7f, Stored(game));
            Assert.False(gift.getGiftPanel.ActiveSelf);
        }

        Finish(game);
        // The fifteenth finish stores 98 + 7 = 105 unclamped; only the text and the fill stop at
        // 100 and 1.
        Assert.Equal(105f, Stored(game));
        Assert.Equal("%100", gift.progressAmountText.Content);
        Assert.Equal(1, gift.progressBarFill.FillAmount);
        Assert.True(gift.getGiftPanel.ActiveSelf);
        Assert.True(gift.getItButton.GetComponent<Button>()!.Interactable);
        // The ways out are still scaled to nothing after 2.4 seconds and full size after 3.6,
        // which brackets the three-second delay. Get-it is usable from the start.
        game.Host.StepSeconds(2.4);
        Assert.Equal(0, gift.loseItButton.LocalScale.X);
        Assert.Equal(0, gift.closeButton.LocalScale.X);
        game.Host.StepSeconds(1.2);
        Assert.Equal(1, gift.loseItButton.LocalScale.X, 2);
        Assert.Equal(1, gift.closeButton.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void While_the_gift_panel_pops_in_a_click_beside_its_card_reaches_nothing_beneath(int framesIn)
    {
        var game = Started(level: 5);
        var gift = game.Manager.Parts.Gift;
        gift.ShowGetGiftPanel();
        game.Host.StepFrames(framesIn);
        // Proves that the click below really falls within the pop-in, with the panel neither at
        // zero nor at full size.
        Assert.InRange(gift.getGiftPanel.LocalScale.X, 0.01f, 0.99f);

        // The gear lies outside the shade while the shade is still small.
        game.Host.Click(game.Manager.settingsButton.GetComponent<Image>()!);
        // Long enough for the pop-in to end, so settings that opened a little late would be
        // noticed too.
        game.Host.StepSeconds(0.6);

        Assert.False(game.Manager.Parts.Settings.IsOpen);
        Assert.True(gift.getGiftPanel.ActiveSelf);
    }

    [Fact]
    public void A_skip_never_moves_the_bar()
    {
        var game = Started(level: 1);
        game.Manager.SkipLevel();
        // Two seconds outlast the bar's tween, so a late change would show as well.
        game.Host.StepSeconds(2);
        Assert.Equal(0f, Stored(game));
    }

    [Fact]
    public void A_restart_keeps_the_filling_and_the_next_finish_goes_on_from_it()
    {
        // The 63 points stand for what an earlier session left in the store; one finish must add
        // to them, 63 + 7 = 70, and not start from zero.
        var game = Started(level: 3, progress: 63);
        var gift = game.Manager.Parts.Gift;

        game.Solve();
        Assert.Equal("%63", gift.progressAmountText.Content);
        game.Host.StepSeconds(1.2);
        Assert.Equal("%70", gift.progressAmountText.Content);
        Assert.Equal(70f, Stored(game));
    }

    [Theory]
    [InlineData("LoseIt")]
    [InlineData("Close")]
    public void Turning_the_gift_down_empties_the_bar_and_keeps_the_gift_for_next_time(string way)
    {
        // With 98 points a single finish reaches 105 and opens the panel. The table position is
        // set to 4 so that the last assertion can tell "unchanged" from "reset to 0".
        var game = Started(level: 5, progress: 98, hintCounter: 4);
        var gift = game.Manager.Parts.Gift;
        Finish(game);
        // The two ways out have no size to click until about three seconds after the panel opens.
        game.Host.StepSeconds(3.6);

        game.Host.Click(gift.getGiftPanel.Find("Card/" + way)!.GetComponent<Image>()!);
        game.Host.StepSeconds(0.3);
        // Partway through closing, the bar is already empty and the panel still visible, with its
        // buttons disabled so that a second click cannot count.
        Assert.Equal("%0", gift.progressAmountText.Content);
        Assert.True(gift.getGiftPanel.ActiveSelf);
        Assert.All(gift.giftPanelButtons, b => Assert.False(b.Interactable));
        game.Host.StepSeconds(0.6);

        Assert.False(gift.getGiftPanel.ActiveSelf);
        // The same buttons serve the next offer, so they must be usable again once the panel is
        // gone.
        Assert.All(gift.giftPanelButtons, b => Assert.True(b.Interactable));
        Assert.Equal(0f, Stored(game));
        Assert.Equal(4, game.Preferences.GetInt(GamePreferences.HintCounterKey));
    }

    [Fact]
    public void A_video_gift_of_gold_is_stored_at_once_shows_ok_in_place_of_open_it_flies_onto_the_label_once_the_panel_is_gone_and_the_next_offer_has_its_buttons_again()
    {
        // Position 0 of the gift table is the 250 gold checked below, so 10 gold must become 260.
        var game = Started(level: 5, progress: 98, gold: 10);
        var gift = game.Manager.Parts.Gift;
        Finish(game);

        TakeGift(game);
        Assert.True(gift.okButton.ActiveSelf);
        Assert.False(gift.getItButton.ActiveSelf);
        Assert.False(gift.closeButton.ActiveSelf);
        Assert.False(gift.loseItButton.ActiveSelf);
        game.Host.StepSeconds(0.15);
        Assert.Equal(10 + 250, game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        // The label beneath the panel would not be seen arriving: it waits for the panel to go.
        Assert.Equal("10", game.Manager.textMoney.Content);
        Assert.Equal("250", gift.rewardAmont.Content);
        Assert.True(gift.rewardType2.ActiveSelf);
        Assert.False(gift.rewardType1.ActiveSelf);
        // Taking a gift moves the table position on by one, here from 0 to 1.
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.HintCounterKey));

        // While the greyed panel shrinks away, OK alone is on the card.
        game.Host.Click(gift.okButton.GetComponent<Image>()!);
        game.Host.StepSeconds(0.3);
        Assert.True(gift.okButton.ActiveInHierarchy);
        Assert.False(gift.getItButton.ActiveSelf);
        game.Host.StepSeconds(0.7);
        Assert.False(gift.getGiftPanel.ActiveSelf);
        Assert.False(gift.rewardType2.ActiveSelf);
        // An active coin under goldBG shows that the flight has begun, while the label keeps its
        // old 10 until the coins arrive a second later.
        Assert.Contains(game.Manager.goldImageLists, c => c.ActiveSelf && c.Parent == game.Manager.goldBG);
        Assert.Equal("10", game.Manager.textMoney.Content);
        game.Host.StepSeconds(1);
        Assert.Equal("260", game.Manager.textMoney.Content);

        // Opened directly, without another finish, to check that the swap to OK was undone: the
        // ways out and get-it are back and OK is hidden.
        gift.ShowGetGiftPanel();
        game.Host.StepSeconds(3.6);
        Assert.True(gift.closeButton.ActiveSelf);
        Assert.Equal(1, gift.closeButton.LocalScale.X, 2);
        Assert.True(gift.loseItButton.ActiveSelf);
        Assert.False(gift.okButton.ActiveSelf);
        Assert.True(gift.getItButton.ActiveSelf);
        Assert.True(gift.getItButton.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_pen_gift_unlocks_a_locked_pen_and_shows_it_about_half_a_second_after_the_video()
    {
        // Position 1 of the gift table is a pen, whose unlocking is delayed, unlike the gold at
        // position 0.
        var game = Started(level: 5, progress: 98, hintCounter: 1);
        var gift = game.Manager.Parts.Gift;
        Finish(game);

        TakeGift(game);
        // The count is still 0 about 0.3 seconds after the video and 1 at about 0.6, which
        // brackets the half-second delay.
        game.Host.StepSeconds(0.3);
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        game.Host.StepSeconds(0.3);

        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        // Single throws unless exactly one of the ids 1 to 8 is unlocked, so it also rules out a
        // gift that unlocks two pens. The id found is the pen's index in penSpriteList too.
        var won = Enumerable.Range(1, 8).Single(id => game.Preferences.GetInt(GamePreferences.ShopKey(id)) == 1);
        Assert.True(gift.rewardType1.ActiveSelf);
        Assert.Same(game.Manager.penSpriteList[won], gift.rewardType1.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Twenty_seven_gifts_follow_the_table_in_order_win_every_pen_and_colour_and_start_again()
    {
        var game = Started(level: 5, gold: 0);
        var gift = game.Manager.Parts.Gift;
        var table = GiftPanelBuilder.GiftTable;
        Assert.Equal(ProgressGiftController.TableSize, table.Count);

        // One full round of 26 gifts and one more, to see the table start over.
        for (var n = 0; n < 27; n++)
        {
            gift.ShowGetGiftPanel();
            game.Host.Step();
            TakeGift(game);
            // Gives a pen or colour gift, which is handed out about half a second after the video,
            // time to arrive before OK closes the panel.
            game.Host.StepSeconds(0.6);
            game.Host.Click(gift.okButton.GetComponent<Image>()!);
            game.Host.StepSeconds(0.8);
        }

        // The last pass has n = 26, and 26 % 26 = 0, so the log must end with entry 0 again.
        var expected = Enumerable.Range(0, 27).Select(n => $"Gift: entry {n % 26} of the round, type {table[n % 26].giftType}");
        Assert.Equal(expected, game.Log.Lines.Where(l => l.StartsWith("Gift: entry", StringComparison.Ordinal)));
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.HintCounterKey));
        // Entry 0 is gold and is won twice, at the first and the twenty-seventh gift, so its
        // amount is added once more to the round's total.
        Assert.Equal(table.Where(g => g.giftType == GiftRewards.Gold).Sum(g => g.giftAmount) + table[0].giftAmount,
            game.Preferences.GetInt(GamePreferences.GoldCounterKey));
        Assert.All(Enumerable.Range(0, 18), id => Assert.Equal(1, game.Preferences.GetInt(GamePreferences.ShopKey(id))));
        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.RandomColorCountKey));
    }

    /// <summary>
    /// The second column is the entry that comes next. After entry 25 that is 0, but the stored
    /// number is then 26, and the wrap happens when it is next read: 26 counts as entry 0 and
    /// leaves 1. A negative number is likewise treated as entry 0, so -3 also leaves 1.
    /// </summary>
    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(-3, 1)]
    public void The_table_position_wraps_after_its_last_entry(int stored, int next)
    {
        var game = Started(level: 5, hintCounter: stored);
        var gift = game.Manager.Parts.Gift;
        gift.ShowGetGiftPanel();
        TakeGift(game);
        game.Host.StepSeconds(0.2);
        // The table's 0 is translated into the 26 that is really stored.
        Assert.Equal(next == 0 ? 26 : next, game.Preferences.GetInt(GamePreferences.HintCounterKey));
    }

    [Theory]
    [InlineData("fail to display")]
    [InlineData("closed early")]
    [InlineData("none ready")]
    public void A_gift_video_that_gives_nothing_leaves_the_bar_full_and_the_get_it_button_usable(string outcome)
    {
        var game = Started(level: 5, progress: 98);
        var gift = game.Manager.Parts.Gift;
        Finish(game);
        game.Host.StepSeconds(0.5);
        var getIt = gift.getItButton.GetComponent<Button>()!;

        // Has to be set before the click, which asks for the video; in the "none ready" case no
        // video starts and there is nothing to fail or close.
        game.Ads.RewardedReady = outcome != "none ready";
        game.Host.Click(gift.getItButton.GetComponent<Image>()!);
        if (outcome == "fail to display") game.Ads.FailRewardedDisplay(-1);
        if (outcome == "closed early") game.Ads.CloseRewardedEarly();
        game.Host.StepFrames(2);

        Assert.True(getIt.Interactable);
        Assert.True(gift.getGiftPanel.ActiveSelf);
        // Nothing may be used up by a failed try: the bar keeps its 105 points and the table
        // position stays at 0.
        Assert.Equal(105f, Stored(game));
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.HintCounterKey));

        // The second try is watched to the end and gives the gift.
        game.Manager.failadsPanel.SetActive(false);
        game.Ads.RewardedReady = true;
        game.Host.Click(gift.getItButton.GetComponent<Image>()!);
        // Get-it is locked while the video plays, so one offer cannot ask for two videos.
        Assert.False(getIt.Interactable);
        game.Ads.WatchRewardedToEnd();
        game.Host.StepSeconds(0.2);
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.HintCounterKey));
    }

    [Fact]
    public void The_keyboard_answers_the_gift_panel_enter_for_the_video_then_ok_and_esc_only_once_a_way_out_shows()
    {
        var game = Started(level: 5, progress: 98);
        var gift = game.Manager.Parts.Gift;
        Finish(game);
        game.Host.StepSeconds(0.6);

        // Only 0.6 seconds after Finish, no way out is showing yet, so Esc must be ignored.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.True(gift.getGiftPanel.ActiveSelf);

        game.Ads.RewardedReady = true;
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.False(gift.getItButton.GetComponent<Button>()!.Interactable);
        game.Ads.WatchRewardedToEnd();
        game.Host.StepSeconds(0.2);
        Assert.True(gift.okButton.ActiveSelf);

        // The same key now means OK, because OK has taken the place of get-it.
        game.Host.PressKey(Key.Enter);
        game.Host.StepSeconds(1);
        Assert.False(gift.getGiftPanel.ActiveSelf);
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.HintCounterKey));

        gift.ShowGetGiftPanel();
        // Past the three-second delay the ways out are showing, and Esc closes the panel.
        game.Host.StepSeconds(3.6);
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(1);
        Assert.False(gift.getGiftPanel.ActiveSelf);
    }

    [Fact]
    public void A_finish_seen_again_after_the_shop_is_not_another_step()
    {
        var game = Started(level: 2);
        game.Solve();
        // Leaves the finish in the middle of its bar tween, so that the trip to the shop
        // interrupts it. Counting the finish again on return would store 14 in place of 7.
        game.Host.StepSeconds(0.2);
        game.Manager.OpenStorePanel();
        game.Manager.CloseStorePanel();
        game.Host.StepSeconds(1.2);
        Assert.Equal(7f, Stored(game));
    }

    // The panel pops in from a scale of zero: even in that first frame its shade must keep a press begun on the
    // shop button from clicking it through the panel.
    [Fact]
    public void A_press_on_the_shop_button_that_the_opening_gift_panel_covers_does_not_open_the_shop()
    {
        var game = Started(6);
        var shopButton = game.Host.Scene.FindComponents<Button>().Single(b => b.GameObject.Name == "ShopButton").GetComponent<Image>()!;
        // Only the press happens here; the release comes after the panel has opened, and a click
        // needs both to reach the button.
        game.Host.PressAtCanvas(shopButton.Centre);
        game.Host.Step();

        // Opened within a frame, as the filling bar opens it, so its scale is still zero when the release comes.
        game.Host.Services.Dispatcher.Post(game.Manager.Parts.Gift.ShowGetGiftPanel);
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();

        Assert.True(game.Manager.Parts.Gift.getGiftPanel.ActiveSelf);
        Assert.False(game.Manager.storePanel.ActiveSelf);
    }

    /// <summary>
    /// Builds a game that is ready to play from the given stored values. The store is filled before
    /// Create, so the game starts up with them, and loading and the rate panel are out of the way
    /// before a test acts.
    /// </summary>
    private static GameHarness Started(int level, float progress = 0, int hintCounter = 0, int gold = 0)
    {
        var store = GameHarness.SeededStore(level, gold: gold);
        // Zero leaves the seeded store's own amount alone, while the gift position is written in
        // each case.
        if (progress != 0) store.SetFloat(GamePreferences.LastProgressAmountKey, progress);
        store.SetInt(GamePreferences.HintCounterKey, hintCounter);
        var game = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10, Ads = GameHarness.TestAds });
        game.WaitOutLoading();
        game.DismissRatePanel();
        return game;
    }

    /// <summary>Solves the level, closes the interstitial when the finish asked for one, and lets the bar's tween end.</summary>
    private static void Finish(GameHarness game)
    {
        game.Solve();
        // The gift panel waits for a card to close: the player closes it.
        if (game.Ads.InterstitialShowing is not null) game.Ads.CloseInterstitial();
        game.Host.StepSeconds(1.1);
    }

    /// <summary>
    /// Finishes a level and leaves the game with the next one in play, so that it can be called in
    /// a loop. The rate panel is dismissed at the end because it may come up between levels.
    /// </summary>
    private static void FinishAndGoOn(GameHarness game)
    {
        Finish(game);
        game.Manager.OpenFinishPanel();
        game.Host.StepSeconds(1.2);
        game.DismissRatePanel();
    }

    /// <summary>Presses get-it and watches the gift video to its end.</summary>
    private static void TakeGift(GameHarness game)
    {
        // Needs the gift panel to be open already, and returns one frame after the video's end, so
        // callers wait for a delayed reward themselves.
        var gift = game.Manager.Parts.Gift;
        // The panel grows in over half a second before its button can be hit.
        game.Host.StepSeconds(ProgressGiftController.PanelSeconds + 0.05);
        // Must come before the click, since get-it starts a video only when one is ready.
        game.Ads.RewardedReady = true;
        game.Host.Click(gift.getItButton.GetComponent<Image>()!);
        game.Ads.WatchRewardedToEnd();
        game.Host.Step();
    }

    /// <summary>
    /// Reads the preference itself and not the text on screen, which runs behind it while the bar
    /// fills; an absent key counts as 0.
    /// </summary>
    private static float Stored(GameHarness game) => game.Preferences.GetFloat(GamePreferences.LastProgressAmountKey, 0);
}
