/*
 * Turns random draws and the current state of the game into one event per call of Next. A gesture
 * returns its press at once and queues its moves and release, and the queue is emptied before
 * anything new is chosen. With nothing queued, a waiting service may get its answer; otherwise
 * Pick chooses by weight. Some draws happen only in certain game states, so the same seed repeats
 * a run only while the game behaves the same.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// Picks the monkey's next event from its seed and what the game shows. Most events are blind (a press,
/// move or release anywhere, a key, some text, time passing); some aim, so every screen is reached:
/// a click on a button that can take it, a stroke through the level's check points. The fake services
/// answer when something waits on them, as they may: a video watched, closed or failed, the network
/// lost and found.
/// </summary>
internal sealed class MonkeyEventSource(Random random)
{
    private static readonly Key[] OtherKeys = [Key.Tab, Key.Left, Key.Up, Key.F1, Key.F5, Key.A, Key.Z, Key.Digit0, Key.Digit4, Key.Digit9];
    /// <summary>
    /// Mixes plain numbers with zero, a negative, int.MaxValue, padded text, a letter, a non-ASCII
    /// digit and nothing at all.
    /// </summary>
    private static readonly string[] Entries = ["1", "4", "7", "10", "0", "-3", "11", "999999", "2147483647", " 3 ", "x", "٣", ""];

    /// <summary>
    /// Holds the rest of a press, move and release gesture, so that no other event gets in between.
    /// </summary>
    private readonly Queue<MonkeyEvent> _planned = new();
    private Vector2 _pointer = Camera.CanvasSize / 2;

    /// <summary>
    /// Follows the events handed out and is not read back from the game.
    /// </summary>
    public bool Paused { get; private set; }

    public MonkeyEvent Next(MonkeySceneView view)
    {
        var next = _planned.Count > 0 ? _planned.Dequeue() : ServiceAnswer(view.Game) ?? Pick(view);
        // Planned and blind pointer events both update this, so later nearby moves and releases
        // start from where the pointer last was.
        if (next.Action is MonkeyAction.Press or MonkeyAction.Move or MonkeyAction.Release) _pointer = next.At;
        if (next.Action == MonkeyAction.PauseApp) Paused = true;
        // A restart also ends the pause, because the new game has not been paused.
        if (next.Action is MonkeyAction.ResumeApp or MonkeyAction.Restart) Paused = false;
        return next;
    }

    private MonkeyEvent? ServiceAnswer(GameHarness game)
    {
        var ads = game.Ads;
        // A check that fails its chance falls through to the next. At 0.12 a call, a rewarded
        // video waits about eight calls on average, so other events also happen while it shows.
        if (ads.RewardedShowing is not null && Chance(0.12))
            return Event(OneOf((0.6, MonkeyAction.WatchVideo), (0.2, MonkeyAction.CloseVideoEarly), (0.1, MonkeyAction.FailVideo), (0.1, MonkeyAction.ClickVideo)));
        if (ads.InterstitialShowing is not null && Chance(0.25)) return Event(Chance(0.8) ? MonkeyAction.CloseInterstitial : MonkeyAction.FailInterstitial);
        if (!((FixedNetworkReachability)game.Host.Services.Network).IsReachable && Chance(0.05)) return Event(MonkeyAction.GoOnline);
        if (!ads.LoadsFill && Chance(0.02)) return Event(MonkeyAction.AdsFillAgain);
        // The answer is the text 1 or 2 with equal odds, which the monkey parses as a whole
        // number.
        if (game.RemoteConfig.FetchPending && Chance(0.02))
            return Chance(0.7) ? Event(MonkeyAction.AnswerRemoteValues) with { Text = Chance(0.5) ? "1" : "2" } : Event(MonkeyAction.FailRemoteFetch);
        if (Paused && Chance(0.2)) return Event(MonkeyAction.ResumeApp);
        return null;
    }

    private MonkeyEvent Pick(MonkeySceneView view)
    {
        // A single draw is reduced by each weight until it drops below zero. A roll of 0.18 leaves
        // 0.02 after the first line and -0.03 after the second, so it picks the solving stroke.
        // The weights add up to 0.6785, and the remaining 0.3215 is a plain frame.
        var roll = random.NextDouble();
        if ((roll -= 0.16) < 0) return PlanClick(view);
        if ((roll -= 0.05) < 0) return PlanStroke(view.Game.Host.Scene.Camera, SolvingPath());
        if ((roll -= 0.02) < 0) return PlanStroke(view.Game.Host.Scene.Camera, ScribblePath());
        if ((roll -= 0.10) < 0) return Event(MonkeyAction.Press) with { At = Anywhere() };
        if ((roll -= 0.08) < 0) return Event(MonkeyAction.Move) with { At = Anywhere() };
        if ((roll -= 0.08) < 0) return Event(MonkeyAction.Move) with { At = _pointer + new Vector2(Between(-60, 60), Between(-60, 60)) };
        // Half of the releases stay where the pointer is, which can end a blind press as a click.
        if ((roll -= 0.08) < 0) return Event(MonkeyAction.Release) with { At = Chance(0.5) ? _pointer : Anywhere() };
        if ((roll -= 0.08) < 0) return Event(MonkeyAction.Key) with { Key = AnyKey() };
        if ((roll -= 0.02) < 0) return Event(MonkeyAction.Type) with { Text = Entries[random.Next(Entries.Length)] };
        if ((roll -= 0.003) < 0) return Event(MonkeyAction.GoOffline);
        if ((roll -= 0.003) < 0) return Event(MonkeyAction.AdsStopFilling);
        if ((roll -= 0.002) < 0) return Event(MonkeyAction.PauseApp);
        // About one pick in 2,000, so most of a run is spent inside one session.
        if ((roll -= 0.0005) < 0) return Event(MonkeyAction.Restart);
        return Event(MonkeyAction.Frame);
    }

    // A press on something that takes it, a wobble within it, and a release on it: a click, unless the
    // game changed under the finger meanwhile.
    private MonkeyEvent PlanClick(MonkeySceneView view)
    {
        var target = Clickable(view);
        if (target is null) return Event(MonkeyAction.Press) with { At = Anywhere() };
        // Keeps to the middle 80 percent of the target: one 100 wide is touched within 40 of its
        // centre.
        var half = target.ScaledSize / 2 * 0.8f;
        Vector2 Within() => target.Centre + new Vector2(Between(-half.X, half.X), Between(-half.Y, half.Y));
        var press = StrokeEvent(MonkeyAction.Press, Within());
        // Queues zero, one or two moves.
        for (var i = random.Next(3); i > 0; i--) _planned.Enqueue(StrokeEvent(MonkeyAction.Move, Within()));
        _planned.Enqueue(StrokeEvent(MonkeyAction.Release, Within()));
        return press;
    }

    private UiElement? Clickable(MonkeySceneView view)
    {
        var ui = view.Game.Host.Scene.Ui;
        // Tries up to eight random targets and then gives up, in which case PlanClick makes a
        // blind press.
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var element = view.Targets[random.Next(view.Targets.Count)];
            // An element without a button passes this test; only a button that is not interactable
            // is refused.
            if (!element.IsActiveAndEnabled || element.GameObject.GetComponent<Button>() is { Interactable: false }) continue;
            var hit = ui.TopmostAt(element.Centre);
            // The topmost element may be a child of the button, such as its label, so a hit whose
            // nearest button is the target's own counts. Anything else on top means the target is
            // covered.
            if (hit is not null && (hit == element || hit.GameObject.GetComponentInParent<Button>()?.GameObject == element.GameObject)) return element;
        }

        return null;
    }

    private MonkeyEvent PlanStroke(Camera camera, IReadOnlyList<Vector2> worldPath)
    {
        // Distance between moves in world units, drawn once so that the whole stroke has one
        // spacing.
        var step = Between(0.04f, 0.12f);
        var press = StrokeEvent(MonkeyAction.Press, camera.WorldToScreen(worldPath[0]));
        for (var i = 1; i < worldPath.Count; i++)
        {
            var (from, to) = (worldPath[i - 1], worldPath[i]);
            // Rounding up keeps each move within the spacing: 1.25 at 0.1 gives 13 moves. The
            // minimum of 1 avoids dividing by zero when two points coincide.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            // Starts at 1 because the press or the previous leg already reached the first point;
            // the last step lands exactly on the next one.
            for (var s = 1; s <= steps; s++) _planned.Enqueue(StrokeEvent(MonkeyAction.Move, camera.WorldToScreen(Vector2.Lerp(from, to, s / (float)steps))));
        }

        _planned.Enqueue(StrokeEvent(MonkeyAction.Release, camera.WorldToScreen(worldPath[^1])));
        return press;
    }

    /// <summary>Across the synthetic level's row of check points, with a wobble.</summary>
    private Vector2[] SolvingPath()
    {
        // Both ends share this height, and the middle may differ from it by up to 0.1.
        var y = Between(-0.15f, 0.15f);
        return [new(Between(-1.5f, -1.1f), y), new(0, y + Between(-0.1f, 0.1f)), new(Between(1.1f, 1.5f), y)];
    }

    /// <summary>
    /// Two to four random points, so there is always a first point to press and at least one leg to
    /// draw.
    /// </summary>
    private Vector2[] ScribblePath() =>
        [.. Enumerable.Range(0, 2 + random.Next(3)).Select(_ => new Vector2(Between(-2.7f, 2.7f), Between(-4.8f, 4.8f)))];

    /// <summary>
    /// Gesture frames are the default length or 8 to 35 ms, without the long stalls that
    /// FrameSeconds can give.
    /// </summary>
    private MonkeyEvent StrokeEvent(MonkeyAction action, Vector2 at) =>
        new(action, Chance(0.7) ? HeadlessHost.DefaultFrameSeconds : Between(0.008f, 0.035f), at);

    private MonkeyEvent Event(MonkeyAction action) => new(action, FrameSeconds());

    // Mostly a steady 60 frames a second; sometimes a stutter, sometimes a long stall.
    private double FrameSeconds()
    {
        // The shares are 55 percent default, 20 percent up to 50 ms, 17 percent up to 300 ms and 8
        // percent up to 1.5 seconds.
        var roll = random.NextDouble();
        if (roll < 0.55) return HeadlessHost.DefaultFrameSeconds;
        if (roll < 0.75) return Between(0.001f, 0.05f);
        if (roll < 0.92) return Between(0.05f, 0.3f);
        return Between(0.3f, 1.5f);
    }

    private Key AnyKey() => random.NextDouble() switch
    {
        < 0.25 => Key.Escape,
        < 0.50 => Key.Enter,
        < 0.65 => CustomLevelPanelToggle.ToggleKey,
        < 0.75 => Key.Space,
        < 0.85 => Key.Backspace,
        _ => OtherKeys[random.Next(OtherKeys.Length)],
    };

    /// <summary>
    /// Reaches 20 units past each edge, so some events fall outside the canvas.
    /// </summary>
    private Vector2 Anywhere() => new(Between(-20, Camera.CanvasSize.X + 20), Between(-20, Camera.CanvasSize.Y + 20));

    private T OneOf<T>(params (double Weight, T Value)[] choices)
    {
        // Scaled by the sum of the weights, so they need not add up to 1.
        var roll = random.NextDouble() * choices.Sum(c => c.Weight);
        foreach (var (weight, value) in choices)
        {
            if ((roll -= weight) < 0) return value;
        }

        // Reached only if rounding leaves the roll at zero or just above after the last weight.
        return choices[^1].Value;
    }

    private bool Chance(double probability) => random.NextDouble() < probability;

    private float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
}
