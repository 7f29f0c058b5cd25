/*
 * Records lifecycle calls as "Tag.Call" strings, so that components given the same list can be
 * checked for their order relative to each other. The On... hooks let a test act from inside a
 * call. They run after the entry is written, so whatever a hook sets off appears later in the
 * journal than the call that caused it.
 */
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>Writes every lifecycle call into a shared journal, tagged with its name.</summary>
internal sealed class JournalComponent : Component
{
    /// <summary>
    /// A component that is given no list writes to one of its own.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    public Action<JournalComponent>? OnAwake { get; set; }

    public Action<JournalComponent>? OnUpdate { get; set; }

    public Action<JournalComponent>? OnEnabled { get; set; }

    public Action<JournalComponent>? OnDisabled { get; set; }

    /// <summary>Fixed steps are journalled only when asked for; most tests care about the frame order.</summary>
    public bool JournalFixedSteps { get; set; }

    public int FixedSteps { get; private set; }

    public int Updates { get; private set; }

    protected override void Awake()
    {
        Journal.Add($"{Tag}.Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Journal.Add($"{Tag}.Enable");
        OnEnabled?.Invoke(this);
    }

    protected override void OnDisable()
    {
        Journal.Add($"{Tag}.Disable");
        OnDisabled?.Invoke(this);
    }

    protected override void Start() => Journal.Add($"{Tag}.Start");

    protected override void Update(GameTime time)
    {
        // Counted before the hook runs, so a hook sees 1 during the first update.
        Updates++;
        Journal.Add($"{Tag}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void FixedUpdate(GameTime time)
    {
        FixedSteps++;
        if (JournalFixedSteps) Journal.Add($"{Tag}.Fixed");
    }

    protected override void OnDestroy() => Journal.Add($"{Tag}.Destroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.Pause({paused})");

    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.Quit");
}
