namespace Penstroke.Desktop;

/// <summary>The error codes the house ad service reports with its load and display failures.</summary>
public static class HouseAdErrorCodes
{
    /// <summary>A load found nothing to show: the fill-rate draw went against it, or it named no ad unit.</summary>
    public const int NoFill = 204;

    /// <summary>A load failed because the machine reports no network.</summary>
    public const int Offline = 1001;

    /// <summary>A show asked for an ad unit with no loaded ad.</summary>
    public const int NotReady = 1002;

    /// <summary>A show arrived while a video or interstitial already covers the window.</summary>
    public const int AlreadyShowing = 1003;

    /// <summary>A load arrived before the service was initialised.</summary>
    public const int NotInitialized = 1004;
}
