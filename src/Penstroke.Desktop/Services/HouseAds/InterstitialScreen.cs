using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>An interstitial on screen: a card that can be closed (its X, or Esc) once it has shown for a few seconds.</summary>
public sealed class InterstitialScreen(string adUnitId, double openedAtSeconds)
{
    public const double ClosableAfterSeconds = 3;

    private const double Tolerance = 1e-9;

    private readonly TapTracker<InterstitialTarget> _taps = new();
    // Made once: a method group passed each frame would be a new delegate each frame.
    private Func<Vector2, InterstitialTarget?>? _targetAt;
    private double _clockSeconds = openedAtSeconds;

    public string AdUnitId { get; } = adUnitId;

    public double ShownSeconds { get; private set; }

    public bool CanClose => ShownSeconds >= ClosableAfterSeconds - Tolerance;

    /// <summary>The whole seconds the "Close in" countdown shows.</summary>
    public int SecondsUntilClosable => CanClose ? 0 : (int)Math.Ceiling(ClosableAfterSeconds - ShownSeconds - Tolerance);

    public InterstitialTarget? Pressed => _taps.Pressed;

    public void AdvanceTo(double nowSeconds)
    {
        ShownSeconds += Math.Max(0, nowSeconds - _clockSeconds);
        _clockSeconds = nowSeconds;
    }

    public InterstitialOutcome Handle(InputSample input)
    {
        if (input.KeysPressed.Contains(Key.Escape) && CanClose) return InterstitialOutcome.Closed;
        return _taps.Tap(input, _targetAt ??= TargetAt) switch
        {
            InterstitialTarget.Card => InterstitialOutcome.Clicked,
            InterstitialTarget.Close => InterstitialOutcome.Closed,
            _ => InterstitialOutcome.None,
        };
    }

    public InterstitialTarget? TargetAt(Vector2 canvasPoint)
    {
        if (CanClose && HouseAdLayout.InterstitialClose.Contains(canvasPoint)) return InterstitialTarget.Close;
        // A player reaching for the close too early is not sent to a web page.
        if (!CanClose && HouseAdLayout.InterstitialCountdown.Contains(canvasPoint)) return null;
        return HouseAdLayout.InterstitialCard.Contains(canvasPoint) ? InterstitialTarget.Card : null;
    }
}
