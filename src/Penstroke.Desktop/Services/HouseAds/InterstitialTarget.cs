namespace Penstroke.Desktop;

/// <summary>What can be pressed on the interstitial.</summary>
public enum InterstitialTarget
{
    Card,
    Close,
}
