namespace Penstroke.Game;

/// <summary>What the progress gift hands out, named as the game manager offers it.</summary>
public interface IGiftGiver
{
    void UpdateGoldAmount(int amount, bool updateText);

    void getRandomGiftPen();

    void getRandomGiftColor();
}
