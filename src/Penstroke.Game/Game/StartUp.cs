using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// What every start does, once before the game's first frame: the display requests, the session
/// event, consent, the first-run values, the saved look, the first level, the loading panel and the
/// banner, the settings pairs, the coin homes and the push-messaging handlers.
/// </summary>
public sealed class StartUp(
    Component sequenceOwner,
    IDisplaySettings display,
    IAnalytics analytics,
    IPushMessaging pushMessaging,
    ILog log,
    GamePreferences preferences,
    GameSettings settings,
    GameObject loadingPanel,
    StartUpParts parts)
{
    public const int TargetFrameRate = 300;
    public const double LoadingSeconds = 4;

    public void Run()
    {
        display.TargetFrameRate = TargetFrameRate;
        display.NeverSleep = true;
        analytics.LogCount(AnalyticsEvents.SessionOpened);
        parts.Consent.SetGDPR();
        if (!preferences.SeedFirstRun() && preferences.RepairStoredValues(log)) preferences.Save();
        parts.Shop.ApplySavedLook();
        parts.Levels.ActiveLevel = settings.CustomLevel ? settings.CustomLevelNum : preferences.LevelCounter;
        parts.Wallet.ShowBalance();
        if (settings.CustomLevel) parts.Levels.StartGame();
        else sequenceOwner.StartSequence(openGameCor());

        parts.Settings.ShowStoredStates();
        parts.Wallet.RecordCoinHomes();
        pushMessaging.TokenReceived += OnTokenReceived;
        pushMessaging.MessageReceived += OnMessageReceived;
    }

    /// <summary>A reloaded scene must not hear the old start-up's subscriptions.</summary>
    public void Stop()
    {
        pushMessaging.TokenReceived -= OnTokenReceived;
        pushMessaging.MessageReceived -= OnMessageReceived;
    }

    // These may arrive off the main thread: they only write to the log.
    public void OnTokenReceived(object? sender, PushTokenEventArgs token) =>
        log.Info("Push messaging: received a registration token.");

    public void OnMessageReceived(object? sender, PushMessageEventArgs message) =>
        log.Info("Received a new message from: " + message.From);

    private IEnumerable<Wait> openGameCor()
    {
        loadingPanel.SetActive(true);
        yield return Wait.Seconds(LoadingSeconds);
        parts.Levels.StartGame();
        loadingPanel.SetActive(false);
        if (!settings.WithNoAds) parts.Ads.BannerVisibility(true);
        analytics.LogCount(AnalyticsEvents.FirstOpen);
    }
}
