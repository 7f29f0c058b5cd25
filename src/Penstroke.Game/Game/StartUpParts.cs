namespace Penstroke.Game;

/// <summary>The concerns the start-up sets going.</summary>
public sealed record StartUpParts(
    LevelCycle Levels,
    Wallet Wallet,
    Shop Shop,
    SettingsPanelToggles Settings,
    ConsentPrompt Consent,
    AdsManager Ads);
