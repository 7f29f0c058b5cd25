using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The one running scene: its objects, the frame loop and the runners every component reaches.
/// The order of a frame is documented on <see cref="Component"/> and kept in <see cref="RunFrame"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _awaitingAwake = [];
    private readonly List<GameObject> _pendingRemoval = [];
    private readonly ISceneBuilder _builder;
    private FixedStepAccumulator _accumulator;
    private double _fixedElapsedSeconds;
    private int _deferAwakeDepth;
    private bool _reloadRequested;

    public Scene(ISceneBuilder builder, PlatformServices services, IResourceSource? resources = null, LoopSettings? loop = null)
    {
        _builder = builder;
        Services = services;
        Resources = resources ?? new TemplateCatalog();
        Loop = loop ?? LoopSettings.Default;
        Ui = new UiDispatcher(this);
        Sequences = new SequenceRunner(() => Time.Frame);
        Tweens = new TweenRunner(() => Time.Frame);
    }

    public PlatformServices Services { get; }

    public IResourceSource Resources { get; }

    public LoopSettings Loop { get; }

    public GameTime Time { get; private set; } = GameTime.Zero;

    public InputState Input { get; } = new();

    public Camera Camera { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public SequenceRunner Sequences { get; }

    public TweenRunner Tweens { get; }

    public UiDispatcher Ui { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>How many times the scene has been built; 1 after the first build.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Builds the scene for the first time: every object and component, then every Awake.</summary>
    public void Load()
    {
        if (BuildCount > 0) throw new InvalidOperationException("The scene is already loaded; reload it instead.");
        Build();
    }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var gameObject = new GameObject(this, name);
        if (parent is null) _roots.Add(gameObject);
        else gameObject.SetParent(parent);
        return gameObject;
    }

    /// <summary>Creates a template's whole object tree under <paramref name="parent"/>; null when no template has that name.</summary>
    public GameObject? Instantiate(string templateName, GameObject? parent = null)
    {
        var template = Resources.FindTemplate(templateName);
        return template is null ? null : Instantiate(template, parent);
    }

    public GameObject Instantiate(ObjectTemplate template, GameObject? parent = null)
    {
        _deferAwakeDepth++;
        try
        {
            var root = CreateObject(template.Name, parent);
            template.Build(this, root);
            return root;
        }
        finally
        {
            _deferAwakeDepth--;
            FlushAwake();
        }
    }

    /// <summary>Queues the object and its descendants for removal at the end of the frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyRequested || gameObject.IsDestroyed) return;
        gameObject.IsDestroyRequested = true;
        _pendingRemoval.Add(gameObject);
    }

    /// <summary>Throws every object away at the end of the frame and builds the scene again.</summary>
    public void RequestReload() => _reloadRequested = true;

    public IEnumerable<T> FindComponents<T>() where T : class =>
        _components.Where(c => c is T && !c.GameObject.IsDestroyed).Cast<T>();

    public T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    /// <summary>The same components as <see cref="FindComponents{T}()"/>, in the same order, put into the caller's list, for per-frame code that may not allocate.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].GameObject.IsDestroyed) into.Add(match);
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> with the input the host polled.</summary>
    public void RunFrame(double deltaSeconds, InputSample input)
    {
        Time = Time.Advance(deltaSeconds);
        Services.Dispatcher.RunPending();
        Input.Apply(input, Camera);
        Ui.Dispatch();
        RunStarts();
        RunFixedSteps(deltaSeconds);
        RunStarts();
        RunUpdates();
        Sequences.Advance(Time);
        Tweens.Advance(Time);
        ApplyRemovals();
        if (_reloadRequested) Reload();
    }

    public void NotifyApplicationPause(bool paused)
    {
        using var snapshot = Snapshot();
        foreach (var component in snapshot.Items)
        {
            if (component.IsActiveAndEnabled) component.RunApplicationPause(paused);
        }
    }

    public void NotifyApplicationQuit()
    {
        using var snapshot = Snapshot();
        foreach (var component in snapshot.Items)
        {
            if (component.IsActiveAndEnabled) component.RunApplicationQuit();
        }
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        if (component is Collider2D collider) Physics.Add(collider);
        _awaitingAwake.Add(component);
        if (_deferAwakeDepth == 0) FlushAwake();
    }

    internal void Unregister(Component component)
    {
        component.IsRemoved = true;
        _components.Remove(component);
        Retire(component);
    }

    /// <summary>
    /// What leaving the scene means for one component, already marked removed or on a destroyed object:
    /// OnDisable if it was enabled, its sequences stop, its collider goes, and OnDestroy if it ever woke.
    /// </summary>
    private void Retire(Component component)
    {
        component.RefreshEnabledState();
        Sequences.StopOwnedBy(component);
        if (component is Collider2D collider) Physics.Remove(collider);
        if (component.HasAwoken) component.RunOnDestroy();
    }

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    private void Build()
    {
        _deferAwakeDepth++;
        try
        {
            _builder.Build(this);
        }
        finally
        {
            _deferAwakeDepth--;
            BuildCount++;
            FlushAwake();
        }
    }

    private void FlushAwake()
    {
        if (_deferAwakeDepth > 0) return;
        // Awake and OnEnable may create further components; they join the queue and wake in turn.
        for (var i = 0; i < _awaitingAwake.Count; i++)
        {
            var component = _awaitingAwake[i];
            // A component removed before its turn never wakes.
            if (component.HasAwoken || component.IsRemoved || component.GameObject.IsDestroyed) continue;
            component.Wake();
        }

        _awaitingAwake.Clear();
    }

    private void RunStarts()
    {
        using var snapshot = Snapshot();
        foreach (var component in snapshot.Items)
        {
            if (component.HasStarted || !component.HasAwoken || !component.IsActiveAndEnabled) continue;
            component.HasStarted = true;
            component.RunStart();
        }
    }

    private void RunFixedSteps(double deltaSeconds)
    {
        (var steps, _accumulator) = _accumulator.Accumulate(deltaSeconds, Loop);
        for (var step = 0; step < steps; step++)
        {
            _fixedElapsedSeconds += Loop.FixedStepSeconds;
            var fixedTime = Time.AsFixedStep(_fixedElapsedSeconds, Loop.FixedStepSeconds);
            using var snapshot = Snapshot();
            foreach (var component in snapshot.Items)
            {
                if (component.HasStarted && component.IsActiveAndEnabled) component.RunFixedUpdate(fixedTime);
            }
        }
    }

    private void RunUpdates()
    {
        using var snapshot = Snapshot();
        foreach (var component in snapshot.Items)
        {
            if (component.HasStarted && component.IsActiveAndEnabled) component.RunUpdate(Time);
        }
    }

    private void ApplyRemovals()
    {
        // Removals requested by OnDestroy handlers are applied in the same pass.
        for (var i = 0; i < _pendingRemoval.Count; i++) Remove(_pendingRemoval[i]);
        _pendingRemoval.Clear();
        _components.RemoveAll(c => c.GameObject.IsDestroyed);
    }

    private void Remove(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        foreach (var child in gameObject.Children.ToArray()) Remove(child);
        gameObject.IsDestroyed = true;
        gameObject.IsDestroyRequested = true;
        foreach (var component in gameObject.Components) Retire(component);

        Tweens.StopAll(gameObject);
        if (gameObject.Parent is { } parent) parent.DetachChild(gameObject);
        else _roots.Remove(gameObject);
    }

    private void Reload()
    {
        _reloadRequested = false;
        foreach (var root in _roots.ToArray()) Remove(root);
        _components.Clear();
        _awaitingAwake.Clear();
        Sequences.StopAll();
        Tweens.StopEverything();
        Physics.Clear();
        Ui.Reset();
        Camera.Position = Vector2.Zero;
        Build();
    }

    // Components may add or remove components while a pass runs, so each pass walks a copy; the
    // copy's array is pooled so a frame allocates nothing for it.
    private PooledSnapshot<Component> Snapshot() => new(_components);
}
