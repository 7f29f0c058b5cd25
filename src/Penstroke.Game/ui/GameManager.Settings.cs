namespace Penstroke.Game;

// The settings panel's operations, bound to its buttons; their behaviour comes with the settings feature.
public sealed partial class GameManager
{
    public void SettingsPanel()
    {
    }

    public void SettingsPanelClose()
    {
    }

    public void SoundValue(bool val)
    {
    }

    public void MusicValue(bool val)
    {
    }

    public void VibrationValue(bool val)
    {
    }
}
