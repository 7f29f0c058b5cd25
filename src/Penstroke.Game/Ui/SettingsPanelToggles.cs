namespace Penstroke.Game;

/// <summary>
/// The settings panel's operations: opening and closing it by its animations, and the sound, music and
/// vibration switches, each written to the preferences and shown by its pair at once. Vibration is only
/// stored and shown; nothing in the game vibrates.
/// </summary>
public sealed class SettingsPanelToggles(GamePreferences preferences, SFXMenager sound, SettingsPanelView view)
{
    public const string OpenTrigger = "isOpen";
    public const string CloseTrigger = "isClose";

    /// <summary>Whether the panel was last opened rather than closed; its look follows a moment later.</summary>
    public bool IsOpen { get; private set; }

    public void ShowStoredStates()
    {
        view.Sound.Show(preferences.Sound);
        view.Vibration.Show(preferences.Vibration);
        // The music pair follows its key too, so the settings panel never opens showing the wrong state.
        view.Music.Show(preferences.Music);
    }

    public void OpenPanel()
    {
        sound.PlayButtonPopSound();
        view.OpenButton.GameObject.SetActive(false);
        view.CloseButton.GameObject.SetActive(true);
        view.CloseButton.SetTrigger(OpenTrigger);
        view.Panel.SetTrigger(OpenTrigger);
        IsOpen = true;
    }

    public void ClosePanel()
    {
        sound.PlayButtonPopSound();
        view.OpenButton.GameObject.SetActive(true);
        view.CloseButton.GameObject.SetActive(false);
        view.OpenButton.SetTrigger(CloseTrigger);
        view.Panel.SetTrigger(CloseTrigger);
        IsOpen = false;
    }

    /// <summary>The pop comes after the write, so switching effects on is heard and switching them off is not.</summary>
    public void SetSound(bool on)
    {
        view.Sound.Show(on);
        preferences.Sound = on;
        sound.PlayButtonPopSound();
    }

    public void SetMusic(bool on)
    {
        view.Music.Show(on);
        preferences.Music = on;
        if (on) sound.PlayBGMusic();
        else sound.BGSource.Stop();
        sound.PlayButtonPopSound();
    }

    public void SetVibration(bool on)
    {
        view.Vibration.Show(on);
        preferences.Vibration = on;
        sound.PlayButtonPopSound();
    }
}
