namespace Penstroke.Engine;

/// <summary>
/// Plays named animations (timed sequences) and switches between them on named triggers. The default
/// animation plays whenever the animator becomes active; hiding the object stops what is playing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<IEnumerable<Wait>>> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private Sequence? _playing;
    private long _lastUpdateFrame = long.MinValue;

    public string? DefaultAnimation { get; set; }

    public string? CurrentAnimation { get; private set; }

    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    public void AddAnimation(string name, Func<IEnumerable<Wait>> steps) => _animations[name] = steps;

    public void AddTrigger(string trigger, string animationName) => _triggers[trigger] = animationName;

    /// <summary>Starts the trigger's animation; ignored while hidden or when no animation answers the trigger.</summary>
    public void SetTrigger(string trigger)
    {
        if (!IsActiveAndEnabled || !_triggers.TryGetValue(trigger, out var animation)) return;
        Play(animation);
    }

    public void Play(string animationName)
    {
        if (!_animations.TryGetValue(animationName, out var steps)) return;
        _playing?.Stop();
        CurrentAnimation = animationName;
        _playing = StartSequence(steps());
    }

    protected override void Update(GameTime time)
    {
        // A gap in updates means the object was hidden or disabled: start over from the default.
        var resumed = time.Frame != _lastUpdateFrame + 1;
        _lastUpdateFrame = time.Frame;
        if (!resumed) return;
        _playing?.Stop();
        _playing = null;
        CurrentAnimation = null;
        if (DefaultAnimation is not null) Play(DefaultAnimation);
    }
}
