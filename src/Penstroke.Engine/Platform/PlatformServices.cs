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
    IAudioOutput Audio)
{
    /// <summary>Fakes for every service: in-memory store, recording log, seeded random, a fixed clock, online, silent.</summary>
    public static PlatformServices CreateFakes(int seed = 1) => new(
        new InMemoryPreferenceStore(),
        new RecordingLog(),
        new SeededRandom(seed),
        new FixedLocalClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        new FixedNetworkReachability(true),
        new FixedSystemLanguage(SystemLanguage.English),
        new RecordingUrlOpener(),
        new RecordingDisplaySettings(),
        new RecordingAudioOutput());
}
