using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// A scene object: name, active flag, place in the hierarchy, local transform and components.
/// Created through <see cref="Scene.CreateObject"/> or by instantiating a template.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown, and so is every parent. Kept up to date by <see cref="SetActive"/> and <see cref="SetParent"/>.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the object's removal has taken effect at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once removal has been asked for; the object still works until the frame ends.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public Transform Transform { get; } = new();

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>World position: the parent chain applied to <see cref="LocalPosition"/>.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>True when the object exists and has not been removed; safe to call on null.</summary>
    public static bool Exists(GameObject? gameObject) => gameObject is { IsDestroyed: false };

    /// <summary>Exists and is not asked to go at the end of this frame.</summary>
    public static bool IsLive(GameObject? gameObject) => gameObject is { IsDestroyed: false, IsDestroyRequested: false };

    /// <summary>Shows or hides the object and its subtree; components hear OnEnable or OnDisable at once.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    public Vector3 TransformPoint(Vector3 localPoint)
    {
        var inParent = Transform.ToParent(localPoint);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var inParent = Parent is null ? worldPoint : Parent.InverseTransformPoint(worldPoint);
        return Transform.FromParent(inParent);
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant.");
        }

        var world = Position;
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) Scene.AddRoot(this);
        else parent._children.Add(this);

        if (keepWorldPosition) Position = world;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        return component;
    }

    /// <summary>Takes the component off at once: it gets its OnDestroy and never runs again.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        Scene.Unregister(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>The first match on this object or, depth first, below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var component in GetComponents<T>()) yield return component;
        foreach (var child in _children.ToArray())
        {
            foreach (var component in child.GetComponentsInChildren<T>(includeInactive)) yield return component;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            var found = current.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    public GameObject GetChild(int index) => _children[index];

    public int ChildCount => _children.Count;

    /// <summary>A descendant by a slash-separated path of names, as "panel/button/label".</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = current._children.Find(c => c.Name == name);
            if (current is null) return null;
        }

        return current;
    }

    public void Destroy() => Scene.Destroy(this);

    /// <summary>Queues the removal for the first frame after the given time.</summary>
    public void DestroyAfter(double seconds) => Scene.Sequences.Start(DestroyLater(seconds).GetEnumerator(), null, null);

    private IEnumerable<Wait> DestroyLater(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy();
    }

    internal void DetachChild(GameObject child) => _children.Remove(child);

    // Walks only the part of the tree whose state flipped: a child hidden in its own right keeps its
    // state, so it and everything below it are skipped. Handlers may show, hide, add or remove things
    // as the walk runs; each step re-reads the current state, so a nested change wins.
    private void RefreshActiveInHierarchy()
    {
        var active = ActiveSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;

        using (var components = new PooledSnapshot<Component>(_components))
        {
            foreach (var component in components.Items) component.RefreshEnabledState();
        }

        using var children = new PooledSnapshot<GameObject>(_children);
        foreach (var child in children.Items) child.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
