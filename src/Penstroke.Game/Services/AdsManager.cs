using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The ad manager. The scene holds one; until the ad service is connected it shows nothing.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? instance;

    public IAnalytics analytics = null!;

    protected override void Awake() => instance = this;

    protected override void OnApplicationQuit() => analytics.LogCount(AnalyticsEvents.SessionClosed);

    /// <summary>Shows an interstitial when one is ready.</summary>
    public void ShowInterstitial()
    {
    }

    public void BannerVisibility(bool visible)
    {
    }
}
