namespace Penstroke.Game;

/// <summary>The outside services the game's components reach beyond the engine's own, built once by the host.</summary>
public sealed record GameServices(IAnalytics Analytics, IPushMessaging PushMessaging)
{
    /// <summary>Throws when the host left a service out: missing wiring must fail at scene build, not do nothing later.</summary>
    public void EnsureComplete()
    {
        if (Analytics is null) throw new InvalidOperationException("The game scene needs an analytics service; the host provided none.");
        if (PushMessaging is null) throw new InvalidOperationException("The game scene needs a push-messaging service; the host provided none.");
    }
}
