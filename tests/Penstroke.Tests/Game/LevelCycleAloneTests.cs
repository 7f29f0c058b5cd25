/*
 * Runs LevelCycle without the full game scene, to pin down how it loads, finishes and advances
 * levels and how it treats rejected lines. The nested Rig builds the objects and collaborators the
 * cycle needs, wires them inside a scene builder and exposes the recording fakes. A test sets
 * ActiveLevel, calls StartGame, then drives the cycle directly through LineAccepted, LineRejected
 * and OpenFinishPanel. Where the loaded level is inspected, the host is stepped first.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The level cycle on a scene of just the objects it is handed, without the game scene around it.</summary>
public class LevelCycleAloneTests
{
    [Fact]
    public void Advancing_stores_the_level_and_loads_from_the_chosen_set_starting_again_past_the_last_template()
    {
        var store = new InMemoryPreferenceStore();
        // The value 2 selects the Levelc set, which the template names below confirm.
        store.SetInt("Change3", 2);
        var rig = new Rig(store, maxLevelCount: 3);
        rig.Levels.ActiveLevel = 3;
        rig.Levels.StartGame();
        rig.Host.Step();
        Assert.Equal("Levelc/Level3", rig.Levels.Checker?.GameObject.Name);

        rig.Levels.LineAccepted();
        Assert.Equal(GameState.Finish, rig.State.Current);
        Assert.Equal(1, rig.Interstitials.Requests);
        // Both amounts follow from level 3: 7 + 3 * 3 = 16 for the plain payout, and three times
        // that, 48, for the video one.
        Assert.Equal(("16", "48"), (rig.Amount(0), rig.Amount(1)));
        Assert.False(rig.View.HintButton.ActiveSelf);
        Assert.False(rig.Levels.AcceptsLines);

        rig.Levels.OpenFinishPanel();
        rig.Host.Step();
        // The level number keeps counting while the template wraps: level 4 with three templates
        // gives 4 % 3 = 1, so Level1 is loaded under the label "LEVEL 4".
        Assert.Equal((4, 4), (rig.Levels.ActiveLevel, store.GetInt("LevelCounter")));
        Assert.Equal("Levelc/Level1", rig.Levels.Checker?.GameObject.Name);
        Assert.Equal("LEVEL 4", rig.View.LevelLabel.Content);
        Assert.Equal(GameState.Playing, rig.State.Current);
        Assert.True(rig.Levels.AcceptsLines);
        // The finished level must be gone from the scene, or two checkers would be found here.
        Assert.Single(rig.Host.Scene.FindComponents<DetectShapes>());
    }

    [Fact]
    public void A_rejected_line_reports_a_restart_only_from_three_points_and_sounds_only_from_five()
    {
        var rig = new Rig(new InMemoryPreferenceStore(), maxLevelCount: 3);
        rig.Levels.ActiveLevel = 2;
        rig.Levels.StartGame();
        // StartGame reports events of its own, so the record is emptied before the rejected lines
        // are counted.
        rig.Analytics.Calls.Clear();

        // Lengths 3, 4 and 5 report a restart, which makes three events; length 5 alone plays the
        // fail clip.
        foreach (var length in new[] { 2, 3, 4, 5 }) rig.Levels.LineRejected(length);

        Assert.Equal(3, rig.Analytics.EventNames.Count(e => e == AnalyticsEvents.LevelRestart));
        Assert.Single(rig.Audio.Played, p => p.Clip == "fail");
    }

    /// <summary>
    /// An empty component on the root, there because Wallet and RatePrompt take a component as
    /// their owner.
    /// </summary>
    private sealed class Owner : Component;

    private sealed class CountingInterstitials : IInterstitialAds
    {
        public int Requests { get; private set; }

        public void ShowInterstitial() => Requests++;
    }

    private sealed class Rig
    {
        /// <summary>
        /// Property initializers run before this body, so Audio, Analytics, State and Interstitials
        /// already exist when the services and the scene builder use them.
        /// </summary>
        public Rig(InMemoryPreferenceStore store, int maxLevelCount)
        {
            var services = PlatformServices.CreateFakes() with { Preferences = store, Audio = Audio };
            var preferences = new GamePreferences(store);
            Host = new HeadlessHost(new LambdaSceneBuilder(scene =>
            {
                var root = scene.CreateObject("Root");
                var owner = root.AddComponent<Owner>();
                GameObject Make(string name) => scene.CreateObject(name, root);
                GameObject PayoutButton(string name)
                {
                    var button = Make(name);
                    button.AddComponent<Button>();
                    // The caption has to be the button's first child, because Amount reads the
                    // text from child 0.
                    scene.CreateObject("Caption", button).AddComponent<Text>();
                    return button;
                }

                var next = Make("Next");
                next.AddComponent<Button>();
                (PlainPayout, VideoPayout) = (PayoutButton("Plain"), PayoutButton("Video"));
                View = new LevelCycleView(Make("Label").AddComponent<Text>(), Make("Hint"), Make("Skip"), next, Make("Finish"), Make("Tick"), new ObjectTemplate("Confetti", (_, _) => { }),
                    Make("Field").AddComponent<InputField>());
                var sound = GameAudio.Silent().AddTo(Make("Sound"), preferences);
                var flow = new LateLevelFlow();
                var wallet = new Wallet(preferences, owner, flow, State, new WalletView(Make("Gold").AddComponent<Text>(), Make("GoldBG"), Make("Coins"), [],
                    PlainPayout, VideoPayout, View.NextLevelButton), sound, Analytics, scene.Services.Log);
                var hints = new HintsAndSkips(scene, View.HintButton, flow, State, preferences, sound, Analytics, scene.Services.Log);
                var parts = new LevelCycleParts(Interstitials, new RecordingLevelEndGift(),
                    sound, wallet, hints, new RatePrompt(owner, Make("Rate"), [], Make("RateMessage").AddComponent<Text>(), Color.White, new RecordingRateDialog(), scene.Services.UrlOpener,
                        scene.Services.Log, null));
                Levels = new LevelCycle(scene, preferences, Analytics, scene.Services.Log, State, View, maxLevelCount, false, parts);
                flow.Target = Levels;
            }), services, GameHarness.SyntheticLevels(maxLevelCount, GameHarness.PointsToCollect)).Load();
            preferences.Sound = true;
        }

        public HeadlessHost Host { get; }

        public RecordingAnalytics Analytics { get; } = new();

        public RecordingAudioOutput Audio { get; } = new();

        public CountingInterstitials Interstitials { get; } = new();

        public GameStateTracker State { get; } = new();

        /// <summary>
        /// Filled in by the scene builder while the constructor loads the host, as are Levels and
        /// the two payout buttons, so a test sees them set.
        /// </summary>
        public LevelCycleView View { get; private set; } = null!;

        public LevelCycle Levels { get; private set; } = null!;

        public GameObject PlainPayout { get; private set; } = null!;

        public GameObject VideoPayout { get; private set; } = null!;

        public string Amount(int button) => (button == 0 ? PlainPayout : VideoPayout).GetChild(0).GetComponent<Text>()!.Content;
    }
}
