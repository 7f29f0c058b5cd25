using System.Runtime.CompilerServices;

namespace Penstroke.Engine;

/// <summary>
/// Behaviour attached to one <see cref="GameObject"/>.
/// <para>Execution order, the one place it is written down:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is created, even on a hidden object, and straight
/// after it <see cref="OnEnable"/> if the component is enabled and its object active in the hierarchy.
/// While a scene is being built or a template instantiated, every component of it is created first;
/// then each one's <c>Awake</c> and <c>OnEnable</c> run as a pair, in creation order, before any
/// <c>Start</c>.</item>
/// <item><see cref="OnDisable"/> at once when the component stops being active and enabled: its
/// <see cref="Enabled"/> set false, or its object or a parent hidden with <see cref="GameObject.SetActive"/>
/// or moved under a hidden parent. <c>OnEnable</c> at once when it becomes active and enabled again. Nothing
/// is called when nothing changes (hiding the parent of an already hidden object, setting
/// <c>Enabled</c> to the value it has). A hierarchy change notifies the object's components first, then
/// its children's, depth first. These calls may come in the middle of a pass; handlers may show, hide,
/// add and remove freely, and the last change wins.</item>
/// <item>Each frame: the events outside services posted since the last frame are delivered, in posting
/// order; input is polled and clicks are dispatched; <see cref="Start"/> runs once for every
/// active, enabled component that has not started; then every fixed step the frame owes runs
/// <see cref="FixedUpdate"/>; components created during those steps get their <c>Start</c>; then
/// <see cref="Update"/>; then timed sequences, delayed calls and tweens advance; then removals queued
/// in the frame take effect and a requested reload rebuilds the scene.</item>
/// <item>On removal (the object destroyed at the end of the frame, children before parents; the
/// component removed at once; the scene reloaded): <c>OnDisable</c> if it was enabled, then
/// <see cref="OnDestroy"/>. A component that never woke hears neither.</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the host reports them,
/// to active, enabled components.</item>
/// </list>
/// <para>While hidden or disabled a component gets no <c>Start</c>, <c>FixedUpdate</c> or <c>Update</c>.
/// Its timed sequences and delayed calls, and tweens of its object, keep running; they stop when the
/// component (for tweens, the object) is removed, or when stopped. An <see cref="Animator"/> is the
/// exception: it stops its animation on <c>OnDisable</c> and starts its default one afresh on
/// <c>OnEnable</c>.</para>
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private bool _awakeFinished;

    // True between an OnEnable and its OnDisable; the scene compares it with IsActiveAndEnabled.
    private bool _enableSignalled;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Scene Scene => GameObject.Scene;

    public PlatformServices Services => Scene.Services;

    public ILog Log => Scene.Services.Log;

    /// <summary>Switching it calls OnEnable or OnDisable at once when that changes whether the component is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    public bool IsActiveAndEnabled => Enabled && !IsRemoved && _gameObject is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>True once the component was taken off its object.</summary>
    public bool IsRemoved { get; internal set; }

    internal bool HasAwoken { get; private set; }

    internal bool HasStarted { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>False while the component is still being configured, before it joins an object.</summary>
    protected bool IsAttached => _gameObject is not null;

    // The scene drives the lifecycle through these, so overrides stay protected in every assembly.

    /// <summary>Awake, then OnEnable straight after it when the component is already active.</summary>
    internal void Wake()
    {
        HasAwoken = true;
        Awake();
        _awakeFinished = true;
        RefreshEnabledState();
    }

    /// <summary>Calls OnEnable or OnDisable when being active has changed since the last call; nothing otherwise.</summary>
    internal void RefreshEnabledState()
    {
        // Before its Awake has returned a component hears nothing; Wake catches up afterwards.
        if (!_awakeFinished) return;
        var active = IsActiveAndEnabled;
        if (active == _enableSignalled) return;
        _enableSignalled = active;
        if (active) OnEnable();
        else OnDisable();
    }

    internal void RunStart() => Start();

    internal void RunUpdate(GameTime time) => Update(time);

    internal void RunFixedUpdate(GameTime time) => FixedUpdate(time);

    internal void RunOnDestroy() => OnDestroy();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationQuit() => OnApplicationQuit();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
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

    public Sequence StartSequence(IEnumerator<Wait> steps) => Scene.Sequences.Start(steps, this, null);

    public void StopAllSequences() => Scene.Sequences.StopPlainSequencesOf(this);

    /// <summary>Calls the method after the given time; cancel it by the method's name.</summary>
    public void Invoke(Action method, double seconds, [CallerArgumentExpression(nameof(method))] string? methodName = null) =>
        Scene.Sequences.Start(DelayedCall(method, seconds).GetEnumerator(), this, DelayedCallName(method, methodName));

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
