/*
 * Checks how the house ad service starts up and loads ads, and which event or failure code each
 * request ends in. All tests but the last drive a HouseAdRig: Step runs one frame of 0.25 s,
 * requests are made in its game callback, and answers come back through the dispatcher as "frame:
 * event" texts on a later frame. A test therefore steps through the load time and one frame more
 * before it reads Events. The last test calls HouseAdTimings.From directly and needs no frames.
 */
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class HouseAdLoadTests
{
    [Fact]
    public void Initialising_and_loading_answer_on_later_frames_never_inside_the_call()
    {
        var rig = new HouseAdRig();
        rig.Step(game: ads =>
        {
            ads.SetHasUserConsent(true);
            ads.InitializeSdk();
        });
        Assert.Empty(rig.Events);

        // The answer to frame 1's initialisation is delivered at the start of frame 2, before this
        // callback asks for the load.
        rig.Step(game: ads => ads.LoadRewardedAd(HouseAdRig.Video));
        Assert.Equal(["2: initialized consent=True"], rig.Events);

        // A load takes one second of frames from the frame it was asked in: four frames of 0.25 s.
        rig.Step().Step().Step();
        Assert.False(rig.Ads.IsRewardedAdReady(HouseAdRig.Video));
        rig.Step();
        Assert.True(rig.Ads.IsRewardedAdReady(HouseAdRig.Video));
        // The ad is ready in frame 6, yet its event has not arrived: readiness can be seen one
        // frame before the game is told.
        Assert.Single(rig.Events);

        rig.Step();
        Assert.Equal("7: loaded video-unit", rig.Events[^1]);
    }

    /// <summary>
    /// Being offline outranks the fill rate: without a network the code is 1001 even at a rate of
    /// 1, while 204 is the answer to an online load that was not filled.
    /// </summary>
    [Theory]
    [InlineData(1.0, true, "loaded card-unit")]
    [InlineData(0.0, true, "load failed card-unit 204")]
    [InlineData(1.0, false, "load failed card-unit 1001")]
    [InlineData(0.0, false, "load failed card-unit 1001")]
    public void A_load_fills_by_the_fill_rate_and_fails_with_the_offline_code_without_a_network(double fillRate, bool online, string expected)
    {
        var rig = new HouseAdRig(new AdSettings { LoadSeconds = 0.5, FillRate = fillRate });
        rig.Network.IsReachable = online;

        // Half a second is two frames, so a load asked in frame 2 is answered by frame 5, and
        // these steps run to frame 6.
        rig.Step(game: ads => ads.InitializeSdk()).Step(game: ads => ads.LoadInterstitial(HouseAdRig.Card)).StepSeconds(1);

        Assert.Equal(expected, rig.Events[^1].Split(": ")[1]);
        Assert.Equal(expected.StartsWith("loaded", StringComparison.Ordinal), rig.Ads.IsInterstitialReady(HouseAdRig.Card));
    }

    [Fact]
    public void Without_an_sdk_key_the_service_never_starts_and_says_so_once()
    {
        var rig = new HouseAdRig();
        rig.Step(game: ads =>
        {
            // The rig's constructor has already set a key, so it has to be replaced before the
            // first InitializeSdk call.
            ads.SetSdkKey("");
            ads.InitializeSdk();
            ads.InitializeSdk();
        }).Step(game: ads => ads.LoadRewardedAd(HouseAdRig.Video)).StepSeconds(2);

        // Comparing the whole list also shows that no initialized event came. The load asked in
        // frame 2 fails in frame 3, without waiting out the load time.
        Assert.Equal(["3: load failed video-unit 1004"], rig.Events);
        Assert.False(rig.Ads.IsRewardedAdReady(HouseAdRig.Video));
        Assert.Single(rig.Log.Lines, l => l.Contains("no SDK key was given", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_ad_unit_never_fills_and_gets_no_banner()
    {
        var rig = new HouseAdRig();
        rig.Step(game: ads => ads.InitializeSdk()).Step(game: ads =>
        {
            ads.LoadRewardedAd("");
            ads.LoadInterstitial("");
            ads.CreateBanner("", BannerPosition.BottomCenter);
            ads.ShowBanner("");
        }).StepSeconds(2);

        // The rig's default fill rate is 1, so these 204s do not come from an unlucky draw.
        // Skip(1) drops the initialized event.
        Assert.Equal(["load failed  204", "load failed  204"], rig.Events.Skip(1).Select(e => e.Split(": ")[1]));
        Assert.False(rig.Ads.IsRewardedAdReady(""));
        Assert.Empty(rig.Ads.VisibleBanners);
    }

    [Fact]
    public void A_partial_fill_rate_fills_about_that_share_the_same_way_for_the_same_seed()
    {
        static string Outcomes(int seed)
        {
            var rig = new HouseAdRig(new AdSettings { LoadSeconds = 0, FillRate = 0.3 }, seed);
            rig.Step(game: ads => ads.InitializeSdk());
            // A new unit name each time keeps every request a load of its own, as a repeat for a
            // unit still in flight gets no second answer.
            for (var i = 0; i < 200; i++) rig.Step(game: ads => ads.LoadRewardedAd($"unit{i}"));
            rig.Step();
            return string.Concat(rig.Events.Skip(1).Select(e => e.Contains("loaded", StringComparison.Ordinal) ? 'f' : '-'));
        }

        var first = Outcomes(seed: 7);
        Assert.Equal(200, first.Length);
        // 200 loads at 0.3 average 60 fills, and the range allows 20 either side. The fixed seed
        // keeps the count from varying between runs.
        Assert.InRange(first.Count(c => c == 'f'), 40, 80);
        Assert.Equal(first, Outcomes(seed: 7));
        Assert.NotEqual(first, Outcomes(seed: 8));
    }

    [Fact]
    public void A_load_before_initialisation_fails_and_a_second_load_in_flight_answers_once()
    {
        var rig = new HouseAdRig();
        rig.Step(game: ads => ads.LoadRewardedAd(HouseAdRig.Video)).Step(game: ads => ads.InitializeSdk()).Step();
        Assert.Equal(["2: load failed video-unit 1004", "3: initialized consent=False"], rig.Events);

        rig.Events.Clear();
        // The second request comes one frame into a one-second load. The two seconds that follow
        // are long enough for a duplicate answer to show.
        rig.Step(game: ads => ads.LoadRewardedAd(HouseAdRig.Video)).Step(game: ads => ads.LoadRewardedAd(HouseAdRig.Video)).StepSeconds(2);
        Assert.Equal(["loaded video-unit"], rig.Events.Select(e => e.Split(": ")[1]));
    }

    /// <summary>
    /// Each row spoils one value and names the words its single warning must contain. Zero is
    /// refused as a video length but is a valid load time, hence the different bounds checked
    /// below.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 5, 1, "load time")]
    [InlineData(-1, 5, 1, "load time")]
    [InlineData(1, 0, 1, "rewarded video length")]
    [InlineData(1, double.PositiveInfinity, 1, "rewarded video length")]
    [InlineData(1, 5, 1.5, "fill rate")]
    [InlineData(1, 5, double.NaN, "fill rate")]
    public void Settings_it_cannot_use_are_logged_and_replaced(double loadSeconds, double rewardedSeconds, double fillRate, string named)
    {
        var log = new RecordingLog();
        var timings = HouseAdTimings.From(new AdSettings { LoadSeconds = loadSeconds, RewardedSeconds = rewardedSeconds, FillRate = fillRate }, log);

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains(named, StringComparison.Ordinal));
        Assert.True(double.IsFinite(timings.LoadSeconds) && timings.LoadSeconds >= 0);
        Assert.True(double.IsFinite(timings.RewardedSeconds) && timings.RewardedSeconds > 0);
        Assert.InRange(timings.FillRate, 0, 1);
    }
}
