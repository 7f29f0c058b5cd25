namespace Penstroke.Game;

/// <summary>The classes behind <see cref="GameManager"/>'s operations, one concern each.</summary>
public sealed record GameParts(
    StartUp StartUp,
    LevelCycle Levels,
    Wallet Wallet,
    HintsAndSkips Hints,
    Shop Shop,
    ProgressGiftController Gift,
    GiftRewardPicture GiftPicture,
    SettingsPanelToggles Settings,
    ConsentPrompt Consent,
    RatePrompt Rate,
    ConnectionCheck Connection);
