namespace Penstroke.Engine;

/// <summary>
/// A running timed sequence: a typed iterator of <see cref="Wait"/>s, owned by a component (or by
/// nobody) and advanced once a frame by its <see cref="SequenceRunner"/>.
/// </summary>
public sealed class Sequence
{
    // Sums of frame lengths such as 1/60 miss exact waits by a hair; count those as reached.
    private const double Tolerance = 1e-9;

    private readonly IEnumerator<Wait> _steps;
    private readonly Func<long> _currentFrame;
    private Wait? _waitingFor;
    private double _waitedSeconds;
    private long _lastStepFrame;

    // The frame it ended in, so a sequence waiting for it goes on in the next frame whichever of the two runs first.
    private long _stoppedFrame;

    internal Sequence(IEnumerator<Wait> steps, Component? owner, string? name, Func<long> currentFrame)
    {
        _steps = steps;
        _currentFrame = currentFrame;
        Owner = owner;
        Name = name;
    }

    public Component? Owner { get; }

    /// <summary>The key a delayed call is cancelled by; null for plain sequences.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>What the sequence is waiting for now; null once it has ended.</summary>
    internal Wait? CurrentWait => IsRunning ? _waitingFor : null;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stoppedFrame = _currentFrame();
        _steps.Dispose();
    }

    /// <summary>Runs steps up to the first wait. Called in the frame the sequence is started.</summary>
    internal void RunFirstStep(long frame)
    {
        _lastStepFrame = frame;
        MoveNext();
    }

    internal void Advance(GameTime time)
    {
        // A wait begun in this frame is first checked in the next one.
        if (!IsRunning || time.Frame == _lastStepFrame) return;

        if (!IsWaitOver(time)) return;
        _lastStepFrame = time.Frame;
        MoveNext();
    }

    private bool IsWaitOver(GameTime time)
    {
        switch (_waitingFor)
        {
            case WaitSeconds seconds:
                _waitedSeconds += time.DeltaSeconds;
                return _waitedSeconds + Tolerance >= seconds.Duration;
            case WaitUntil until:
                return until.Condition();
            case WaitForTween tween:
                return !tween.Tween.IsRunning;
            case WaitForSequence other:
                return !other.Sequence.IsRunning && other.Sequence._stoppedFrame < time.Frame;
            default:
                return true;
        }
    }

    private void MoveNext()
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        _waitingFor = _steps.Current;
        _waitedSeconds = 0;
    }
}
