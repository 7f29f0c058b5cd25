using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// A rewarded video on screen: it plays for its length, then offers its reward. Closing it before the
/// end (the X or Esc) asks first, with the video paused; confirming closes it without the reward.
/// After the end the collect button, the X and Esc all close it with the reward: it never closes itself.
/// </summary>
public sealed class RewardedVideoScreen(string adUnitId, double lengthSeconds, double openedAtSeconds)
{
    private const double Tolerance = 1e-9;

    private readonly TapTracker<RewardedVideoTarget> _taps = new();
    // Made once: a method group passed each frame would be a new delegate each frame.
    private Func<Vector2, RewardedVideoTarget?>? _targetAt;
    private double _clockSeconds = openedAtSeconds;

    public string AdUnitId { get; } = adUnitId;

    public double LengthSeconds { get; } = lengthSeconds;

    /// <summary>How much of the video has played; it stands still while the close is being confirmed.</summary>
    public double WatchedSeconds { get; private set; }

    public bool Confirming { get; private set; }

    public bool Finished => WatchedSeconds >= LengthSeconds - Tolerance;

    /// <summary>The whole seconds the countdown shows: 5 at the start of a five-second video, 1 in its last second.</summary>
    public int SecondsLeft => Finished ? 0 : (int)Math.Ceiling(LengthSeconds - WatchedSeconds - Tolerance);

    public RewardedVideoTarget? Pressed => _taps.Pressed;

    /// <summary>Plays the video on to the service's clock.</summary>
    public void AdvanceTo(double nowSeconds)
    {
        if (!Confirming) WatchedSeconds = Math.Min(LengthSeconds, WatchedSeconds + Math.Max(0, nowSeconds - _clockSeconds));
        _clockSeconds = nowSeconds;
    }

    public RewardedVideoOutcome Handle(InputSample input)
    {
        if (input.KeysPressed.Contains(Key.Escape))
        {
            _taps.Forget();
            if (Confirming) return Act(RewardedVideoTarget.KeepWatching);
            return Act(RewardedVideoTarget.Close);
        }

        return _taps.Tap(input, _targetAt ??= TargetAt) is { } target ? Act(target) : RewardedVideoOutcome.None;
    }

    public RewardedVideoTarget? TargetAt(Vector2 canvasPoint)
    {
        if (Confirming)
        {
            if (HouseAdLayout.ConfirmKeepWatching.Contains(canvasPoint)) return RewardedVideoTarget.KeepWatching;
            if (HouseAdLayout.ConfirmClose.Contains(canvasPoint)) return RewardedVideoTarget.ConfirmClose;
            return null;
        }

        if (HouseAdLayout.VideoClose.Contains(canvasPoint)) return RewardedVideoTarget.Close;
        if (Finished && HouseAdLayout.VideoCollect.Contains(canvasPoint)) return RewardedVideoTarget.Collect;
        return HouseAdLayout.Canvas.Contains(canvasPoint) ? RewardedVideoTarget.Creative : null;
    }

    private RewardedVideoOutcome Act(RewardedVideoTarget target)
    {
        switch (target)
        {
            case RewardedVideoTarget.Creative:
                return RewardedVideoOutcome.Clicked;
            case RewardedVideoTarget.Collect:
                return RewardedVideoOutcome.Collected;
            case RewardedVideoTarget.Close when Finished:
                return RewardedVideoOutcome.Collected;
            case RewardedVideoTarget.Close:
                Confirming = true;
                return RewardedVideoOutcome.None;
            case RewardedVideoTarget.KeepWatching:
                Confirming = false;
                return RewardedVideoOutcome.None;
            case RewardedVideoTarget.ConfirmClose:
                return RewardedVideoOutcome.ClosedEarly;
            default:
                return RewardedVideoOutcome.None;
        }
    }
}
