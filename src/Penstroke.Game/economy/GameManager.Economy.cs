namespace Penstroke.Game;

// Gold, hints, skips and the shop: bound to their buttons now, filled in with the economy.
public sealed partial class GameManager
{
    public void get10GoldButton()
    {
    }

    public void get30GoldButton()
    {
    }

    public void moveToGold()
    {
    }

    public void ShowHint()
    {
    }

    public void SkipLevel()
    {
    }

    public void OpenStorePanel()
    {
    }

    public void CloseStorePanel()
    {
    }
}
