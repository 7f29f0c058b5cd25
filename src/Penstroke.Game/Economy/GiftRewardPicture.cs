using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The gift panel's reward picture: the pen won, or a dot of the line colour won.</summary>
public sealed class GiftRewardPicture(Image picture, IReadOnlyList<Sprite> penSprites, IReadOnlyList<Color> lineColors, Sprite dotSprite)
{
    public void ShowGiftOnScreen(int id, int index)
    {
        switch (id)
        {
            case Shop.PenKind when index >= 0 && index < penSprites.Count:
                picture.Sprite = penSprites[index];
                picture.Color = Color.White;
                break;
            case Shop.ColorKind when index >= 0 && index < lineColors.Count:
                picture.Sprite = dotSprite;
                picture.Color = lineColors[index];
                break;
        }
    }
}
