using System.Numerics;

namespace Penstroke.Engine;

/// <summary>Creates and advances the scene's tweens, once a frame, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _snapshot = [];
    private readonly Func<long> _currentFrame;

    public TweenRunner(Func<long> currentFrame) => _currentFrame = currentFrame;

    public int Count => _running.Count;

    /// <summary>Tweens the object's local scale uniformly towards <paramref name="to"/>.</summary>
    public Tween Scale(GameObject target, float to, double durationSeconds) =>
        Scale(target, new Vector3(to), durationSeconds);

    /// <summary>Tweens the local scale; the tween's value is the progress from the start scale (0) to <paramref name="to"/> (1).</summary>
    public Tween Scale(GameObject target, Vector3 to, double durationSeconds)
    {
        var start = Vector3.Zero;
        return Add(new Tween(
            target,
            () =>
            {
                start = target.LocalScale;
                return 0f;
            },
            1f,
            durationSeconds,
            (_, _, progress) => target.LocalScale = start + (to - start) * progress,
            _currentFrame()));
    }

    /// <summary>Tweens an image's fill amount towards <paramref name="to"/>.</summary>
    public Tween FillAmount(Image image, float to, double durationSeconds) =>
        Add(new Tween(image.GameObject, () => image.FillAmount, to, durationSeconds, (_, _, value) => image.FillAmount = value, _currentFrame()));

    /// <summary>Tweens a plain value; read it in <see cref="Tween.OnUpdate"/>.</summary>
    public Tween Value(object? target, float from, float to, double durationSeconds) =>
        Add(new Tween(target, () => from, to, durationSeconds, (_, _, _) => { }, _currentFrame()));

    /// <summary>Stops every tween of the object without completing them.</summary>
    public void StopAll(object target)
    {
        foreach (var tween in _running)
        {
            if (ReferenceEquals(tween.Target, target)) tween.Stop();
        }
    }

    public void Advance(GameTime time)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var tween in _snapshot) tween.Advance(time);
        _running.RemoveAll(t => !t.IsRunning);
    }

    internal void StopEverything()
    {
        foreach (var tween in _running) tween.Stop();
        _running.Clear();
    }

    private Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }
}
