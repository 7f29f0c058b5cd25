namespace Penstroke.Engine;

/// <summary>The outside services a scene reaches, handed to the scene when it is built.</summary>
public sealed record PlatformServices(
    IPreferenceStore Preferences,
    ILog Log,
    IRandom Random,
    ILocalClock Clock,
    INetworkReachability Network,
    ISystemLanguage Language,
    IUrlOpener UrlOpener,
    IDisplaySettings Display,
    IAudioOutput Audio,
    MainThreadDispatcher Dispatcher)
{
    /// <summary>Throws when a service was left out: missing wiring fails when the scene is built, not later.</summary>
    public void EnsureComplete()
    {
        var missing = new (string Name, object? Service)[]
        {
            (nameof(Preferences), Preferences), (nameof(Log), Log), (nameof(Random), Random), (nameof(Clock), Clock),
            (nameof(Network), Network), (nameof(Language), Language), (nameof(UrlOpener), UrlOpener),
            (nameof(Display), Display), (nameof(Audio), Audio), (nameof(Dispatcher), Dispatcher),
        }.Where(s => s.Service is null).Select(s => s.Name).ToList();
        if (missing.Count > 0) throw new InvalidOperationException($"The scene needs every platform service; missing: {string.Join(", ", missing)}.");
    }

    /// <summary>Fakes for every service: in-memory store, recording log, seeded random, a fixed clock, online, silent; a real dispatcher.</summary>
    public static PlatformServices CreateFakes(int seed = 1) => CreateFakes(seed, new MainThreadDispatcher());

    private static PlatformServices CreateFakes(int seed, MainThreadDispatcher dispatcher) => new(
        new InMemoryPreferenceStore(),
        new RecordingLog(),
        new SeededRandom(seed),
        new FixedLocalClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        new FixedNetworkReachability(true),
        new FixedSystemLanguage(SystemLanguage.English),
        new RecordingUrlOpener(dispatcher),
        new RecordingDisplaySettings(),
        new RecordingAudioOutput(),
        dispatcher);
}
