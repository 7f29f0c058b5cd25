namespace Penstroke.Game;

/// <summary>
/// The platform's rate dialog. The game passes the texts and relies on nothing back: what its buttons
/// do (the positive one opens the game's store page) is the platform's.
/// </summary>
public interface IRateDialog
{
    void Show(RateDialogTexts texts);
}
