namespace Penstroke.Game;

/// <summary>
/// What a build sets rather than the code: the level count and the build switches. Read from
/// assets/settings.json and overridable from the command line.
/// </summary>
public sealed record GameSettings
{
    public int MaxLevelCount { get; init; } = 10;

    public bool WithNoAds { get; init; }

    public bool CustomLevel { get; init; }

    public int CustomLevelNum { get; init; } = 1;

    public bool IsGdprOn { get; init; } = true;

    public AdSettings Ads { get; init; } = AdSettings.Default;

    public static GameSettings Default { get; } = new();
}
