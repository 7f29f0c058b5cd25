namespace Penstroke.Desktop;

/// <summary>What a frame of input did to the interstitial.</summary>
public enum InterstitialOutcome
{
    None,
    Clicked,
    Closed,
}
