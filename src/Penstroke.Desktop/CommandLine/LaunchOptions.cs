namespace Penstroke.Desktop;

/// <summary>How the game was asked to start. Each property's default is the game's behaviour without the flag.</summary>
public sealed record LaunchOptions
{
    /// <summary>The data folder; null picks the usual per-user folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The window's size for this run; null opens it as the player left it (or at <see cref="WindowSize.Default"/>).</summary>
    public WindowSize? Window { get; init; }

    /// <summary>The random seed; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>A PNG of the window's last frame is written here on exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Quit cleanly after this much game time.</summary>
    public double? ExitAfterSeconds { get; init; }

    /// <summary>Start straight at this level, without the loading panel (the custom-level switch).</summary>
    public int? Level { get; init; }

    /// <summary>The ad-free build: no banner, no interstitials, rewards without videos.</summary>
    public bool NoAds { get; init; }

    /// <summary>The network looks absent, whatever the machine says: reachability false, ad loads fail offline.</summary>
    public bool Offline { get; init; }

    /// <summary>Where the remote parameters come from, in place of the settings file's address; checked by the remote-configuration service.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>Show the renderer's sample board instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>Render every level file of this folder into one PNG (named by --screenshot) and exit, without the game.</summary>
    public string? ContactSheetFolder { get; init; }

    /// <summary>Write the icon files into this icon theme folder and exit, without a window.</summary>
    public string? IconThemeFolder { get; init; }

    /// <summary>Render the sound files into this folder and exit, without a window.</summary>
    public string? SoundFileFolder { get; init; }

    /// <summary>A reminder command to run instead of the game: no window opens.</summary>
    public ReminderAction? Reminders { get; init; }

    /// <summary>The kill soak's test hook (<see cref="SaveEveryFrameHook"/>): a counter saved every frame, each save reported.</summary>
    public bool TestSaveEveryFrame { get; init; }
}
