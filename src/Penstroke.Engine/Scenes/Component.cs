using System.Runtime.CompilerServices;

namespace Penstroke.Engine;

/// <summary>
/// Behaviour attached to one <see cref="GameObject"/>.
/// <para>Execution order, the one place it is written down:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is created, even on a hidden object. While a scene
/// is being built or a template instantiated, every component of it is created first and all their
/// <c>Awake</c>s run afterwards, in creation order, before any <c>Start</c>.</item>
/// <item>Each frame: input is polled and clicks are dispatched; <see cref="Start"/> runs once for every
/// active, enabled component that has not started; then every fixed step the frame owes runs
/// <see cref="FixedUpdate"/>; components created during those steps get their <c>Start</c>; then
/// <see cref="Update"/>; then timed sequences, delayed calls and tweens advance; then removals queued
/// in the frame take effect (<see cref="OnDestroy"/>) and a requested reload rebuilds the scene.</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the host reports them.</item>
/// </list>
/// A hidden object's components and disabled components get no <c>Start</c>, <c>FixedUpdate</c> or
/// <c>Update</c> until shown or enabled again. Sequences and delayed calls belong to their component
/// and stop only when it is removed or when they are stopped.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Scene Scene => GameObject.Scene;

    public PlatformServices Services => Scene.Services;

    public ILog Log => Scene.Services.Log;

    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && !IsRemoved && _gameObject is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>True once the component was taken off its object.</summary>
    public bool IsRemoved { get; internal set; }

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>False while the component is still being configured, before it joins an object.</summary>
    protected bool IsAttached => _gameObject is not null;

    // The scene drives the lifecycle through these, so overrides stay protected in every assembly.
    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate(GameTime time) => Update(time);

    internal void RunFixedUpdate(GameTime time) => FixedUpdate(time);

    internal void RunOnDestroy() => OnDestroy();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationQuit() => OnApplicationQuit();

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update(GameTime time)
    {
    }

    protected virtual void FixedUpdate(GameTime time)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Sequence StartSequence(IEnumerable<Wait> steps) => StartSequence(steps.GetEnumerator());

    public Sequence StartSequence(IEnumerator<Wait> steps) => Scene.Sequences.Start(steps, this, null, Scene.Time.Frame);

    public void StopAllSequences() => Scene.Sequences.StopPlainSequencesOf(this);

    /// <summary>Calls the method after the given time; cancel it by the method's name.</summary>
    public void Invoke(Action method, double seconds, [CallerArgumentExpression(nameof(method))] string? methodName = null) =>
        Scene.Sequences.Start(DelayedCall(method, seconds).GetEnumerator(), this, DelayedCallName(method, methodName), Scene.Time.Frame);

    public void CancelInvoke(string methodName) => Scene.Sequences.StopOwnedBy(this, methodName);

    public bool IsInvoking(string methodName) => Scene.Sequences.IsRunning(this, methodName);

    // Local functions and lambdas carry compiler-made names; the name as written is what callers cancel by.
    private static string DelayedCallName(Action method, string? written) =>
        method.Method.Name.Contains('<') && !string.IsNullOrEmpty(written) ? written : method.Method.Name;

    private static IEnumerable<Wait> DelayedCall(Action method, double seconds)
    {
        yield return Wait.Seconds(seconds);
        method();
    }
}
