namespace Penstroke.Game;

/// <summary>What the level cycle asks of the ad manager: an interstitial, if one is ready.</summary>
public interface IInterstitialAds
{
    void ShowInterstitial();
}
