namespace Penstroke.Game;

/// <summary>The outside services the game's components reach, beyond the engine's own.</summary>
public sealed record GameServices(IAnalytics Analytics, IPushMessaging PushMessaging)
{
    public static GameServices CreateFakes() => new(new RecordingAnalytics(), new LocalPushMessaging());
}
