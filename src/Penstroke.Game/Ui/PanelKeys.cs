using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Esc closes the topmost open panel and Enter presses its default button. Only the topmost panel
/// hears a key: one that needs an answer (the consent panel) keeps Esc from closing what lies beneath.
/// </summary>
public sealed class PanelKeys : Component
{
    /// <summary>In drawing order: the last open one is on top.</summary>
    public List<KeyboardPanel> panels = [];

    protected override void Update(GameTime time)
    {
        var escape = Scene.Input.WasPressed(Key.Escape);
        var enter = Scene.Input.WasPressed(Key.Enter);
        if (!escape && !enter) return;
        if (panels.LastOrDefault(p => p.Panel.ActiveInHierarchy) is not { } top) return;
        if (escape) top.Close?.Invoke();
        else top.CurrentDefault?.Click();
    }
}
