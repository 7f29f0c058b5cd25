namespace Penstroke.Game;

/// <summary>The other concerns the level cycle reaches.</summary>
public sealed record LevelCycleParts(
    IInterstitialAds Ads,
    ILevelEndGift Gift,
    SFXMenager Sound,
    Wallet Wallet,
    HintsAndSkips Hints,
    RatePrompt Rate);
