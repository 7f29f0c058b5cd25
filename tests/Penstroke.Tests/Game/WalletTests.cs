/*
 * Checks the wallet without the rest of the game: how it gathers coins under the gold display,
 * records their home positions, and adds and saves gold. A shared rig builds a small scene, wires
 * the wallet to recording or silent services and hands back the objects the tests inspect. Coin
 * gathering is spread over time, so its test steps the host by hand.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The wallet alone, on a scene of just its label, buttons and coins.</summary>
public class WalletTests
{
    [Fact]
    public void The_coins_gather_under_the_gold_display_one_every_twentieth_of_a_second_where_they_stood()
    {
        var (host, wallet, display, coins) = Rig(Wallet.CoinCount);
        // World positions, which have to survive the change of parent; local ones would differ
        // under the display.
        var before = coins.Select(c => c.Position).ToArray();

        wallet.GatherCoins();
        // Counted before any frame has run: the first coin moves within the call itself.
        var gathered = new List<int> { coins.Count(c => c.Parent == display) };
        for (var frame = 0; frame < 10; frame++)
        {
            // Each step is exactly one interval, so ten steps add ten coins to the first and reach
            // all 11.
            host.Step(0.05);
            gathered.Add(coins.Count(c => c.Parent == display));
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], gathered);
        // The rig creates the coins inactive, so gathering is what switched them on.
        Assert.All(coins, c => Assert.True(c.ActiveSelf));
        Assert.Equal(before, coins.Select(c => c.Position));
    }

    [Fact]
    public void Coin_homes_are_recorded_in_order_and_a_short_list_is_reported()
    {
        var (host, wallet, _, coins) = Rig(3);

        wallet.RecordCoinHomes();

        Assert.Equal(coins.Select(c => c.LocalPosition), wallet.CoinHomes);
        // Assert.Single also requires that the shortage is the sole line logged.
        Assert.Contains("the scene has 3 coin images; the level-end coin flight needs 11", Assert.Single(host.LogLines));
    }

    [Theory]
    [InlineData(5, 10, 15)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, 800, int.MaxValue)]
    public void Gold_is_added_and_saved_at_once_and_stops_at_the_int_limit(int before, int amount, int after)
    {
        var (host, wallet, _, _) = Rig(Wallet.CoinCount);
        var store = (InMemoryPreferenceStore)host.Services.Preferences;
        store.SetInt("GoldCounter", before);
        // Taken after the setup, so the check below counts the saves of the update alone.
        var savesBefore = store.SaveCount;

        wallet.UpdateGoldAmount(amount, updateText: true);

        Assert.Equal(after, store.GetInt("GoldCounter"));
        Assert.Equal(savesBefore + 1, store.SaveCount);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Scene.FindComponents<Text>().Single(t => t.GameObject.Name == "Gold").Content);
    }

    /// <summary>
    /// An empty component, there to give the wallet an owner living in the scene.
    /// </summary>
    private sealed class Owner : Component;

    /// <summary>
    /// Builds the scene inside the load callback and passes its objects out through captured
    /// locals. They start as null and are set while Hosts.Loaded runs, hence the null-forgiving
    /// return.
    /// </summary>
    private static (HeadlessHost Host, Wallet Wallet, GameObject Display, List<GameObject> Coins) Rig(int coinCount)
    {
        Wallet? wallet = null;
        GameObject? display = null;
        var coins = new List<GameObject>();
        var host = Hosts.Loaded(scene =>
        {
            var root = scene.CreateObject("Hud");
            display = scene.CreateObject("GoldBG", root);
            display.Position = new Vector3(890, 130, 0);
            var home = scene.CreateObject("GoldImages", root);
            for (var i = 0; i < coinCount; i++)
            {
                var coin = scene.CreateObject($"Coin{i}", home);
                // Coins stand 20 units apart, from x = 400 to 600 for a full set, well away from
                // the display, so an unwanted jump on reparenting would show.
                coin.Position = new Vector3(400 + i * 20, 1000, 0);
                coin.SetActive(false);
                coins.Add(coin);
            }

            GameObject LevelEndButton(string name)
            {
                var button = scene.CreateObject(name, root);
                button.AddComponent<Button>();
                scene.CreateObject("Caption", button).AddComponent<Text>();
                return button;
            }

            var preferences = new GamePreferences(scene.Services.Preferences);
            // The gold test finds this label by its object name, "Gold", so the two must change
            // together.
            var view = new WalletView(scene.CreateObject("Gold", root).AddComponent<Text>(), display, home, coins,
                LevelEndButton("Plain"), LevelEndButton("Video"), LevelEndButton("Next"));
            wallet = new Wallet(preferences, root.AddComponent<Owner>(), new LateLevelFlow(), new GameStateTracker(), view,
                GameAudio.Silent().AddTo(scene.CreateObject("Sound", root), preferences), new RecordingAnalytics(), scene.Services.Log);
        });
        return (host, wallet!, display!, coins);
    }
}
