/*
 * Checks the game's ad manager: how it starts the ad service, shows and reloads ads, grants
 * rewards, controls the banner and reports to attribution, analytics and social. GameHarness runs
 * the whole game with recording services, and the tests make those services report loads,
 * failures, endings and rewards. Such reports take effect when the host steps, so most tests
 * trigger something, step and then read the recorded calls. Started() gives a game past its
 * loading panel with rewards recorded instead of granted, and ShareJournal() puts the calls of
 * several services into one list when their order matters.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class AdsManagerTests
{
    /// <summary>
    /// The expected calls are built from these three ids, so they have to agree with the units in
    /// GameHarness.TestAds. They differ so that a call made with the wrong unit shows up.
    /// </summary>
    private const string InterstitialUnit = "1111111111111111";
    private const string RewardedUnit = "2222222222222222";
    private const string BannerUnit = "3333333333333333";

    [Fact]
    public void Nothing_is_subscribed_or_loaded_until_the_service_reports_itself_initialised()
    {
        var game = GameHarness.Create(consentAnswered: false);
        // Creating the game only asks the social service to initialise; no event may go out before
        // that service has answered.
        Assert.Equal((1, 0), (game.Social.InitializeRequests, game.Social.Calls.Count));
        Assert.Empty(game.Ads.Calls);

        game.Host.Step();
        Assert.Equal([RecordingSocialAppEvents.Activation], game.Social.Calls.Select(c => c.Name));
        // Consent comes before the key and the start, so the service already knows the answer when
        // it initialises. With no stored answer it is False.
        Assert.Equal(["SetHasUserConsent(False)", "SetSdkKey(…)", "InitializeSdk()"], game.Ads.Calls);
        Assert.Equal(GameHarness.TestAds.AdSdkKey, game.Ads.SdkKey);
        // Only the handler for the initialisation report is attached at this point.
        Assert.Equal(1, game.Ads.SubscriberCount);

        game.Host.Step();
        // The report arrives in this second frame and brings the ad handlers, the loads and the
        // banner. The three calls checked above are skipped.
        Assert.Equal(
            [$"LoadInterstitial({InterstitialUnit})", $"LoadRewardedAd({RewardedUnit})", $"CreateBanner({BannerUnit})", $"SetBannerBackgroundColor({BannerUnit})"],
            game.Ads.Calls.Skip(3));
        Assert.Equal(12, game.Ads.SubscriberCount);
        // The banner is created hidden and waits for a request to show it.
        Assert.Equal((BannerPosition.BottomCenter, Color.White, false), (game.Ads.BannerPlace, game.Ads.BannerBackground, game.Ads.BannerVisible));
        Assert.Contains("Ad SDK initialised", game.Log.Lines);

        // A second report of the same start must not subscribe every handler again.
        game.Ads.InitializeSdk();
        game.Host.Step();
        Assert.Equal(12, game.Ads.SubscriberCount);
        Assert.Equal(1, game.Ads.CallCount($"CreateBanner({BannerUnit})"));
        Assert.Contains("Interstitial loaded", game.Log.Lines);
        Assert.Contains("Rewarded ad loaded", game.Log.Lines);

        // The end of the loading panel asks for the banner.
        game.WaitOutLoading();
        Assert.True(game.Ads.BannerVisible);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_stored_1_is_consent(int? stored, bool consent)
    {
        var store = new InMemoryPreferenceStore();
        // The null case leaves the key out of the store altogether, which must count as a refusal
        // just like 0 and 2.
        if (stored is { } value) store.SetInt(GameManager.IS_GDPR_ACCEPTED, value);
        var game = GameHarness.Create(store, consentAnswered: false);
        game.Host.Step();

        Assert.Equal(consent, game.Ads.HasUserConsent);
    }

    /// <summary>
    /// The first text picks the kind of ad, and the rest is the expected journal, one line for each
    /// service in the order of the calls.
    /// </summary>
    [Theory]
    [InlineData("interstitial", $"ads: ShowInterstitial({InterstitialUnit})", "attribution: inter1", "analytics: Ads_Geçiş_Gösterildi(Count=1)", "social: ads_show(1)")]
    [InlineData("rewarded", $"ads: ShowRewardedAd({RewardedUnit})", "attribution: rewar1", "analytics: Ads_Rewarded_Gösterildi(Count=1)", "social: rewarded_show(1)")]
    public void A_shown_ad_is_reported_to_attribution_analytics_and_social_in_that_order_and_stops_the_music(string kind, params string[] expected)
    {
        var (game, _) = Started();
        // Taken after Started(), so the loads and events of the start are not in it.
        var journal = ShareJournal(game);
        Assert.True(Music(game).IsPlaying);

        if (kind == "interstitial") game.AdsManager.ShowInterstitial();
        else game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);

        Assert.Equal(expected, journal);
        Assert.False(Music(game).IsPlaying);
        // Asking for a rewarded ad plays the pop sound; an interstitial does not.
        Assert.Equal(kind == "rewarded" ? 1 : 0, Pops(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_that_is_not_ready_or_a_build_without_ads_shows_nothing(bool withNoAds)
    {
        var (game, _) = Started(withNoAds);
        var journal = ShareJournal(game);
        // Without ads even a ready interstitial stays unshown.
        game.Ads.InterstitialReady = withNoAds;

        game.AdsManager.ShowInterstitial();
        game.Host.Step();

        Assert.Empty(journal);
        Assert.True(Music(game).IsPlaying);
    }

    /// <summary>
    /// The values 0 and 8 lie outside the known kinds: the video is still shown and its reward
    /// logged, but nothing is granted.
    /// </summary>
    [Theory]
    [InlineData(VideoReward.Hint, "ShowHint")]
    [InlineData(VideoReward.Skip, "SkipLevel")]
    [InlineData(VideoReward.Gold800, "get800GoldFromVideo")]
    [InlineData(VideoReward.LevelGoldX30, "get30GoldButton")]
    [InlineData(VideoReward.ProgressGift, "ProgressGiftOnWatchedVideo")]
    [InlineData(VideoReward.RandomPen, "getRandomPen")]
    [InlineData(VideoReward.RandomColor, "getRandomColor")]
    [InlineData((VideoReward)0, null)]
    [InlineData((VideoReward)8, null)]
    public void A_watched_video_grants_its_kind_once_through_the_table(VideoReward kind, string? granted)
    {
        var (game, rewards) = Started();

        game.AdsManager.ShowRewardedAd((int)kind);
        // The kind is remembered at the request, because the service's later report of a reward
        // does not say what it was for.
        Assert.Equal(kind, (VideoReward)game.AdsManager.videoType);
        Assert.Equal(["rewar1"], game.Attribution.Tokens);
        // Showing the video grants nothing; the grant waits for the report that it was watched.
        Assert.Empty(rewards.Granted);

        game.Ads.WatchRewardedToEnd();
        game.Host.Step();

        Assert.Equal(granted is null ? [] : [granted], rewards.Granted.ToArray());
        Assert.Contains("Rewarded ad received reward", game.Log.Lines);
        // A pen or colour won by video is reported after the grant: attribution first, then analytics.
        var penOrColor = kind is VideoReward.RandomPen or VideoReward.RandomColor;
        Assert.Equal(penOrColor ? ["rewar1", "penco1"] : ["rewar1"], game.Attribution.Tokens);
        Assert.Equal(penOrColor, game.Analytics.EventNames.Contains(AnalyticsEvents.PencilRewards));
        // The single pop belongs to the request, so the grant must not play another.
        Assert.Equal(1, Pops(game));
    }

    [Fact]
    public void Of_two_requests_before_a_reward_the_later_kind_is_granted()
    {
        var (game, rewards) = Started();

        game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);
        // Makes an ad ready again, so that the second request is also shown and not turned down
        // for want of one.
        game.Ads.RewardedReady = true;
        game.AdsManager.ShowRewardedAd((int)VideoReward.Gold800);
        game.Ads.WatchRewardedToEnd();
        game.Host.Step();

        // The manager remembers one kind only, so the second request replaces Hint with Gold800,
        // and the one reward goes to the later kind.
        Assert.Equal(["get800GoldFromVideo"], rewards.Granted);
    }

    [Fact]
    public void Without_ads_a_reward_is_granted_at_once_with_the_pop_and_nothing_is_shown_or_reported()
    {
        var (game, rewards) = Started(withNoAds: true);
        var journal = ShareJournal(game);

        game.AdsManager.ShowRewardedAd((int)VideoReward.Gold800);

        // There is no step between request and grant: without ads the reward is given within the
        // call itself.
        Assert.Equal(["get800GoldFromVideo"], rewards.Granted);
        Assert.Equal(1, Pops(game));
        Assert.Empty(journal);
        Assert.True(Music(game).IsPlaying);
    }

    [Theory]
    [InlineData(true, "NoConnectPanel", 0, 0)]
    [InlineData(false, "FailAdsPanel", 1, 1)]
    public void A_refused_request_shows_its_panel_and_grants_nothing(bool offline, string panel, int loads, int pops)
    {
        var (game, rewards) = Started();
        ((FixedNetworkReachability)game.Host.Services.Network).IsReachable = !offline;
        // No ad is ready in either case, so the offline row also shows that the connection is
        // checked first: it opens its own panel and neither asks for a load nor plays the pop.
        game.Ads.RewardedReady = false;
        var journal = ShareJournal(game);

        game.AdsManager.ShowRewardedAd((int)VideoReward.Skip);

        Assert.Equal(panel == "NoConnectPanel", game.Manager.noconnectPanel.ActiveSelf);
        Assert.Equal(panel == "FailAdsPanel", game.Manager.failadsPanel.ActiveSelf);
        Assert.Equal(Enumerable.Repeat($"ads: LoadRewardedAd({RewardedUnit})", loads), journal);
        Assert.Equal(pops, Pops(game));
        // Waits a second so that a grant arriving late, for instance after the new load, would be
        // caught.
        game.Host.StepSeconds(1);
        Assert.Empty(rewards.Granted);
    }

    [Theory]
    [InlineData("Interstitial failed to load with error code: 204", "LoadInterstitial")]
    [InlineData("Rewarded ad failed to load with error code: 204", "LoadRewardedAd")]
    public void Every_load_failure_is_retried_once_three_seconds_after_its_report(string failure, string load)
    {
        var game = GameHarness.Create();
        game.Ads.LoadsFill = false;
        var timeline = new List<(double Seconds, string What)>();
        var (lines, loads) = (0, 0);
        // Loads come near the start and then about 3, 6 and 9 s later, so 10.5 s takes in four
        // loads with their failures and stops before a fifth.
        while (game.Host.Scene.Time.ElapsedSeconds < 10.5)
        {
            game.Host.Step();
            var now = game.Host.Scene.Time.ElapsedSeconds;
            // Only lines and calls added since the previous frame are taken, each stamped with the
            // time of the frame it appeared in.
            timeline.AddRange(game.Log.Lines.Skip(lines).Where(l => l == failure).Select(_ => (now, "failed")));
            timeline.AddRange(game.Ads.Calls.Skip(loads).Where(c => c.StartsWith(load + "(", StringComparison.Ordinal)).Select(_ => (now, "load")));
            (lines, loads) = (game.Log.Lines.Count(), game.Ads.Calls.Count);
        }

        Assert.Equal(["load", "failed", "load", "failed", "load", "failed", "load", "failed"], timeline.Select(t => t.What));
        // Loads stand at the even places and each failure just before its retry, so the pairs
        // compared are 2 with 1, 4 with 3 and 6 with 5. The first load has no failure before it
        // and is left out.
        for (var retry = 2; retry < timeline.Count; retry += 2)
            Assert.Equal(3, timeline[retry].Seconds - timeline[retry - 1].Seconds, 6);
    }

    [Theory]
    [InlineData("interstitial closed", "Interstitial dismissed", "LoadInterstitial")]
    [InlineData("interstitial fails", "Interstitial failed to display with error code: 7", "LoadInterstitial")]
    [InlineData("rewarded closed early", "Rewarded ad dismissed", "LoadRewardedAd")]
    [InlineData("rewarded fails", "Rewarded ad failed to display with error code: 7", "LoadRewardedAd")]
    [InlineData("rewarded watched", "Rewarded ad dismissed", "LoadRewardedAd")]
    public void An_ad_that_ends_or_fails_to_display_is_reloaded_at_once_and_the_music_comes_back(string ending, string logged, string load)
    {
        var (game, _) = Started();
        if (ending.StartsWith("interstitial", StringComparison.Ordinal)) game.AdsManager.ShowInterstitial();
        else game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);
        game.Host.Step();
        Assert.False(Music(game).IsPlaying);
        // Counted after the ad is on screen, so the one extra load found later can only be the
        // reload caused by its end.
        var loadsBefore = game.Ads.Calls.Count(c => c.StartsWith(load, StringComparison.Ordinal));

        // Each ending is kept as an action and run below, after the count has been taken; the last
        // arm stands for the video watched to its end.
        Action end = ending switch
        {
            "interstitial closed" => game.Ads.CloseInterstitial,
            "interstitial fails" => () => game.Ads.FailInterstitialDisplay(7),
            "rewarded closed early" => game.Ads.CloseRewardedEarly,
            "rewarded fails" => () => game.Ads.FailRewardedDisplay(7),
            _ => game.Ads.WatchRewardedToEnd,
        };
        end();
        game.Host.Step();

        Assert.Contains(logged, game.Log.Lines);
        // A single step after the ending is enough, unlike a failed load, which waits three
        // seconds. Exactly one more load also rules out a double reload when a watched video
        // reports both its reward and its closing.
        Assert.Equal(loadsBefore + 1, game.Ads.Calls.Count(c => c.StartsWith(load, StringComparison.Ordinal)));
        Assert.True(Music(game).IsPlaying);
    }

    [Fact]
    public void A_click_on_a_rewarded_video_is_logged()
    {
        var (game, _) = Started();
        game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);
        game.Ads.ClickRewarded();
        game.Host.Step();

        Assert.Contains("Rewarded ad displayed", game.Log.Lines);
        Assert.Contains("Rewarded ad clicked", game.Log.Lines);
    }

    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { true }, true)]
    [InlineData(new[] { true, false }, false)]
    [InlineData(new[] { false, true }, true)]
    public void A_banner_request_made_before_the_banner_exists_is_applied_when_it_is_created(bool[] requests, bool shown)
    {
        var game = GameHarness.Create();
        // No frame has run yet, so there is no banner to act on: the requests are only remembered,
        // and the last one decides. With none the banner stays hidden.
        foreach (var request in requests) game.AdsManager.BannerVisibility(request);
        Assert.DoesNotContain(game.Ads.Calls, c => c.Contains("Banner", StringComparison.Ordinal));

        game.Host.StepFrames(2);
        Assert.Equal(shown, game.Ads.BannerVisible);

        // Once the banner exists a request acts within the call, without a step.
        game.AdsManager.BannerVisibility(!shown);
        Assert.Equal(!shown, game.Ads.BannerVisible);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Only_a_resume_reports_an_activation_and_only_to_an_initialised_service(bool paused, bool initialised, bool activated)
    {
        var (game, _) = Started();
        // Clears the activation sent at the start, which would otherwise be taken for one caused
        // by the resume.
        game.Social.Calls.Clear();
        game.Social.IsInitialized = initialised;

        game.Host.Scene.NotifyApplicationPause(paused);

        Assert.Equal(activated ? [RecordingSocialAppEvents.Activation] : [], game.Social.Calls.Select(c => c.Name));
    }

    [Fact]
    public void Quitting_logs_the_session_end_once()
    {
        var (game, _) = Started();
        // The app is paused before it quits, as both must together give one session end and not
        // one each.
        game.Host.Scene.NotifyApplicationPause(true);
        game.Host.Quit();

        Assert.Single(game.Analytics.EventNames, e => e == AnalyticsEvents.SessionClosed);
    }

    [Fact]
    public void After_a_reload_only_the_new_ad_manager_hears_the_service_and_grants_the_kind_it_recorded()
    {
        var (game, oldRewards) = Started();
        // Leaves a recorded but ungranted kind in the old manager; the new one must neither take
        // it over nor let the old one grant it.
        game.AdsManager.ShowRewardedAd((int)VideoReward.Hint);
        var oldManager = game.AdsManager;

        game.Manager.ResetLevel();
        game.Host.Step();
        Assert.NotSame(oldManager, game.AdsManager);
        // The new manager reports an activation of its own, but the social service is already
        // initialised and is not asked to start again.
        Assert.Equal(2, game.Social.Calls.Count(c => c.Name == RecordingSocialAppEvents.Activation));
        Assert.Equal(1, game.Social.InitializeRequests);
        var newRewards = new RecordingVideoRewards();
        // Set before the frames in which the new manager finishes its start, as a reload brings a
        // manager without the recording rewards of the old one.
        game.AdsManager.rewards = newRewards;
        game.Host.StepFrames(3);
        // Again 12, the same as after a first start: the old manager has taken its handlers off,
        // or the count would be higher.
        Assert.Equal(12, game.Ads.SubscriberCount);
        Assert.Equal(0, game.AdsManager.videoType);
        Assert.True(game.Ads.RewardedReady);

        game.AdsManager.ShowRewardedAd((int)VideoReward.Skip);
        game.Ads.WatchRewardedToEnd();
        game.Host.Step();

        Assert.Equal(["SkipLevel"], newRewards.Granted);
        Assert.Empty(oldRewards.Granted);
        // If both managers still listened, this line would be logged twice.
        Assert.Single(game.Log.Lines, l => l == "Rewarded ad received reward");
    }

    [Fact]
    public void A_destroyed_ad_managers_retries_do_not_run()
    {
        var game = GameHarness.Create();
        game.Ads.LoadsFill = false;
        // Three frames are enough for the loads to be asked for and to fail, which leaves the old
        // manager's retries waiting for their three seconds.
        game.Host.StepFrames(3);
        Assert.Contains("Interstitial failed to load with error code: 204", game.Log.Lines);

        // The new manager's loads succeed, so it has no retries of its own, and any load beyond
        // its first would come from the old manager. Five seconds are well past the time those
        // retries were due.
        game.Ads.LoadsFill = true;
        game.Manager.ResetLevel();
        game.Host.StepSeconds(5);

        // One load at each ad manager's start, and no retry of the old one's failure.
        Assert.Equal(2, game.Ads.CallCount($"LoadInterstitial({InterstitialUnit})"));
        Assert.Equal(2, game.Ads.CallCount($"LoadRewardedAd({RewardedUnit})"));
    }

    [Theory]
    [InlineData("HintButton", "ShowHint", false)]
    [InlineData("SkipButton", "SkipLevel", false)]
    [InlineData(HudBuilder.GoldVideoButtonName, "get800GoldFromVideo", false)]
    [InlineData("Gold30Button", "get30GoldButton", true)]
    public void Each_video_button_asks_the_ad_manager_for_its_own_kind(string button, string granted, bool atLevelEnd)
    {
        // Without ads the click grants at once, so the name recorded shows which kind the button
        // asked for without playing a video.
        var (game, rewards) = Started(withNoAds: true);
        if (atLevelEnd)
        {
            // The 30 gold button belongs to the level's end, so the level is solved first and
            // given a second before the click.
            game.Solve();
            game.Host.StepSeconds(1);
        }

        // Single makes the test fail if the name is missing or used twice, rather than clicking
        // just any button.
        game.Host.Click(game.Host.Scene.FindComponents<Button>().Single(b => b.GameObject.Name == button).GetComponent<Image>()!);

        Assert.Equal([granted], rewards.Granted);
    }

    [Fact]
    public void No_button_of_the_playing_screen_or_the_level_end_reaches_the_banners_strip()
    {
        var game = GameHarness.Create();
        var hud = game.Host.Scene.Roots.Single(r => r.Name == "Hud");

        var buttons = game.Host.Scene.FindComponents<Button>().Where(b => RootOf(b.GameObject) == hud).ToList();

        // Makes sure the level end's buttons are in the list although no level was solved;
        // otherwise the check below could pass without having looked at them.
        Assert.Contains(buttons, b => b.GameObject.Name == "Gold10Button");
        Assert.All(buttons, b =>
        {
            var image = b.GetComponent<Image>()!;
            // Canvas y grows downwards, so the centre plus half the height is a button's lower
            // edge, which may touch the limit but not pass it.
            Assert.True(image.Centre.Y + image.Size.Y / 2 <= HudBuilder.LowestButtonEdgeY, $"{b.GameObject.Name} reaches {image.Centre.Y + image.Size.Y / 2}");
        });
    }

    /// <summary>The game past its loading panel, both ads loaded, the music playing, rewards recorded instead of granted.</summary>
    private static (GameHarness Game, RecordingVideoRewards Rewards) Started(bool withNoAds = false)
    {
        var game = GameHarness.Create(settings: GameSettings.Default with { WithNoAds = withNoAds, Ads = GameHarness.TestAds });
        var rewards = new RecordingVideoRewards();
        // Put in place before the wait, so that nothing granted from here on reaches the real
        // game.
        game.AdsManager.rewards = rewards;
        game.WaitOutLoading();
        // Drops the sounds and tokens recorded during the start, so the tests can compare whole
        // lists and exact counts.
        game.Audio.Played.Clear();
        game.Attribution.Tokens.Clear();
        return (game, rewards);
    }

    /// <summary>
    /// Gives the four recording services the same list, since separate lists could not show which
    /// service was called first.
    /// </summary>
    private static List<string> ShareJournal(GameHarness game)
    {
        var journal = new List<string>();
        game.Ads.Journal = game.Attribution.Journal = game.Analytics.Journal = game.Social.Journal = journal;
        return journal;
    }

    private static AudioSource Music(GameHarness game) => game.AdsManager.sound.BGSource;

    private static int Pops(GameHarness game) => game.Audio.Played.Count(p => p.Clip == SoundNames.Pop);

    /// <summary>
    /// Climbs from parent to parent until an object has none, so a button nested at any depth can
    /// be traced to its root.
    /// </summary>
    private static GameObject RootOf(GameObject gameObject) => gameObject.Parent is { } parent ? RootOf(parent) : gameObject;
}
