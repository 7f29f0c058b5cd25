using System.Diagnostics;
using Penstroke.Desktop;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The game's fetcher on the desktop's HTTP service and a loopback server: the whole path of the switch.</summary>
public class RemoteLevelSetTests
{
    [Fact]
    public void A_remote_value_of_2_fetched_during_loading_puts_the_first_level_in_the_alternative_set_and_lasts()
    {
        using var rig = new RemoteConfigRig();
        using var server = LoopbackServer.Answering("""{"change_level": 2, "Change": "alternative set"}""");
        HttpRemoteConfig? service = null;
        var game = GameHarness.Create(remoteConfig: dispatcher => service = rig.Start(server, dispatcher: dispatcher));

        // Real time passes for the request, a frame at a time, as in the window.
        var clock = Stopwatch.StartNew();
        while (!game.Fetcher.isfethced && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(game.Fetcher.isfethced);
        game.WaitOutLoading();
        Assert.Equal("Levelc/Level1", game.Checker.GameObject.Name);
        Assert.Equal(2, game.Preferences.GetInt(GamePreferences.LevelSetSwitchKey));
        Assert.Equal(1, server.RequestCount);
        service!.Dispose();

        // The next start finds the switch decided and asks nothing.
        var nextStart = GameHarness.Create(game.Preferences, remoteConfig: dispatcher => rig.Start(server, dispatcher: dispatcher));
        nextStart.Host.StepFrames(5);
        Assert.Equal(1, server.RequestCount);
        Assert.Contains("alternative set", File.ReadAllText(rig.StateFile));
    }
}
