namespace Penstroke.Game;

/// <summary>
/// The sound, music and vibration switches. Their pairs show the stored states from the start; the
/// panel's opening and the switching itself come with the settings feature.
/// </summary>
public sealed class SettingsPanelToggles(GamePreferences preferences, SettingsPair sound, SettingsPair music, SettingsPair vibration)
{
    public void ShowStoredStates()
    {
        sound.Show(preferences.Sound);
        vibration.Show(preferences.Vibration);
        // The music pair follows its key too, so the settings panel never opens showing the wrong state.
        music.Show(preferences.Music);
    }

    public void OpenPanel()
    {
    }

    public void ClosePanel()
    {
    }

    public void SetSound(bool on)
    {
    }

    public void SetMusic(bool on)
    {
    }

    public void SetVibration(bool on)
    {
    }
}
