namespace Penstroke.Game;

/// <summary>The outside services the game's components reach beyond the engine's own, built once by the host.</summary>
public sealed record GameServices(
    IAnalytics Analytics,
    IPushMessaging PushMessaging,
    IAdMediation Ads,
    IAttribution Attribution,
    ISocialAppEvents SocialEvents,
    IRateDialog RateDialog,
    IRemoteConfig RemoteConfig,
    ILocalNotifications LocalNotifications,
    IReminderTimer ReminderTimer)
{
    /// <summary>Throws when the host left a service out: missing wiring must fail at scene build, not do nothing later.</summary>
    public void EnsureComplete()
    {
        var missing = new (string Name, object? Service)[]
        {
            (nameof(Analytics), Analytics), (nameof(PushMessaging), PushMessaging), (nameof(Ads), Ads),
            (nameof(Attribution), Attribution), (nameof(SocialEvents), SocialEvents), (nameof(RateDialog), RateDialog),
            (nameof(RemoteConfig), RemoteConfig),
            (nameof(LocalNotifications), LocalNotifications), (nameof(ReminderTimer), ReminderTimer),
        }.Where(s => s.Service is null).Select(s => s.Name).ToList();
        if (missing.Count > 0) throw new InvalidOperationException($"The game scene needs every game service; the host left out: {string.Join(", ", missing)}.");
    }
}
