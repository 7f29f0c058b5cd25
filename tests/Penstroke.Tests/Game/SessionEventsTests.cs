using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// One player's first session, from the consent question to quitting, with every report it makes to the
/// analytics, attribution and social services checked in order against the event catalogue.
/// </summary>
public class SessionEventsTests
{
    private const string On = "analytics: " + RecordedAnalyticsCall.CollectionOn;
    private const string Activation = "social: " + RecordingSocialAppEvents.Activation;
    private const string PushToken = "push-token-4f1c";

    // A rewarded video shown: its attribution token, its analytics event, its social app event.
    private static readonly string[] RewardedShown =
        ["attribution: rewar1", "analytics: Ads_Rewarded_Gösterildi(Count=1)", "social: rewarded_show(1)"];

    /// <summary>The session, step by step, with what each step must report and nothing else.</summary>
    private static readonly SessionStep[] Session =
    [
        // First start: the social service, asked to start when the scene was built, answers as the first
        // frame begins, before the start-up opens the session. The remote switch lands during loading and
        // picks the alternative set, so level loads carry their extra event; consent is then accepted.
        new("first start", FirstStart,
            Activation, "analytics: Oturum_Açıldı(Count=1)",
            "analytics: C_LEVEL_1_LOADED(Count=1)", "analytics: LEVEL_1_LOADED(Count=1)", On, "analytics: Level_Loaded(level_name=Level_1)",
            "analytics: First_Open(Count=1)"),

        // The push handlers only write to the log.
        new("a push token and a message arrive", DeliverPush),

        // A tap is too short to count as a try; a line that misses is a restart.
        new("level 1: a tap, then a line that misses", TapThenMiss,
            On, "analytics: Level_Restart(level_name=Level_1)"),

        // The first finish of a run asks for an interstitial, and one is ready.
        new("level 1 solved: the interstitial shows", SolveWithInterstitial,
            "attribution: inter1", "analytics: Ads_Geçiş_Gösterildi(Count=1)", "social: ads_show(1)"),

        // NEXT loads level 2 first, then reports level 1 completed.
        new("level 1 left by NEXT", PressNext,
            "analytics: C_LEVEL_2_LOADED(Count=1)", "analytics: LEVEL_2_LOADED(Count=1)", On, "analytics: Level_Loaded(level_name=Level_2)",
            "analytics: LEVEL_1_COMPLETED(Count=1)", On, "analytics: Level_Completed(level_name=Level_1, x10_Button=Level_1)"),

        new("level 2: a hint by video", game => WatchVideo(game, game.Manager.buttonHint),
            [.. RewardedShown,
             "analytics: C_LEVEL_2_HINT_OPEN(Count=1)", "analytics: LEVEL_2_HINT_OPEN(Count=1)", On, "analytics: Level_Hint(level_name=Level_2)"]),

        // The plain payout reports the completion at once; level 3 loads only when the coin flight ends.
        new("level 2 solved and the plain payout taken", TakePlainPayout,
            "analytics: LEVEL_2_COMPLETED(Count=1)", On, "analytics: Level_Completed(level_name=Level_2, x10_Button=Level_2)"),
        new("the coin flight ends in level 3", WaitOutCoinFlight,
            "analytics: C_LEVEL_3_LOADED(Count=1)", "analytics: LEVEL_3_LOADED(Count=1)", On, "analytics: Level_Loaded(level_name=Level_3)"),

        // The skip names the skipped level, then level 4 loads (and its rate panel is put off).
        new("level 3 skipped by video", SkipByVideo,
            [.. RewardedShown,
             On, "analytics: Level_Skip(level_name=Level_3)",
             "analytics: C_LEVEL_4_LOADED(Count=1)", "analytics: LEVEL_4_LOADED(Count=1)", On, "analytics: Level_Loaded(level_name=Level_4)"]),

        // The bar was seeded near full: this finish opens the gift, taken by video (gold, so no pen event).
        new("level 4 solved: the gift opens and is taken", SolveAndTakeGift, RewardedShown),

        // The video payout switches collection on before its completion pair.
        new("level 4 left by the video payout", TakeVideoPayout,
            [.. RewardedShown,
             On, "analytics: LEVEL_4_COMPLETED(Count=1)", "analytics: Level_Completed(level_name=Level_4, x30_Button=Level_4)"]),
        new("the coin flight ends in level 5", WaitOutCoinFlight,
            "analytics: C_LEVEL_5_LOADED(Count=1)", "analytics: LEVEL_5_LOADED(Count=1)", On, "analytics: Level_Loaded(level_name=Level_5)"),

        new("800 gold by video", game => WatchVideo(game, HudButton(game, HudBuilder.GoldVideoButtonName)),
            [.. RewardedShown, On, "analytics: 800 Gold Video(Count=1)"]),

        // The won colour is reported after the grant: attribution, then analytics.
        new("the shop: a random colour won by video", WinRandomColor,
            [.. RewardedShown, "attribution: penco1", "analytics: Pencil_Rewards(Count=1)"]),

        new("the settings: sound switched off", SwitchSoundOff),

        // Resuming is an app activation; pausing reports nothing, and is not a quit.
        new("the app paused and resumed", PauseAndResume, Activation),

        new("quit", game => game.Host.Quit(), "analytics: Oturum_Kapandı(Count=1)"),
    ];

    [Fact]
    public void A_first_session_reports_every_step_in_the_catalogue_order()
    {
        var store = new InMemoryPreferenceStore();
        // The bar is near full, so the third finish of the session opens the gift.
        store.SetFloat(GamePreferences.LastProgressAmountKey, 84);
        var game = GameHarness.Create(store, consentAnswered: false);
        var journal = new List<string>();
        game.Analytics.Journal = journal;
        game.Attribution.Journal = journal;
        game.Social.Journal = journal;

        var reported = new List<string>();
        foreach (var step in Session)
        {
            journal.Clear();
            step.Act(game);
            reported.Add(step.Describe(journal));
        }

        var wrong = Session.Select(s => s.Describe(s.Expected)).Zip(reported).Where(p => p.First != p.Second)
            .Select(p => $"expected {p.First}\nreported {p.Second}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n\n", wrong));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(PushToken, StringComparison.Ordinal));
        Assert.Contains("Received a new message from: news-sender", game.Log.Lines);
    }

    private static void FirstStart(GameHarness game)
    {
        // The remote switch's fetch starts a frame after the first; it answers within the loading panel.
        game.Host.StepFrames(2);
        game.RemoteConfig.FinishFetch(new Dictionary<string, RemoteConfigValue> { [RemoteConfigFetcher.LevelSetParameter] = RemoteConfigValue.Of(2) });
        game.WaitOutLoading();
        Assert.Equal("Levelc/Level1", game.Checker.GameObject.Name);
        // The question waits above the first level until it is answered.
        Assert.True(game.Manager.GDPRUserConsentPanel.ActiveSelf);
        Press(game, game.Manager.GDPRAcceptButton.GameObject);
        game.Host.StepSeconds(ConsentPrompt.CloseSeconds + 0.05);
        Assert.False(game.Manager.GDPRUserConsentPanel.ActiveSelf);
    }

    private static void DeliverPush(GameHarness game)
    {
        game.Push.DeliverToken(PushToken);
        game.Push.DeliverMessage("news-sender");
        game.Host.Step();
    }

    private static void TapThenMiss(GameHarness game)
    {
        game.Tap(GameHarness.CheckPoints[0]);
        // Above the check points, well within the length limit: long enough to be a try, touching none.
        game.Stroke([new(-1.2f, 2), new(1.2f, 2)]);
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }

    private static void SolveWithInterstitial(GameHarness game)
    {
        game.Ads.InterstitialReady = true;
        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
        game.Ads.CloseInterstitial();
        game.Host.StepSeconds(1);
    }

    private static void PressNext(GameHarness game) => Press(game, game.Manager.buttonNextLevel);

    private static void TakePlainPayout(GameHarness game)
    {
        game.Solve();
        // The payout buttons pop in as the progress bar starts to move.
        game.Host.StepSeconds(1.5);
        Press(game, game.Manager.gold10Button);
    }

    private static void WaitOutCoinFlight(GameHarness game)
    {
        var level = game.Manager.activeLevel;
        game.Host.StepSeconds(2.5);
        Assert.Equal(level + 1, game.Manager.activeLevel);
    }

    private static void SkipByVideo(GameHarness game)
    {
        WatchVideo(game, game.Manager.buttonSkip);
        game.Host.StepSeconds(1.1);
        game.DismissRatePanel();
    }

    private static void SolveAndTakeGift(GameHarness game)
    {
        var gift = game.Manager.Parts.Gift;
        game.Solve();
        game.Host.StepSeconds(1.2);
        Assert.True(gift.getGiftPanel.ActiveSelf);
        WatchVideo(game, gift.getItButton);
        game.Host.StepSeconds(0.2);
        Press(game, gift.okButton);
        // The panel closes, then the gift's gold flies onto the label.
        game.Host.StepSeconds(2.5);
        Assert.False(gift.getGiftPanel.ActiveSelf);
        Assert.Equal(game.Preferences.GetInt(GamePreferences.GoldCounterKey).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Manager.textMoney.Content);
    }

    private static void TakeVideoPayout(GameHarness game)
    {
        Assert.Equal(GameState.Finish, GameManager.gameState);
        WatchVideo(game, game.Manager.gold30Button);
    }

    private static void WinRandomColor(GameHarness game)
    {
        var store = game.Manager.storePanel;
        Press(game, HudButton(game, "ShopButton"));
        Press(game, store.Find("Card/ColorsTab")!);
        WatchVideo(game, game.Manager.buttonColorRandom);
        game.Host.StepSeconds(4);
        Press(game, store.Find("Card/CloseStore")!);
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.RandomColorCountKey));
        Assert.False(store.ActiveSelf);
    }

    private static void SwitchSoundOff(GameHarness game)
    {
        var slide = Math.Max(PanelSlide.InSeconds, PanelSlide.OutSeconds) + 0.05;
        Press(game, game.Manager.settingsButton);
        game.Host.StepSeconds(slide);
        Press(game, game.Manager.buttonSoundOn);
        Press(game, game.Manager.settingsButton2);
        game.Host.StepSeconds(slide);
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.SoundKey));
    }

    private static void PauseAndResume(GameHarness game)
    {
        game.Host.Scene.NotifyApplicationPause(true);
        game.Host.Step();
        game.Host.Scene.NotifyApplicationPause(false);
        game.Host.Step();
    }

    /// <summary>The player presses a button that asks for a video and watches it to the end.</summary>
    private static void WatchVideo(GameHarness game, GameObject button)
    {
        game.Ads.RewardedReady = true;
        Press(game, button);
        game.Ads.WatchRewardedToEnd();
        game.Host.StepFrames(2);
    }

    // A press on a button the player cannot reach would only show up later as a missing event.
    private static void Press(GameHarness game, GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, $"'{button.Name}' should be showing");
        var control = button.GetComponent<Button>();
        Assert.True(control is null || control.Interactable, $"'{button.Name}' should be pressable");
        game.Host.Click(button.GetComponent<Image>()!);
    }

    private static GameObject HudButton(GameHarness game, string name) =>
        game.Host.Scene.FindComponents<Button>().Single(b => b.GameObject.Name == name).GameObject;

    private sealed record SessionStep(string Name, Action<GameHarness> Act, params string[] Expected)
    {
        /// <summary>The step's name with its reports, one a line, so a mismatch names the step it is in.</summary>
        public string Describe(IEnumerable<string> reports) => Name + ":\n  " + string.Join("\n  ", reports);
    }
}
