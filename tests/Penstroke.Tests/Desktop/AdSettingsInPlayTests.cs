using System.Text.Json.Nodes;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The shipped settings with one ad key, id or token spoiled, read by the real reader and played with
/// the real ad manager over the desktop's house ads: what still shows, what is not ready, and that a
/// reward never comes without a video unless the game is the ad-free one.
/// </summary>
public sealed class AdSettingsInPlayTests
{
    private const string InterstitialToken = "c8ycl7";
    private const string RewardedToken = "pvvsmf";
    private const string PenToken = "g1tn95";

    private static readonly string[] AllTokens = [RewardedToken, PenToken, InterstitialToken];

    private static readonly Dictionary<string, string> Spoiled = new()
    {
        ["AdSdkKey"] = "fbMangXcwpeHJrHVQCITQbthyxVPRQ3h6hY3ca0Q+vfRqezrQlBGXwkZjXmRKn8eu297Qz8n-NnNgzStR32BzW",
        ["InterstitialAdUnitId"] = "2A2F796790ADDCF8",
        ["RewardedAdUnitId"] = "d1dc091509bce41",
        ["BannerAdUnitId"] = "870d278b90626221x",
        ["InterstitialShownEventToken"] = "c8y-l7",
        ["RewardedShownEventToken"] = "pvvsmfx",
        ["PenColorRewardEventToken"] = "G1TN95",
    };

    public static TheoryData<string?, bool, bool, bool, string[]> Cases => new()
    {
        // key spoiled, the video plays, the interstitial shows, the banner shows, the tokens reported
        { null, true, true, true, AllTokens },
        { "AdSdkKey", false, false, false, [] },
        { "-AdSdkKey", false, false, false, [] },
        { "InterstitialAdUnitId", true, false, true, [RewardedToken, PenToken] },
        { "RewardedAdUnitId", false, true, true, [InterstitialToken] },
        { "-RewardedAdUnitId", false, true, true, [InterstitialToken] },
        { "BannerAdUnitId", true, true, false, AllTokens },
        { "InterstitialShownEventToken", true, true, true, [RewardedToken, PenToken] },
        { "RewardedShownEventToken", true, true, true, [PenToken, InterstitialToken] },
        { "-PenColorRewardEventToken", true, true, true, [RewardedToken, InterstitialToken] },
        { "PenColorRewardEventToken", true, true, true, [RewardedToken, InterstitialToken] },
    };

    /// <param name="spoiled">The key given a malformed value; with a leading "-", left out of the file.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_ad_setting_costs_only_what_needs_it_and_never_gives_a_reward_without_a_video(
        string? spoiled, bool videoPlays, bool interstitialShows, bool bannerShows, string[] tokens)
    {
        var readerLog = new RecordingLog();
        var settings = GameSettingsFile.Parse(ShippedSettingsWith(spoiled), readerLog);
        Assert.False(settings.WithNoAds);

        var (play, house, rewards) = Play(settings);
        var game = play.Game;

        Assert.Equal(bannerShows, house.VisibleBanners.Count == 1);
        WatchARewardedVideo(play, VideoReward.RandomPen);
        Assert.Equal(videoPlays ? ["getRandomPen"] : [], rewards.Granted);
        Assert.Equal(!videoPlays, game.Manager.failadsPanel.ActiveSelf);

        ShowAnInterstitial(play);
        Assert.Equal(interstitialShows, house.Interstitial is not null);
        Assert.Equal(tokens, game.Attribution.Tokens);

        if (spoiled is { } key)
        {
            var name = key.TrimStart('-');
            var named = Assert.Single(readerLog.Lines);
            Assert.Contains($"\"{name}\" is {(key.StartsWith('-') ? "missing" : "malformed")}", named);
        }
        else Assert.Empty(readerLog.Lines);

        AssertNoValueIsLogged(readerLog.Lines.Concat(game.Log.Lines));
    }

    [Fact]
    public void Without_a_settings_file_the_run_keeps_its_ads_and_no_reward_comes_free()
    {
        var readerLog = new RecordingLog();
        var settings = GameSettingsFile.Read(new InMemoryAssets(), readerLog);
        Assert.False(settings.WithNoAds);
        Assert.Contains(readerLog.Lines, l => l.Contains("no ad is ready this run", StringComparison.Ordinal));

        var (play, house, rewards) = Play(settings with { MaxLevelCount = 10 });
        var game = play.Game;
        WatchARewardedVideo(play, VideoReward.Gold800);
        ShowAnInterstitial(play);

        Assert.Empty(rewards.Granted);
        Assert.True(game.Manager.failadsPanel.ActiveSelf);
        Assert.Null(house.Interstitial);
        Assert.Empty(house.VisibleBanners);
        Assert.Empty(game.Attribution.Tokens);
    }

    [Theory]
    [InlineData("WITH_NO_ADS")]
    [InlineData("--no-ads")]
    public void Only_the_ad_free_switches_give_rewards_without_a_video(string how)
    {
        var log = new RecordingLog();
        var settings = how == "WITH_NO_ADS"
            ? GameSettingsFile.Parse(ShippedSettingsWith("RewardedAdUnitId", withNoAds: true), log)
            : GameLaunch.Apply(new LaunchOptions { NoAds = true }, GameSettingsFile.Read(new InMemoryAssets(), log));
        Assert.True(settings.WithNoAds);

        var (play, house, rewards) = Play(settings with { MaxLevelCount = 10 });
        var game = play.Game;
        game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);

        Assert.Equal(["ShowHint"], rewards.Granted);
        Assert.Null(house.Rewarded);
        Assert.Empty(house.VisibleBanners);
        Assert.Empty(game.Attribution.Tokens);
    }

    /// <summary>The game past its loading panel over house ads, rewards recorded instead of granted.</summary>
    private static (HouseAdGame Play, HouseAdMediation House, RecordingVideoRewards Rewards) Play(GameSettings settings)
    {
        var play = HouseAdGame.Create(settings with { MaxLevelCount = 10 });
        var rewards = new RecordingVideoRewards();
        play.Game.AdsManager.rewards = rewards;
        play.StepSeconds(4.05);
        return (play, play.House, rewards);
    }

    // Asks for the video; one that shows runs out and is collected with Esc, as a player would.
    private static void WatchARewardedVideo(HouseAdGame play, VideoReward kind)
    {
        play.Game.AdsManager.ShowRewardedAd((int)kind);
        var shown = play.House.Rewarded is not null;
        play.StepSeconds(5.5);
        if (shown) play.Step(HouseAdRig.Keys(Key.Escape));
        play.StepSeconds(0.5);
        Assert.Null(play.House.Rewarded);
    }

    // A card asked for goes up once the level end has had its time.
    private static void ShowAnInterstitial(HouseAdGame play)
    {
        play.Game.AdsManager.ShowInterstitial();
        play.StepSeconds(LevelCycle.LevelEndShownSeconds);
    }

    private static string ShippedSettingsWith(string? spoiled, bool withNoAds = false)
    {
        var json = JsonNode.Parse(LevelFixtures.AssetSource.ReadText(GameSettingsFile.FileName))!.AsObject();
        if (spoiled is { } key && key.StartsWith('-')) json.Remove(key[1..]);
        else if (spoiled is { } malformed) json[malformed] = Spoiled[malformed];
        json["WITH_NO_ADS"] = withNoAds;
        return json.ToJsonString();
    }

    // Neither the shipped values nor the spoiled ones may reach the log, whole or as the key's opening.
    private static void AssertNoValueIsLogged(IEnumerable<string> lines)
    {
        var shipped = JsonNode.Parse(LevelFixtures.AssetSource.ReadText(GameSettingsFile.FileName))!.AsObject();
        var values = Spoiled.Keys.Select(k => (string)shipped[k]!).Concat(Spoiled.Values).Append("fbMangXcwpe").ToList();
        foreach (var line in lines)
            Assert.DoesNotContain(values, v => line.Contains(v, StringComparison.OrdinalIgnoreCase));
    }
}
