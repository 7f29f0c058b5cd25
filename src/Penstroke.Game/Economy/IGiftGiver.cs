namespace Penstroke.Game;

/// <summary>What the progress gift hands out, named as the game manager offers it.</summary>
public interface IGiftGiver
{
    void UpdateGoldAmount(int amount, bool updateText);

    /// <summary>Gold stored but not yet shown arrives on the label with the coin flight.</summary>
    void ShowArrivingGold();

    void getRandomGiftPen();

    void getRandomGiftColor();
}
