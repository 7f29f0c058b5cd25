using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// What the settings switches act on: the panel's animator, the animators of the two settings buttons
/// (the open button, shown while the panel is closed, and the close button) and the three on/off pairs.
/// </summary>
public sealed record SettingsPanelView(
    Animator Panel,
    Animator OpenButton,
    Animator CloseButton,
    SettingsPair Sound,
    SettingsPair Music,
    SettingsPair Vibration);
