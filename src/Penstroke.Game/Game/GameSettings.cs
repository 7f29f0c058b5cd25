namespace Penstroke.Game;

/// <summary>
/// What a build sets rather than the code: the level count, the build switches and the publisher's pages. Read from
/// assets/settings.json and overridable from the command line.
/// </summary>
public sealed record GameSettings
{
    public int MaxLevelCount { get; init; } = 10;

    public bool WithNoAds { get; init; }

    public bool CustomLevel { get; init; }

    public int CustomLevelNum { get; init; } = 1;

    public bool IsGdprOn { get; init; } = true;

    /// <summary>The progress gift's step per finished level, in percent of the bar.</summary>
    public int ProgressAmountPercent { get; init; } = ProgressGiftController.DefaultStepPercent;

    public AdSettings Ads { get; init; } = AdSettings.Default;

    /// <summary>The publisher's privacy policy; null when the settings give no usable address.</summary>
    public WebLink? PrivacyPolicyUrl { get; init; }

    public WebLink? TermsUrl { get; init; }

    /// <summary>The game's page in a desktop store, opened by the fifth star and the rate dialog.</summary>
    public WebLink? StoreUrl { get; init; }

    /// <summary>
    /// Where the remote parameters are fetched from, as written; the remote-configuration service
    /// checks it (https, or http for loopback) and reports itself unavailable without a usable one.
    /// </summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>
    /// The reminder timer switch: true installs the desktop's timer that posts due reminders while the game
    /// is closed, false removes it, null (the default) leaves it as the player's command left it.
    /// </summary>
    public bool? ReminderTimer { get; init; }

    public static GameSettings Default { get; } = new();
}
