using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The desktop forms of the outside services, built from the command line, and what must be closed at exit.</summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly RaylibAudioOutput? _speakers;
    private readonly ScreenKeptAwake _screen;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    private DesktopPlatform(PlatformServices services, JsonFilePreferenceStore preferences, RaylibAudioOutput? speakers, ScreenKeptAwake screen)
    {
        Services = services;
        Preferences = preferences;
        _speakers = speakers;
        _screen = screen;
    }

    public PlatformServices Services { get; }

    public JsonFilePreferenceStore Preferences { get; }

    /// <summary>Builds every service; none needs the window, so this may run while it opens. The display settings reach raylib only once the game sets them, after the window is open.</summary>
    public static DesktopPlatform Create(LaunchOptions options, JsonFilePreferenceStore preferences, ILog log)
    {
        // Without --seed every run differs; the seed is logged so a run can still be replayed.
        var seed = options.Seed ?? HashCode.Combine(Environment.TickCount64, DateTime.UtcNow.Ticks, Environment.ProcessId);
        log.Info($"Random: seed {seed}");
        var audio = RaylibAudioOutput.Open(log);
        if (options.Offline) log.Info("Network: --offline, the network is taken as unreachable");
        INetworkReachability network = options.Offline ? new FixedNetworkReachability(false) : new DesktopNetworkReachability();
        var screen = new ScreenKeptAwake(new ScreenSaverInhibitor(SessionBus.Address(Environment.GetEnvironmentVariable)), XIdleReset.TryOpen, log);
        var dispatcher = new MainThreadDispatcher();
        var services = new PlatformServices(
            preferences,
            log,
            new SeededRandom(seed),
            new SystemLocalClock(),
            network,
            new DesktopSystemLanguage(),
            new XdgUrlOpener(log, dispatcher),
            new RaylibDisplaySettings(log, screen),
            audio,
            dispatcher);
        return new DesktopPlatform(services, preferences, audio as RaylibAudioOutput, screen);
    }

    /// <summary>Once a frame, after the scene has run: starts the preference write that is due, keeps looping sounds fed and the screen awake.</summary>
    public void Update()
    {
        Preferences.Update();
        _speakers?.Update();
        _screen.Update(_clock.Elapsed);
    }

    /// <summary>The window was minimised (true) or shown again: a minimised game leaves the screen to the desktop.</summary>
    public void WindowMinimised(bool minimised) => _screen.Paused = minimised;

    /// <summary>Gives the screen back to the desktop, waiting briefly for it to answer; the quit calls this before its last saves.</summary>
    public void ReleaseScreen() => _screen.Dispose();

    public void Dispose()
    {
        _screen.Dispose();
        _speakers?.Dispose();
    }
}
