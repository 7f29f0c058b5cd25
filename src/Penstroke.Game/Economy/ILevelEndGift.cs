namespace Penstroke.Game;

/// <summary>What finishing a level asks of the progress gift: show the stored filling, and hide the success buttons until the bar moves.</summary>
public interface ILevelEndGift
{
    void SetInitialValues();

    void DisableSuccessButtons();
}
