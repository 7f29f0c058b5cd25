using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The desktop forms of the outside services, built from the command line, and what must be closed at exit.</summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly RaylibAudioOutput? _speakers;

    private DesktopPlatform(PlatformServices services, JsonFilePreferenceStore preferences, RaylibAudioOutput? speakers)
    {
        Services = services;
        Preferences = preferences;
        _speakers = speakers;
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
        var services = new PlatformServices(
            preferences,
            log,
            new SeededRandom(seed),
            new SystemLocalClock(),
            network,
            new DesktopSystemLanguage(),
            new XdgUrlOpener(log),
            new RaylibDisplaySettings(log),
            audio,
            new MainThreadDispatcher());
        return new DesktopPlatform(services, preferences, audio as RaylibAudioOutput);
    }

    /// <summary>Once a frame, after the scene has run: starts the preference write that is due and keeps looping sounds fed.</summary>
    public void Update()
    {
        Preferences.Update();
        _speakers?.Update();
    }

    public void Dispose() => _speakers?.Dispose();
}
