namespace Penstroke.Game;

/// <summary>One entry of the progress gift's table: gold, a random pen, or a random line colour.</summary>
public sealed record GiftRewards(int giftType, int giftAmount = 0)
{
    public const int Gold = 0;
    public const int RandomPen = 1;
    public const int RandomColor = 2;
}
