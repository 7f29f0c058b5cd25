/*
 * Drives a game with a stream of random events and stops at the first one that throws or leaves a
 * state the invariants reject. Run takes an event from the source, Apply turns it into calls on
 * the host or the ads and steps one frame, then the view is renewed if the scene was rebuilt,
 * checked, and its screens added to Seen. One Random feeds both the events and the seed of each
 * game launched, so a draw added, dropped or moved changes what a given seed replays.
 */
using System.Globalization;
using System.Text;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// Plays the whole game scene on the fake clock with random events from one seed, one frame per event,
/// and checks <see cref="MonkeyInvariants"/> after each. The same seed gives the same run, so a failure's
/// seed and event index replay it.
/// </summary>
internal sealed class GameMonkey
{
    /// <summary>
    /// GameMonkeyTests reads both variables and Failure prints them in its replay command, so a
    /// printed command works as it stands. The event count is used only when the seed parses.
    /// </summary>
    public const string SeedVariable = "PENSTROKE_MONKEY_SEED";
    public const string EventsVariable = "PENSTROKE_MONKEY_EVENTS";
    public const int RecentShown = 12;

    private readonly MonkeyEvent[] _recent = new MonkeyEvent[RecentShown];
    /// <summary>
    /// One instance serves the whole run: Follow resets its counters at a restart but keeps the
    /// last gold seen, so a balance that shrank across the restart is still caught.
    /// </summary>
    private readonly MonkeyInvariants _invariants = new();
    private readonly MonkeyEventSource _events;
    private readonly Random _random;
    private GameHarness _game;
    private MonkeySceneView _view;

    public GameMonkey(int seed)
    {
        Seed = seed;
        Start = MonkeyStart.ForSeed(seed);
        _random = new Random(seed);
        _events = new MonkeyEventSource(_random);
        _game = Launch(Start.Store(), Start.ConsentAnswered, notifications: null);
        _view = new MonkeySceneView(_game);
    }

    public int Seed { get; }

    public MonkeyStart Start { get; }

    /// <summary>Every screen that showed after some event of the run.</summary>
    public GamePanel Seen { get; private set; }

    /// <summary>
    /// Counts an event before it is applied, so a failing one is included; a second Run goes on
    /// from here.
    /// </summary>
    public int EventsRun { get; private set; }

    public int Restarts { get; private set; }

    public GameHarness Game => _game;

    /// <summary>Runs this many more events; throws a <see cref="MonkeyFailure"/> at the first broken invariant.</summary>
    public void Run(int events)
    {
        for (var i = 0; i < events; i++)
        {
            var index = EventsRun++;
            var next = _events.Next(_view);
            // Stored before it is applied, so an event that throws is already in the list that
            // Failure prints.
            _recent[index % RecentShown] = next;
            try
            {
                Apply(next);
            }
            catch (Exception exception)
            {
                throw Failure(index, $"the event threw {exception.GetType().Name}: {exception.Message}", exception);
            }

            // A reload or restart leaves the view holding the old scene's objects. It must be
            // replaced before the check, which throws if the view's game is not the one followed.
            if (!_view.IsCurrent) _view = new MonkeySceneView(_game);
            if (_invariants.Check(_view) is { } problem) throw Failure(index, problem, null);
            Seen |= _view.Showing();
        }
    }

    private void Apply(MonkeyEvent next)
    {
        var host = _game.Host;
        var ads = _game.Ads;
        switch (next.Action)
        {
            case MonkeyAction.Press:
                host.PressAtCanvas(next.At);
                break;
            case MonkeyAction.Move:
                host.MoveToCanvas(next.At);
                break;
            case MonkeyAction.Release:
                // The pointer goes to the event's place first, so the release lands there and not
                // where the last move ended.
                host.MoveToCanvas(next.At);
                host.Release();
                break;
            case MonkeyAction.Key:
                host.PressKey(next.Key);
                break;
            case MonkeyAction.Type:
                host.Type(next.Text);
                break;
            case MonkeyAction.WatchVideo:
                ads.WatchRewardedToEnd();
                break;
            case MonkeyAction.CloseVideoEarly:
                ads.CloseRewardedEarly();
                break;
            case MonkeyAction.FailVideo:
                ads.FailRewardedDisplay(RecordingAdMediation.NoFillErrorCode);
                break;
            case MonkeyAction.ClickVideo:
                ads.ClickRewarded();
                break;
            case MonkeyAction.CloseInterstitial:
                ads.CloseInterstitial();
                break;
            case MonkeyAction.FailInterstitial:
                ads.FailInterstitialDisplay(RecordingAdMediation.NoFillErrorCode);
                break;
            // One case serves both halves of a pair: the comparison gives true for the second
            // action and false for the first.
            case MonkeyAction.AdsStopFilling or MonkeyAction.AdsFillAgain:
                ads.LoadsFill = next.Action == MonkeyAction.AdsFillAgain;
                break;
            case MonkeyAction.GoOffline or MonkeyAction.GoOnline:
                ((FixedNetworkReachability)host.Services.Network).IsReachable = next.Action == MonkeyAction.GoOnline;
                break;
            case MonkeyAction.AnswerRemoteValues:
                _game.RemoteConfig.FinishFetch(new Dictionary<string, RemoteConfigValue>
                {
                    [RemoteConfigFetcher.LevelSetParameter] = RemoteConfigValue.Of(long.Parse(next.Text, CultureInfo.InvariantCulture)),
                });
                break;
            case MonkeyAction.FailRemoteFetch:
                _game.RemoteConfig.FailFetch();
                break;
            case MonkeyAction.PauseApp or MonkeyAction.ResumeApp:
                host.Scene.NotifyApplicationPause(next.Action == MonkeyAction.PauseApp);
                break;
            case MonkeyAction.Restart:
                Restart();
                break;
        }

        // Reads the field again because Restart replaces _game, and the local host would still be
        // the one that quit. MonkeyAction.Frame has no case above, so this step is all it does.
        _game.Host.Step(next.FrameSeconds);
    }

    // The player quits and starts again on the same data; the machine's reminders carry over.
    private void Restart()
    {
        _game.Host.Quit();
        // The arguments are read from the old game before the field is overwritten.
        _game = Launch(_game.Preferences, consentAnswered: false, _game.LocalNotifications);
        Restarts++;
    }

    private GameHarness Launch(InMemoryPreferenceStore? store, bool consentAnswered, ILocalNotifications? notifications)
    {
        // The reminder question is left to be asked, so the monkey meets it too.
        var game = GameHarness.Create(store, consentAnswered: consentAnswered, random: new SeededRandom(_random.Next()), notifications: notifications,
            remindersAnswered: false);
        // Every launched game passes through here, so none reaches Check without being followed.
        _invariants.Follow(game);
        return game;
    }

    /// <summary>
    /// Only builds the exception; Run throws it.
    /// </summary>
    private MonkeyFailure Failure(int index, string problem, Exception? cause)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Monkey seed {Seed} ({Start}), event {index}: {problem}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"State {GameManager.gameState}, level {GameManager.instance?.activeLevel}, showing {_view.Showing()}. The last events:");
        // Walks the ring buffer from oldest to newest: index 20 prints events 9 to 20 from slots 9
        // to 11 and then 0 to 8, while index 5 prints just 0 to 5.
        for (var i = Math.Max(0, index - RecentShown + 1); i <= index; i++) text.AppendLine(CultureInfo.InvariantCulture, $"  #{i}: {_recent[i % RecentShown]}");
        // The index counts from zero, so reaching event 41 again takes 42 events.
        text.Append(CultureInfo.InvariantCulture, $"Replay: {SeedVariable}={Seed} {EventsVariable}={index + 1} dotnet test tests/Penstroke.Tests --filter {nameof(GameMonkeyTests)}");
        return new MonkeyFailure(text.ToString(), cause);
    }
}
