namespace Penstroke.Game;

/// <summary>
/// The ad service's configuration: the SDK key, the three ad unit ids and the three attribution event
/// tokens, and how the desktop's own ad service behaves. Read from the settings file; the code holds no
/// key, id or token of its own: one the settings did not give well formed is empty, and the ad
/// service has nothing to start, load or show for it.
/// </summary>
public sealed record AdSettings
{
    public string AdSdkKey { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialShownEventToken { get; init; } = "";

    public string RewardedShownEventToken { get; init; } = "";

    public string PenColorRewardEventToken { get; init; } = "";

    /// <summary>How long a rewarded video runs before its reward is earned.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>How long the desktop ad service takes to load an ad.</summary>
    public double LoadSeconds { get; init; } = 1;

    /// <summary>The chance that a load fills, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>The https page a click on one of the game's own ads opens.</summary>
    public string ClickUrl { get; init; } = "";

    public static AdSettings Default { get; } = new();
}
