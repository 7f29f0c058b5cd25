using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A panel the keyboard answers while it is the topmost one open: Esc runs <paramref name="Close"/>
/// (none for a panel that needs an answer), Enter presses <paramref name="DefaultButton"/>.
/// </summary>
public sealed record KeyboardPanel(GameObject Panel, Action? Close, Button? DefaultButton);
