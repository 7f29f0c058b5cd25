namespace Penstroke.Engine;

/// <summary>
/// Plays named animations (timed sequences) and switches between them on named triggers.
/// <para>The default animation starts from its beginning whenever the animator becomes active (woken
/// on a shown object, the object or a parent shown again, or the animator enabled). Becoming inactive
/// (hidden, disabled or removed) stops what plays, together with the tween or sequence the animation is
/// waiting for, so nothing it drives moves while hidden. While inactive, <see cref="Play"/> and
/// <see cref="SetTrigger"/> are ignored.</para>
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<IEnumerable<Wait>>> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private Sequence? _playing;
    private string? _currentName;

    public string? DefaultAnimation { get; set; }

    /// <summary>The animation playing now; null when none is.</summary>
    public string? CurrentAnimation => _playing is { IsRunning: true } ? _currentName : null;

    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    public void AddAnimation(string name, Func<IEnumerable<Wait>> steps) => _animations[name] = steps;

    public void AddTrigger(string trigger, string animationName) => _triggers[trigger] = animationName;

    /// <summary>Starts the trigger's animation; ignored while inactive or when no animation answers the trigger.</summary>
    public void SetTrigger(string trigger)
    {
        if (_triggers.TryGetValue(trigger, out var animation)) Play(animation);
    }

    /// <summary>Stops what plays and starts the named animation from its beginning; ignored while inactive or for an unknown name.</summary>
    public void Play(string animationName)
    {
        if (!IsActiveAndEnabled || !_animations.TryGetValue(animationName, out var steps)) return;
        StopPlaying();
        _currentName = animationName;
        _playing = StartSequence(steps());
    }

    protected override void OnEnable()
    {
        if (DefaultAnimation is not null) Play(DefaultAnimation);
    }

    protected override void OnDisable() => StopPlaying();

    private void StopPlaying()
    {
        if (_playing is not { } playing) return;
        _playing = null;
        _currentName = null;
        // The tween or sequence being waited for is part of the animation; left running, it would go on
        // moving the object after the animation was stopped.
        switch (playing.CurrentWait)
        {
            case WaitForTween wait:
                wait.Tween.Stop();
                break;
            case WaitForSequence wait:
                wait.Sequence.Stop();
                break;
        }

        playing.Stop();
    }
}
