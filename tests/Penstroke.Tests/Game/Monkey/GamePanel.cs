namespace Penstroke.Tests;

/// <summary>The screens a monkey run must have seen for its invariants to have been tried on them.</summary>
[Flags]
internal enum GamePanel
{
    None = 0,
    Loading = 1 << 0,
    Settings = 1 << 1,
    ShopPens = 1 << 2,
    ShopColours = 1 << 3,
    Gift = 1 << 4,
    GiftGiven = 1 << 5,
    Rate = 1 << 6,
    Consent = 1 << 7,
    LevelPanel = 1 << 8,
    LevelEnd = 1 << 9,
    NoConnection = 1 << 10,
    NoVideo = 1 << 11,
    RewardedVideo = 1 << 12,
    Interstitial = 1 << 13,
    All = (1 << 14) - 1,
}
