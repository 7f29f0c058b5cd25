/*
 * Drives the shop through the whole game scene and checks what the player and the preference store
 * see of it. A test usually builds a game through ShopGame.Started on a chosen store, triggers a
 * video win, a gift or a click, then steps the headless clock past the roulette. Results are read
 * from tile colours, from handlers and from the store's keys, since ownership must live in the
 * preferences and not just on screen. Pens and colours share one id range: pens take 0 to 8 and
 * colours follow from FirstColorId, so colour id 13 is colour index 4.
 */
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.Tests.ShopGame;

namespace Penstroke.Tests;

/// <summary>The shop in the whole game scene: owning, choosing, and winning pens and line colours.</summary>
public class ShopTests
{
    [Fact]
    public void A_new_player_owns_and_wears_the_first_pen_and_colour_and_nothing_else_can_be_chosen()
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        game.Manager.OpenStorePanel();
        game.Host.Step();

        // One loop over all eighteen ids checks that ownership, image, lock text, clickability and
        // tile colour agree with each other. The two starter items, id 0 and FirstColorId, must
        // differ from the rest in every one of these.
        foreach (var id in PenIds.Concat(ColorIds))
        {
            var first = id is 0 or ShopButtonHandler.FirstColorId;
            var handler = Handler(game, id);
            Assert.Equal(first, handler.isActive);
            Assert.Equal(first, handler.ownImage.ActiveSelf);
            Assert.Equal(!first, handler.lockText.ActiveSelf);
            Assert.Equal(first, Tile(game, id).GetComponent<Button>()!.Interactable);
            Assert.Equal(first ? ShopButtonHandler.Selected : ShopButtonHandler.Plain, TileColor(game, id));
        }

        Assert.Equal("1000", RandomLabel(game.Manager.buttonPenRandom));
        Assert.Equal(Palette.LineColors[0], game.Manager.lineMaterial.Color);
        Assert.Same(game.Manager.penSpriteList[0], game.Manager.penImageHandler.Sprite);

        // A locked tile does not answer a click.
        game.Host.Click(Tile(game, 3).GetComponent<Image>()!);
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.PenIndexKey));
    }

    [Fact]
    public void A_shop_win_over_five_locked_pens_lights_one_at_a_time_nineteen_times_then_unlocks_the_last_lit()
    {
        // The recorded draws show how many picks the roulette makes and from how many candidates,
        // which the tile colours alone cannot prove.
        var random = new CountingRandom();
        var game = Started(owned: [1, 2, 3], random: random, penCount: 3);
        var locked = new[] { 4, 5, 6, 7, 8 };
        // Forgets whatever was drawn while the game started, so that the comparison below sees the
        // roulette's draws alone.
        random.Draws.Clear();

        // The won video starts the roulette, and the button goes away for as long as it runs, so a
        // second video cannot be started from it.
        WatchVideo(game, VideoReward.RandomPen);
        Assert.False(game.Manager.buttonPenRandom.ActiveSelf);
        // Sampled halfway between the lights, which come at 0, 0.2, … 3.6 s; the unlock at 3.8 s.
        game.Host.StepSeconds(Roulette.StepSeconds / 2);
        var lit = new List<int>();
        // Samples fall at about 0.1, 0.3, up to 3.7 s, one inside each light. The step after the
        // last sample passes 3.8 s, so the unlock has happened when the loop ends. Nothing may be
        // owned before that.
        for (var step = 0; step < 19; step++)
        {
            var red = Assert.Single(locked, id => TileColor(game, id) == ShopButtonHandler.Lit);
            lit.Add(red);
            Assert.All(locked.Where(id => id != red), id => Assert.Equal(ShopButtonHandler.Plain, TileColor(game, id)));
            Assert.All(locked, id => Assert.False(Owned(game, id)));
            game.Host.StepSeconds(Roulette.StepSeconds);
        }

        // Each pick is drawn afresh from all five locked pens, with the upper bound exclusive. The
        // same pen may therefore be lit twice running, which is why the loop does not ask for a
        // change of tile.
        Assert.Equal(Enumerable.Repeat((0, 5), 19), random.Draws);
        var won = Assert.Single(locked, id => Owned(game, id));
        // No further draw decides the prize: the pen lit last is the one that is won, so what the
        // player saw and what is stored agree.
        Assert.Equal(lit[^1], won);
        Assert.True(Handler(game, won).isActive);
        Assert.True(Tile(game, won).GetComponent<Button>()!.Interactable);
        Assert.All(locked, id => Assert.Equal(ShopButtonHandler.Plain, TileColor(game, id)));
        // The count was seeded with 3 and goes up by one for the win. The price label follows the
        // count, (4 + 1) * 1000 = 5000.
        Assert.Equal(4, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        Assert.True(game.Manager.buttonPenRandom.ActiveSelf);
        // The next win costs more at once, without a switch of tabs.
        Assert.Equal("5000", RandomLabel(game.Manager.buttonPenRandom));
        // Winning a pen unlocks it but does not put it on; the first pen stays chosen.
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.PenIndexKey));
        // Reported after the grant: attribution, then analytics.
        Assert.Equal("penco1", game.Attribution.Tokens[^1]);
        Assert.Contains(AnalyticsEvents.PencilRewards, game.Analytics.EventNames);
    }

    [Fact]
    public void A_gift_roulette_with_one_candidate_lights_it_at_each_step_and_unlocks_it_before_the_shop_was_ever_open()
    {
        // Pens 0 to 7 are owned, so 8 is the one candidate left, and the count of 7 leaves out the
        // starter pen.
        var game = Started(owned: [1, 2, 3, 4, 5, 6, 7], penCount: 7);

        game.Manager.getRandomGiftPen();
        Assert.Equal(ShopButtonHandler.Lit, TileColor(game, 8));
        // With a single candidate a new pick lands on the same tile, which must look lit again and
        // not be switched off by the step before it.
        game.Host.StepSeconds(0.2);
        Assert.Equal(ShopButtonHandler.Lit, TileColor(game, 8));
        Assert.False(Owned(game, 8));
        // Brings the clock to 0.45 s, by which time the gift roulette is over; it is much shorter
        // than the 3.8 s of the shop's.
        game.Host.StepSeconds(0.25);

        Assert.True(Owned(game, 8));
        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        Assert.Same(game.Manager.penSpriteList[8], game.Manager.Parts.Gift.rewardType1.GetComponent<Image>()!.Sprite);
        // Every pen is won: no button offers a video that could win nothing.
        Assert.False(game.Manager.buttonPenRandom.ActiveSelf);
        // The label still follows the count, (8 + 1) * 1000, although the button is hidden.
        // Refreshing it by SetRandomButton must not bring the button back.
        Assert.Equal("9000", RandomLabel(game.Manager.buttonPenRandom));
        game.Manager.SetRandomButton(Shop.PenKind);
        Assert.Equal("9000", RandomLabel(game.Manager.buttonPenRandom));
        Assert.False(game.Manager.buttonPenRandom.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winning_when_nothing_of_the_kind_is_locked_unlocks_and_counts_nothing(bool byVideo)
    {
        // All nine colours are owned, so the list of candidates is empty whichever way the win
        // arrives.
        var game = Started(owned: ColorIds, colorCount: 8);

        if (byVideo) WatchVideo(game, VideoReward.RandomColor);
        else game.Manager.getRandomGiftColor();
        // Longer than the 3.8 s of a shop roulette, so a late unlock or count would have shown up
        // by now.
        game.Host.StepSeconds(4.5);

        Assert.Equal(8, game.Preferences.GetInt(GamePreferences.RandomColorCountKey));
        if (byVideo) Assert.False(game.Manager.buttonColorRandom.ActiveSelf);
        // Pen 0 is left out because it belongs to the player from the start. The other pens prove
        // that an empty colour win does not spill over to the other kind.
        Assert.All(PenIds.Skip(1), id => Assert.False(Owned(game, id)));
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
    }

    [Fact]
    public void A_gift_roulette_during_a_shop_roulette_leaves_each_its_own_kind()
    {
        var game = Started();

        WatchVideo(game, VideoReward.RandomPen);
        // The gift starts one second into the shop's roulette, so both run at once. The 3.5 s
        // after it bring the shop's to 4.5 s, past its unlock.
        game.Host.StepSeconds(1);
        game.Manager.getRandomGiftColor();
        game.Host.StepSeconds(3.5);

        // Exactly one new item of each kind, the starters left out: neither run may cancel the
        // other, unlock twice or take a candidate from the other's list.
        Assert.Single(PenIds.Skip(1), id => Owned(game, id));
        Assert.Single(ColorIds.Skip(1), id => Owned(game, id));
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.RandomPenCountKey));
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.RandomColorCountKey));
    }

    [Fact]
    public void Tapping_an_owned_colour_selects_it_for_every_line_and_lights_only_its_button()
    {
        var game = Started(owned: [13]);
        game.Manager.OpenStorePanel();
        game.Host.Step();
        game.Host.Click(game.Manager.storePanel.Find("Card/ColorsTab")!.GetComponent<Image>()!);

        game.Host.Click(Tile(game, 13).GetComponent<Image>()!);

        // The store keeps the index within the kind and not the button id: 13 - 9 = 4.
        Assert.Equal(4, game.Preferences.GetInt(GamePreferences.ColorIndexKey));
        Assert.Equal(game.Manager.penColorList[4], game.Manager.lineMaterial.Color);
        Assert.All(ColorIds, id => Assert.Equal(id == 13 ? ShopButtonHandler.Selected : ShopButtonHandler.Plain, TileColor(game, id)));
        // The pen tiles have their own selection, so choosing a colour must leave the worn pen
        // marked.
        Assert.Equal(ShopButtonHandler.Selected, TileColor(game, 0));
        Assert.True(game.Preferences.SaveCount > 0);
    }

    [Fact]
    public void The_chosen_pen_and_colour_and_the_won_items_are_there_after_a_restart()
    {
        var game = Started(owned: [5, 11]);
        game.Manager.setPenSprite(5);
        game.Manager.setLineColor(2);
        game.Manager.getRandomGiftPen();
        game.Host.StepSeconds(0.5);
        // The same store is handed to a second game, which stands for a restart: whatever the
        // first game held outside its preferences is lost.
        var store = game.Preferences;

        var again = GameHarness.Create(store);
        again.WaitOutLoading();

        Assert.Same(again.Manager.penSpriteList[5], again.Manager.penImageHandler.Sprite);
        Assert.Equal(again.Manager.penColorList[2], again.Manager.lineMaterial.Color);
        // Three pens: the starter, the seeded 5 and the one the gift roulette unlocked.
        Assert.Equal(3, PenIds.Count(id => again.Preferences.GetInt(GamePreferences.ShopKey(id)) == 1));
        Assert.True(Handler(again, 11).isActive);
    }

    /// <summary>
    /// Valid indexes are 0 to 8, so 9 is the first one past the end. The extreme values check that
    /// the range test itself does not overflow.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(-1, 9)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void A_stored_choice_outside_the_nine_falls_back_to_the_first_item_with_a_log_line(int penIndex, int colorIndex)
    {
        // The seed callback runs before the game is created, so start-up is what meets the bad
        // values.
        var game = Started(seed: store =>
        {
            store.SetInt(GamePreferences.PenIndexKey, penIndex);
            store.SetInt(GamePreferences.ColorIndexKey, colorIndex);
        });

        Assert.Same(game.Manager.penSpriteList[0], game.Manager.penImageHandler.Sprite);
        Assert.Equal(game.Manager.penColorList[0], game.Manager.lineMaterial.Color);
        // The pen choice is corrected in the store as well, while the log line keeps the value
        // that was found there.
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.PenIndexKey));
        Assert.Contains(game.Log.Lines, l => l.Contains($"PenIndex {penIndex} is outside", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.Contains($"ColorIndex {colorIndex} is outside", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_shop_returns_to_the_state_it_was_opened_in_unless_the_level_moved_on_meanwhile()
    {
        var game = Started();
        game.Manager.OpenStorePanel();
        Assert.Equal(GameState.Store, GameManager.gameState);
        game.Manager.CloseStorePanel();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.False(game.Manager.storePanel.ActiveSelf);

        // Once the level is solved and 1.5 s have passed the state is Finish, so a shop that
        // returned to Playing regardless would fail here.
        game.Solve();
        game.Host.StepSeconds(1.5);
        game.Manager.OpenStorePanel();
        game.Manager.CloseStorePanel();
        Assert.Equal(GameState.Finish, GameManager.gameState);

        // A payout's coin flight loads the next level while the shop is open: that level stays playable.
        game.Manager.get10GoldButton();
        game.Manager.OpenStorePanel();
        game.Host.StepSeconds(2.2);
        Assert.Equal(3, game.Preferences.GetInt(GamePreferences.LevelCounterKey));
        // Finish was the state before the payout moved the game on to level 3. Putting it back now
        // would mark the fresh level as already finished.
        game.Manager.CloseStorePanel();
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }
}
