using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>One on/off pair of the settings panel: exactly one of the two buttons shows.</summary>
public sealed record SettingsPair(GameObject On, GameObject Off)
{
    public void Show(bool isOn)
    {
        On.SetActive(isOn);
        Off.SetActive(!isOn);
    }
}
