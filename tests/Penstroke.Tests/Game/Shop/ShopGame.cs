using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The whole game past its loading panel, with chosen shop items owned, and the shop's buttons by id.</summary>
internal static class ShopGame
{
    /// <summary>A returning player on level 2 who owns the given button ids besides the first pen and colour.</summary>
    public static GameHarness Started(IEnumerable<int>? owned = null, CountingRandom? random = null, int penCount = 0, int colorCount = 0,
        Action<InMemoryPreferenceStore>? seed = null)
    {
        var store = GameHarness.SeededStore(2);
        foreach (var id in owned ?? []) store.SetInt(GamePreferences.ShopKey(id), 1);
        store.SetInt(GamePreferences.RandomPenCountKey, penCount);
        store.SetInt(GamePreferences.RandomColorCountKey, colorCount);
        seed?.Invoke(store);
        var game = GameHarness.Create(store, GameSettings.Default with { MaxLevelCount = 10, Ads = GameHarness.TestAds }, random: random);
        game.WaitOutLoading();
        return game;
    }

    public static IEnumerable<int> PenIds => Enumerable.Range(0, 9);

    public static IEnumerable<int> ColorIds => Enumerable.Range(ShopButtonHandler.FirstColorId, 9);

    public static GameObject Tile(GameHarness game, int id) =>
        id < ShopButtonHandler.FirstColorId ? game.Manager.penShopButtons[id] : game.Manager.lineColorShopButtons[id - ShopButtonHandler.FirstColorId];

    public static ShopButtonHandler Handler(GameHarness game, int id) => Tile(game, id).GetComponent<ShopButtonHandler>()!;

    public static Color TileColor(GameHarness game, int id) => Tile(game, id).GetComponent<Image>()!.Color;

    public static bool Owned(GameHarness game, int id) => game.Preferences.GetInt(GamePreferences.ShopKey(id)) == 1;

    /// <summary>The player watches a rewarded video of the kind to its end.</summary>
    public static void WatchVideo(GameHarness game, VideoReward kind)
    {
        game.Ads.RewardedReady = true;
        game.AdsManager.ShowRewardedAd((int)kind);
        game.Ads.WatchRewardedToEnd();
        game.Host.Step();
    }

    public static string RandomLabel(GameObject randomButton) => randomButton.GetChild(0).GetComponent<Text>()!.Content;
}
