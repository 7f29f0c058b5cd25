using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// What must hold after every monkey event, whatever the player did: the balance never falls (nothing
/// in the game costs gold) and grows only by what the game gives, each on/off pair shows one half, the
/// state agrees with the panels that show, nothing is heard that the player switched off, panels open
/// one at a time (<see cref="PanelOrder"/>), one level at most is loaded, only owned items are chosen,
/// and a finished level pays once. <see cref="Check"/> names the first broken one, or gives null.
/// </summary>
internal sealed class MonkeyInvariants
{
    // The gift table's gold amounts: with the payouts and the 800-gold video, the only ways the balance grows.
    private static readonly HashSet<int> GiftGold = [.. GiftPanelBuilder.GiftTable.Where(g => g.giftType == GiftRewards.Gold).Select(g => g.giftAmount)];

    private int _gold = -1;
    private int _finishes;
    private int _completions;
    private int _analyticsSeen;
    private readonly PanelOrder _panels = new();
    private GameHarness? _game;

    /// <summary>A new game on the same store (a restart): its analytics start empty, and it finishes afresh.</summary>
    public void Follow(GameHarness game)
    {
        _game = game;
        _finishes = 0;
        _completions = 0;
        _analyticsSeen = 0;
        _panels.Clear();
        GameManager.State.Changed += (previous, current) =>
        {
            if (previous == GameState.Playing && current == GameState.Finish) _finishes++;
        };
    }

    public string? Check(MonkeySceneView view)
    {
        var game = view.Game;
        if (game != _game) throw new InvalidOperationException("Follow the game before checking it.");
        // A reload builds the new scene at the end of a frame and starts it in the next. The frame between
        // is drawn too: the loading panel must cover it, and beneath it only what is stored can be judged.
        if (!view.Started) return view.Loading ? Gold(game) ?? StoredLevel(game) ?? Payouts(game) : "a reloaded scene is drawn before its start-up, uncovered";
        return Gold(game) ?? Pairs(view) ?? StateAndPanels(view) ?? _panels.Check(view) ?? Audio(view) ?? StoredLevel(game) ?? Levels(view) ?? OwnedItems(game) ?? Payouts(game);
    }

    private string? Gold(GameHarness game)
    {
        var gold = game.Preferences.GetInt(GamePreferences.GoldCounterKey);
        var previous = _gold;
        _gold = gold;
        if (gold < previous) return $"the gold fell from {previous} to {gold}, and nothing in the game costs gold";
        if (previous < 0 || gold == previous || gold == int.MaxValue) return null;
        var level = GameManager.instance?.activeLevel ?? 0;
        var rise = gold - previous;
        return rise == Wallet.PlainPayout(level) || rise == Wallet.VideoPayout(level) || rise == Wallet.VideoGold || GiftGold.Contains(rise)
            ? null
            : $"the gold rose by {rise}, which no payout, video or gift of level {level} gives";
    }

    // Only an owned pen or colour can be chosen, and each one won counts once.
    private static string? OwnedItems(GameHarness game)
    {
        var store = game.Preferences;
        bool Owned(int id) => store.GetInt(GamePreferences.ShopKey(id)) == 1;
        if (!Owned(store.GetInt(GamePreferences.PenIndexKey))) return $"pen {store.GetInt(GamePreferences.PenIndexKey)} is chosen but not owned";
        if (!Owned(ShopButtonHandler.FirstColorId + store.GetInt(GamePreferences.ColorIndexKey)))
            return $"colour {store.GetInt(GamePreferences.ColorIndexKey)} is chosen but not owned";
        var pensWon = Enumerable.Range(1, Shop.WinnableItems).Count(Owned);
        var coloursWon = Enumerable.Range(ShopButtonHandler.FirstColorId + 1, Shop.WinnableItems).Count(Owned);
        if (pensWon != store.GetInt(GamePreferences.RandomPenCountKey)) return $"{pensWon} pens are won but the count says {store.GetInt(GamePreferences.RandomPenCountKey)}";
        return coloursWon != store.GetInt(GamePreferences.RandomColorCountKey)
            ? $"{coloursWon} colours are won but the count says {store.GetInt(GamePreferences.RandomColorCountKey)}"
            : null;
    }

    private static string? Pairs(MonkeySceneView view)
    {
        var store = view.Game.Preferences;
        foreach (var (name, on, off, key) in view.OnOffPairs)
        {
            if (on.ActiveSelf == off.ActiveSelf) return $"the {name} switch shows {(on.ActiveSelf ? "both halves" : "neither half")}";
            if (on.ActiveSelf != (store.GetInt(key) == 1)) return $"the {name} switch shows {(on.ActiveSelf ? "on" : "off")} but \"{key}\" holds {store.GetInt(key)}";
        }

        var manager = view.Manager;
        if (manager.settingsButton.ActiveSelf == manager.settingsButton2.ActiveSelf)
            return $"the gear and the settings' close button are {(manager.settingsButton.ActiveSelf ? "both" : "neither")} shown";
        if (manager.settingsButton2.ActiveSelf != view.SettingsOpen) return "the settings' close button disagrees with whether the settings are open";
        if (view.Tabs.penPage.ActiveSelf == view.Tabs.colorPage.ActiveSelf) return "the shop shows both pages or neither";

        foreach (var tile in view.ShopTiles)
        {
            var unlocked = view.Game.Preferences.GetInt(GamePreferences.ShopKey(tile.buttonID)) == 1;
            if (tile.lockText.ActiveSelf == tile.ownImage.ActiveSelf) return $"shop item {tile.buttonID} shows both its padlock and its owned mark, or neither";
            if (tile.ownImage.ActiveSelf != unlocked) return $"shop item {tile.buttonID} shows {(unlocked ? "locked" : "owned")} but is {(unlocked ? "owned" : "locked")}";
        }

        return view.Gift.rewardType1.ActiveSelf && view.Gift.rewardType2.ActiveSelf ? "the gift panel shows a pen or colour and gold at once" : null;
    }

    private static string? StateAndPanels(MonkeySceneView view)
    {
        var state = GameManager.gameState;
        var manager = view.Manager;
        var finishShown = manager.finishPanel.ActiveSelf;
        switch (state)
        {
            case GameState.Pause:
                return "the game is paused, a state nothing enters";
            case GameState.StartScreen when !view.Loading:
                return "the game is on its start screen without the loading panel";
            case GameState.StartScreen when view.LiveLevels() > 0:
                return "a level is loaded on the start screen";
            case GameState.Store when !view.ShopOpen:
                return "the state is the shop's but the shop is closed";
            case GameState.Finish when !finishShown && !view.Loading:
                return "the level is finished but its level-end display is hidden";
            case GameState.Playing when finishShown:
                return "a level is played under the last level's end display";
            case GameState.Playing when !view.Loading && manager.Parts.Levels.Checker is null:
                return "the game is playing with no level loaded";
        }

        if (finishShown && state is not (GameState.Finish or GameState.Store)) return $"the level-end display shows in state {state}";
        if (state == GameState.Finish && !view.Loading && (manager.buttonHint.ActiveSelf || manager.buttonSkip.ActiveSelf)) return "a finished level still offers a hint or skip";
        return null;
    }

    private static string? Audio(MonkeySceneView view)
    {
        var preferences = view.Game.Preferences;
        if (view.Sound.BGSource.IsPlaying && preferences.GetInt(GamePreferences.MusicKey) != 1) return "the music plays while it is switched off";
        return view.Sound.DrawSource.IsPlaying && preferences.GetInt(GamePreferences.SoundKey) != 1 ? "the drawing sound plays while sound is switched off" : null;
    }

    private static string? StoredLevel(GameHarness game)
    {
        var stored = game.Preferences.GetInt(GamePreferences.LevelCounterKey);
        return stored < 1 ? $"the stored level counter is {stored}" : null;
    }

    private static string? Levels(MonkeySceneView view)
    {
        if (view.Manager.activeLevel < 1 && !view.Loading) return $"the active level is {view.Manager.activeLevel}";
        var live = view.LiveLevels();
        return live > 1 ? $"{live} levels are loaded at once" : null;
    }

    // Every way out of a finished level reports its completion once: a second report is a second payout or advance.
    private string? Payouts(GameHarness game)
    {
        var calls = game.Analytics.Calls;
        for (; _analyticsSeen < calls.Count; _analyticsSeen++)
        {
            if (calls[_analyticsSeen].Name == AnalyticsEvents.LevelCompletedName) _completions++;
        }

        return _completions > _finishes ? $"{_completions} level completions were reported for {_finishes} finished levels" : null;
    }
}
