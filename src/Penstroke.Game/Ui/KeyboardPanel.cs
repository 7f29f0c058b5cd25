using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A panel the keyboard answers while it is the topmost one open: Esc runs <paramref name="Close"/>
/// (none for a panel that needs an answer), Enter presses <paramref name="DefaultButton"/>, or the
/// button <paramref name="ChooseDefault"/> names for a panel whose default changes as it goes.
/// </summary>
public sealed record KeyboardPanel(GameObject Panel, Action? Close, Button? DefaultButton, Func<Button?>? ChooseDefault = null)
{
    public Button? CurrentDefault => ChooseDefault?.Invoke() ?? DefaultButton;
}
