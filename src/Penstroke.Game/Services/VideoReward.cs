namespace Penstroke.Game;

/// <summary>What a rewarded video is watched for: the argument of <see cref="AdsManager.ShowRewardedAd"/>.</summary>
public enum VideoReward
{
    Hint = 1,
    Skip = 2,
    Gold800 = 3,
    LevelGoldX30 = 4,
    ProgressGift = 5,
    RandomPen = 6,
    RandomColor = 7,
}
