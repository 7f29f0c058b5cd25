namespace Penstroke.Engine;

/// <summary>
/// A running tween as plain data: what it moves, from where to where, over how long, and its callbacks.
/// The start value is taken when the delay is over, so a tween queued behind another starts where that one ended.
/// Configure it fluently right after creating it; it first advances in the frame after it was made.
/// </summary>
public sealed class Tween
{
    private readonly Func<float> _readStart;
    private readonly Action<float, float, float> _apply;
    private readonly long _createdFrame;
    private double _elapsedSeconds;
    private bool _started;
    private float _from;
    private Action? _onStart;
    private Action<float>? _onUpdate;
    private Action? _onComplete;

    internal Tween(object? target, Func<float> readStart, float to, double durationSeconds, Action<float, float, float> apply, long createdFrame)
    {
        Target = target;
        _readStart = readStart;
        To = to;
        DurationSeconds = Math.Max(0, durationSeconds);
        _apply = apply;
        _createdFrame = createdFrame;
    }

    /// <summary>The object whose tweens are stopped together; null for free-standing value tweens.</summary>
    public object? Target { get; }

    public float To { get; }

    public double DurationSeconds { get; }

    public double DelaySeconds { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsRunning { get; private set; } = true;

    public bool IsCompleted { get; private set; }

    public Tween SetDelay(double seconds)
    {
        DelaySeconds = Math.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    /// <summary>Called after every advance with the value just applied.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance(GameTime time)
    {
        if (!IsRunning || time.Frame <= _createdFrame) return;
        _elapsedSeconds += time.DeltaSeconds;
        if (_elapsedSeconds < DelaySeconds) return;

        if (!_started)
        {
            _started = true;
            _from = _readStart();
            _onStart?.Invoke();
            if (!IsRunning) return;
        }

        var progress = DurationSeconds <= 0 ? 1f : (float)Math.Min(1.0, (_elapsedSeconds - DelaySeconds) / DurationSeconds);
        var finished = progress >= 1f;
        // Land exactly on the end value rather than on the curve's float approximation of it.
        var value = finished ? To : _from + (To - _from) * Easing.Evaluate(Ease, progress);
        _apply(_from, To, value);
        _onUpdate?.Invoke(value);
        if (!finished || !IsRunning) return;

        IsRunning = false;
        IsCompleted = true;
        _onComplete?.Invoke();
    }
}
