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
        var before = coins.Select(c => c.Position).ToArray();

        wallet.GatherCoins();
        var gathered = new List<int> { coins.Count(c => c.Parent == display) };
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step(0.05);
            gathered.Add(coins.Count(c => c.Parent == display));
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 11, 11], gathered);
        Assert.All(coins, c => Assert.True(c.ActiveSelf));
        Assert.Equal(before, coins.Select(c => c.Position));
    }

    [Fact]
    public void Coin_homes_are_recorded_in_order_and_a_short_list_is_reported()
    {
        var (host, wallet, _, coins) = Rig(3);

        wallet.RecordCoinHomes();

        Assert.Equal(coins.Select(c => c.LocalPosition), wallet.CoinHomes);
        Assert.Contains("the scene has 3 coin images; the level-end coin flight needs 11", Assert.Single(host.LogLines));
    }

    private sealed class Owner : Component;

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
                coin.Position = new Vector3(400 + i * 20, 1000, 0);
                coin.SetActive(false);
                coins.Add(coin);
            }

            GameObject PayoutButton(string name)
            {
                var button = scene.CreateObject(name, root);
                scene.CreateObject("Caption", button).AddComponent<Text>();
                return button;
            }

            wallet = new Wallet(new GamePreferences(scene.Services.Preferences), root.AddComponent<Owner>(), scene.CreateObject("Gold", root).AddComponent<Text>(),
                display, PayoutButton("Plain"), PayoutButton("Video"), coins, scene.Services.Log);
        });
        return (host, wallet!, display!, coins);
    }
}
