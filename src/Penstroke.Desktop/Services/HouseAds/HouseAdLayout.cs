using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// Where the house ads' parts sit on the canvas, shared by the hit tests and the painter so what is
/// drawn is what can be pressed.
/// </summary>
public static class HouseAdLayout
{
    public static readonly CanvasRect Canvas = new(0, 0, Camera.CanvasSize.X, Camera.CanvasSize.Y);

    /// <summary>The banner's strip; the game keeps every button above canvas y 1790.</summary>
    public const float BannerHeight = 120;

    // The rewarded video.
    public static readonly CanvasRect VideoClose = CanvasRect.AroundCentre(990, 110, 108, 108);
    public static readonly CanvasRect VideoCountdown = new(56, 66, 360, 88);
    public static readonly CanvasRect VideoHeadline = new(40, 250, 1000, 120);
    public static readonly CanvasRect VideoTagline = new(40, 380, 1000, 70);
    public static readonly CanvasRect VideoArt = new(0, 520, 1080, 1000);
    public static readonly CanvasRect VideoHint = new(40, 1540, 1000, 60);
    public static readonly CanvasRect VideoCollect = CanvasRect.AroundCentre(540, 1705, 620, 150);
    public static readonly CanvasRect VideoProgress = new(56, 1838, 968, 16);

    // The confirmation asked for when a video is closed early.
    public static readonly CanvasRect ConfirmCard = new(100, 680, 880, 560);
    public static readonly CanvasRect ConfirmTitle = new(100, 730, 880, 100);
    public static readonly CanvasRect ConfirmBody = new(100, 840, 880, 80);
    public static readonly CanvasRect ConfirmKeepWatching = new(150, 1030, 380, 140);
    public static readonly CanvasRect ConfirmClose = new(570, 1030, 360, 140);

    // The interstitial card.
    public static readonly CanvasRect InterstitialCard = new(70, 150, 940, 1620);
    public static readonly CanvasRect InterstitialCountdown = new(750, 186, 230, 84);
    public static readonly CanvasRect InterstitialClose = CanvasRect.AroundCentre(926, 228, 96, 96);
    public static readonly CanvasRect InterstitialLogo = CanvasRect.AroundCentre(540, 520, 420, 420);
    public static readonly CanvasRect InterstitialTitle = new(70, 780, 940, 120);
    public static readonly CanvasRect InterstitialTagline = new(70, 910, 940, 70);
    public static readonly CanvasRect InterstitialPens = new(120, 1030, 840, 300);
    public static readonly CanvasRect InterstitialColors = new(120, 1370, 840, 90);
    public static readonly CanvasRect InterstitialPlay = CanvasRect.AroundCentre(540, 1590, 520, 140);

    public static CanvasRect BannerStrip(BannerPosition position) => position == BannerPosition.TopCenter
        ? new CanvasRect(0, 0, Canvas.Width, BannerHeight)
        : new CanvasRect(0, Canvas.Height - BannerHeight, Canvas.Width, BannerHeight);
}
