using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A developer's aid: a key opens and closes the panel that starts any level by number, and its PLAY
/// (or Enter) plays the entry. Neither does anything while the loading panel covers the board: the
/// start-up is about to load the player's level, and a level chosen now would be loaded beside it.
/// </summary>
public sealed class CustomLevelPanelToggle : Component
{
    public const Key ToggleKey = Key.F2;

    public GameObject panel = null!;

    /// <summary>The panel's line for a refused entry; each opening starts without one.</summary>
    public Text message = null!;

    /// <summary>Reads the loading panel and hands the entry to the level cycle; set by the scene builder.</summary>
    public GameManager manager = null!;

    private bool Loading => manager.loadingPanel.ActiveInHierarchy;

    private InputField Field => manager.customLevelField;

    // A refusal answers the entry it was about: once the player types again it no longer applies.
    protected override void Start() => Field.ValueChanged += ClearMessage;

    protected override void OnDestroy() => Field.ValueChanged -= ClearMessage;

    protected override void Update(GameTime time)
    {
        if (!Scene.Input.WasPressed(ToggleKey) || Loading) return;
        message.Content = "";
        panel.SetActive(!panel.ActiveSelf);
        // The panel is there to type a number into: the field takes the keys at once.
        Scene.Ui.Focus(panel.ActiveSelf ? Field : null);
    }

    /// <summary>PLAY: a number that names no level is refused here, with the reason, and the board stays as it was.</summary>
    public void Play()
    {
        if (Loading) return;
        var problem = manager.Parts.Levels.CustomLevelProblem(Field.Value);
        message.Content = problem ?? "";
        if (problem is not null)
        {
            // Enter or the click on PLAY ended the edit: the player types the correction straight away.
            Scene.Ui.Focus(Field);
            return;
        }

        manager.StartGameCustomLevelPanel();
        panel.SetActive(false);
    }

    private void ClearMessage(string _) => message.Content = "";
}
