/*
 * Checks how gold earned at a level's end, or from a reward video, reaches the player. The balance
 * is stored the moment a payout is taken, while coins then carry the amount to the label and the
 * level counter moves only near the end of the flight. Most tests build a solved level with
 * Finished, take a payout through Pay, step the host's clock, and then read the store, the label,
 * the recorded sounds or the analytics calls. Order matters: an assertion placed straight after
 * Pay sees the new balance but still the old level.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The level-end payouts and the coin flight, in the whole game scene.</summary>
public class PayoutTests
{
    /// <summary>
    /// The expected amounts follow 10 + 3 × (level − 1), tripled for the video. Level 5 gives 10 +
    /// 12 = 22 and 66 with the video; level 100 gives 10 + 297 = 307 and 921.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10)]
    [InlineData(1, true, 30)]
    [InlineData(5, false, 22)]
    [InlineData(5, true, 66)]
    [InlineData(100, false, 307)]
    [InlineData(100, true, 921)]
    public void A_payout_adds_its_amount_at_once_and_the_flight_ends_on_the_next_level(int level, bool video, int amount)
    {
        var game = Finished(level, gold: 40);

        Pay(game, video);
        Assert.Equal(40 + amount, Gold(game));
        // The counter must still hold the finished level here, because the advance belongs to the
        // end of the flight and not to the payment.
        Assert.Equal(level, game.Preferences.GetInt(GamePreferences.LevelCounterKey));

        // The timeline test below puts the advance at about 2.03 seconds, so 2.1 lands just past
        // it. Changing the flight's timing means changing this wait too.
        game.Host.StepSeconds(2.1);
        Assert.Equal(level + 1, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        // The state is a static member, shared by every game in the process, so it is read from
        // the class and reflects whichever scene set it last.
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal((40 + amount).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Manager.textMoney.Content);
    }

    [Fact]
    public void From_a_balance_of_five_the_label_counts_one_number_per_coin_and_stays_on_fifteen()
    {
        var game = Finished(1, gold: 5);

        Pay(game, video: false);
        var shown = new List<string> { game.Manager.textMoney.Content };
        for (var frame = 0; frame < 300; frame++)
        {
            game.Host.Step(0.01);
            // Recording only changes folds repeated frames into one entry. It also hides the first
            // coin here: eleven coins land, but the first sets the label to the new balance minus
            // ten, 15 − 10 = 5, which it already shows.
            if (shown[^1] != game.Manager.textMoney.Content) shown.Add(game.Manager.textMoney.Content);
        }

        Assert.Equal(15, Gold(game));
        Assert.Equal(Enumerable.Range(5, 11).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
    }

    [Fact]
    public void The_flight_keeps_its_timeline_and_puts_the_coins_back_home()
    {
        var game = Finished(3);
        var coins = game.Manager.goldImageLists;
        // ToList takes a copy before the flight, so the final comparison is against the positions
        // as they stood and not against a list that might have changed meanwhile.
        var homes = game.Manager.tempGoldImages.ToList();
        game.Audio.Played.Clear();
        const double frame = 0.01;

        Pay(game, video: false);
        var elapsed = 0.0;
        var moments = new Dictionary<string, double>();
        // TryAdd keeps the first time a name is seen, so a condition that stays true for many
        // frames still records the frame on which it began.
        void Mark(string name, bool happened)
        {
            if (happened) moments.TryAdd(name, elapsed);
        }

        while (elapsed < 3)
        {
            game.Host.Step(frame);
            elapsed += frame;
            Mark("all gathered", coins.All(c => c.ActiveSelf && c.Parent == game.Manager.goldBG));
            Mark("first launched", coins[0].GetComponent<AnimMove>() is not null);
            Mark("last launched", coins[^1].GetComponent<AnimMove>() is not null);
            Mark("skip sound", game.Audio.Played.Any(p => p.Clip == "skip"));
            Mark("next level", game.Preferences.GetInt(GamePreferences.LevelCounterKey) == 4);
            // Coins are also hidden and at home before the flight starts, so this moment counts
            // only after the next level has been recorded. Without that condition it could be
            // marked too early.
            Mark("all home", moments.ContainsKey("next level") && coins.All(c => !c.ActiveSelf && c.Parent == game.Manager.goldImagesRoot));
        }

        var expected = new Dictionary<string, double>
        {
            ["all gathered"] = 0.50, ["first launched"] = 0.55, ["last launched"] = 0.85,
            ["skip sound"] = 1.88, ["next level"] = 2.03, ["all home"] = 2.53,
        };
        foreach (var (name, at) in expected)
        {
            Assert.True(moments.TryGetValue(name, out var seen), $"{name} never happened");
            // An event is noticed on the first frame after it happens, so the window leans late:
            // 0.50 accepts 0.495 to 0.60. The small early margin absorbs rounding from summing
            // 0.01 repeatedly.
            Assert.InRange(seen, at - 0.005, at + 0.1);
        }

        Assert.Equal(11, game.Audio.Played.Count(p => p.Clip == "coin"));
        Assert.Equal(homes, coins.Select(c => c.LocalPosition));
    }

    /// <summary>
    /// The first click claims the finish, so the second click, the video reward and the next-level
    /// button must all add nothing. Level 2 pays 10 + 3 = 13, which is the whole balance because
    /// Finished starts from zero gold.
    /// </summary>
    [Fact]
    public void One_finish_pays_once_and_advances_once_however_the_buttons_are_pressed()
    {
        var game = Finished(2);
        game.Analytics.Calls.Clear();
        var plain = game.Manager.gold10Button.GetComponent<Image>()!;
        var next = game.Manager.buttonNextLevel.GetComponent<Image>()!;

        game.Host.Click(plain);
        game.Host.Click(plain);
        game.Manager.get30GoldButton();
        game.Host.StepSeconds(0.6);
        game.Host.Click(next);
        game.Host.StepSeconds(2);

        Assert.Equal(13, Gold(game));
        Assert.Equal(3, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal(1, game.Analytics.EventNames.Count(e => e == "LEVEL_2_COMPLETED"));
        Assert.Equal(1, game.Analytics.EventNames.Count(e => e == "LEVEL_3_LOADED"));
        // The plain payout was the one taken, yet the video button carries the paid outline as
        // well, since one payout uses up both offers.
        Assert.Equal(Wallet.PaidOutlineColor, game.Manager.gold30Button.GetComponent<Button>()!.OutlineColor);
    }

    [Fact]
    public void After_a_flight_the_next_level_is_clean_and_its_end_offers_both_payouts_again_with_their_outline()
    {
        var game = Finished(1);
        var plainButton = game.Manager.gold10Button.GetComponent<Button>()!;
        // The outline is saved before paying, because a payout recolours the buttons and the later
        // check needs the colour the scene began with.
        var sceneOutline = plainButton.OutlineColor;
        Pay(game, video: false);
        // The coins are back home at about 2.53 seconds, so 2.7 leaves the whole flight finished
        // before the new level is inspected.
        game.Host.StepSeconds(2.7);
        Assert.False(game.Manager.correctTickImage.ActiveSelf);
        Assert.Equal(0, game.Manager.buttonNextLevel.LocalScale.X);

        game.Solve();
        Assert.True(game.Manager.correctTickImage.ActiveSelf);
        // This must be read before any further step, while the bounce has barely begun; after the
        // one-second wait below the scale would no longer prove it.
        Assert.True(game.Manager.correctTickImage.LocalScale.X < 0.5f, "the check mark should bounce in from nothing");
        Assert.True(plainButton.Interactable && game.Manager.gold30Button.GetComponent<Button>()!.Interactable);
        Assert.True(game.Manager.buttonNextLevel.GetComponent<Button>()!.Interactable);
        Assert.Equal(sceneOutline, plainButton.OutlineColor);
        Assert.NotEqual(Wallet.PaidOutlineColor, sceneOutline);
        game.Host.StepSeconds(1);
        Pay(game, video: false);
        Assert.Equal(10 + 13, Gold(game));
    }

    /// <summary>
    /// The two payouts make the same kinds of call in different sequences, so whole arrays are
    /// compared. Calls are cleared after the level is solved, which leaves only what the payout
    /// itself reports.
    /// </summary>
    [Fact]
    public void The_payouts_report_the_completion_in_their_own_orders()
    {
        string[] Reported(bool video)
        {
            var game = Finished(4);
            game.Analytics.Calls.Clear();
            Pay(game, video);
            return game.Analytics.Calls.Select(c => c.ToString()).ToArray();
        }

        Assert.Equal(["LEVEL_4_COMPLETED(Count=1)", RecordedAnalyticsCall.CollectionOn, "Level_Completed(level_name=Level_4, x10_Button=Level_4)"], Reported(false));
        Assert.Equal([RecordedAnalyticsCall.CollectionOn, "LEVEL_4_COMPLETED(Count=1)", "Level_Completed(level_name=Level_4, x30_Button=Level_4)"], Reported(true));
    }

    [Fact]
    public void A_video_reward_that_arrives_after_the_player_moved_on_pays_nothing()
    {
        var game = Finished(6);
        // Pressing next without taking a payout advances the level and closes the offer, so the
        // late reward finds no finish to pay for: gold stays 0 and the counter stops at 7.
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);

        game.Manager.get30GoldButton();
        game.Host.StepSeconds(2.5);

        Assert.Equal(0, Gold(game));
        Assert.Equal(7, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Contains(game.Log.Lines, l => l.Contains("payout ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void The_800_gold_video_is_stored_at_once_and_flies_onto_the_label_without_an_advance()
    {
        var game = GameHarness.StartedAt(3, gold: 12);
        game.Analytics.Calls.Clear();
        game.Audio.Played.Clear();

        game.Manager.get800GoldFromVideo();
        Assert.Equal(812, Gold(game));
        var shown = new List<string> { game.Manager.textMoney.Content };
        for (var frame = 0; frame < 250; frame++)
        {
            game.Host.Step(0.01);
            if (shown[^1] != game.Manager.textMoney.Content) shown.Add(game.Manager.textMoney.Content);
        }

        // Ten below the new balance first, as a large payout, then one a coin.
        Assert.Equal(["12", .. Enumerable.Range(802, 11).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))], shown);
        Assert.Equal(3, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal(11, game.Audio.Played.Count(p => p.Clip == "coin"));
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "skip");
        Assert.All(game.Manager.goldImageLists, c => Assert.False(c.ActiveSelf));
        Assert.Equal(game.Manager.tempGoldImages, game.Manager.goldImageLists.Select(c => c.LocalPosition));
        Assert.Equal([RecordedAnalyticsCall.CollectionOn, "800 Gold Video(Count=1)"], game.Analytics.Calls.Select(c => c.ToString()));
    }

    /// <summary>
    /// The balance takes both amounts at once, 5 + 800 + 13 = 818, but the label follows the
    /// flights in turn. Two seconds after the video it reads 805 with the level still 2; the
    /// payout's own flight then brings it to 818 and makes the single advance.
    /// </summary>
    [Fact]
    public void A_payout_taken_while_video_gold_flies_waits_for_the_coins_then_lands_on_the_whole_balance_and_advances_once()
    {
        var game = Finished(2, gold: 5);
        game.Manager.get800GoldFromVideo();
        game.Host.StepSeconds(0.3);

        Pay(game, video: false);
        Assert.Equal(5 + 800 + 13, Gold(game));
        game.Host.StepSeconds(1.7);
        Assert.Equal("805", game.Manager.textMoney.Content);
        Assert.Equal(2, game.Preferences.GetInt(GamePreferences.LevelCounterKey));

        game.Host.StepSeconds(3);
        Assert.Equal("818", game.Manager.textMoney.Content);
        Assert.Equal(3, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        Assert.Equal(1, game.Analytics.EventNames.Count(e => e == "LEVEL_3_LOADED"));
        Assert.All(game.Manager.goldImageLists, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Quitting_mid_flight_keeps_the_gold_and_the_next_run_replays_the_finished_level()
    {
        var game = Finished(8);
        Pay(game, video: false);
        // One second is after the gold is stored but before the advance at about 2.03, so the
        // store holds 10 + 3 × 7 = 31 gold together with level 8.
        game.Host.StepSeconds(1);
        game.Host.Quit();

        var store = game.Preferences;
        // Reusing the same store is what makes this a restart: the second game knows only what the
        // first one saved.
        var again = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10 });
        again.WaitOutLoading();

        Assert.Equal(31, store.GetInt(GamePreferences.GoldCounterKey));
        Assert.Equal(8, again.Manager.activeLevel);
        Assert.Equal("31", again.Manager.textMoney.Content);
    }

    /// <summary>
    /// Brings a game to the point where both payouts can be taken. The rate panel opens about a
    /// second after level 4 loads, so it is dismissed after the wait, which keeps that level usable
    /// here as well.
    /// </summary>
    private static GameHarness Finished(int level, int gold = 0)
    {
        var game = GameHarness.StartedAt(level, gold: gold);
        game.Solve();
        game.Host.StepSeconds(1);
        game.DismissRatePanel();
        return game;
    }

    // The video payout arrives as the video's reward; the plain one is the button itself.
    private static void Pay(GameHarness game, bool video)
    {
        if (video) game.Manager.get30GoldButton();
        else game.Host.Click(game.Manager.gold10Button.GetComponent<Image>()!);
    }

    /// <summary>
    /// Reads the stored balance, which can run ahead of the label while coins are flying.
    /// </summary>
    private static int Gold(GameHarness game) => game.Preferences.GetInt(GamePreferences.GoldCounterKey);
}
