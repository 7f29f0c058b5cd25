using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>A developer's aid: a key opens and closes the panel that starts any level by number.</summary>
public sealed class CustomLevelPanelToggle : Component
{
    public const Key ToggleKey = Key.F2;

    public GameObject panel = null!;

    /// <summary>The panel's line for a refused entry; each opening starts without one.</summary>
    public Text message = null!;

    protected override void Update(GameTime time)
    {
        if (!Scene.Input.WasPressed(ToggleKey)) return;
        message.Content = "";
        panel.SetActive(!panel.ActiveSelf);
    }
}
