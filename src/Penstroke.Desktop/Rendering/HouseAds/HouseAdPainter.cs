using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>Paints what the house ad service has on screen: visible banners, then a video or interstitial over everything.</summary>
public sealed class HouseAdPainter
{
    public const string BannerMessage = "Penstroke — new pens in the shop";

    /// <summary>The message on the game's white banner; on another background it takes the ink that reads best there.</summary>
    public static readonly OverlayText Message = new(42, Palette.TextOn(Color.White), Color.White);

    public static readonly OverlayText AdTag = new(28, Palette.Muted, Palette.Track);

    public static IReadOnlyList<(string Name, OverlayText Style)> Texts { get; } = [("banner message", Message), ("banner's Ad tag", AdTag)];

    private static readonly Sprite Logo = VectorSprites.Logo(Palette.Accent, Palette.Gold, Palette.Ink);

    private readonly RewardedVideoPainter _video = new();
    private readonly InterstitialPainter _interstitial = new();

    public void Draw(HouseAdMediation ads, CanvasPen pen)
    {
        // The video stands on the frame's clear rather than a fill of its own, so nothing beneath it may be drawn.
        if (ads.Rewarded is { } video)
        {
            _video.Draw(video, pen);
            return;
        }

        var banners = ads.VisibleBanners;
        for (var i = 0; i < banners.Count; i++) DrawBanner(banners[i], pen);
        if (ads.Interstitial is { } card) _interstitial.Draw(card, ads.NowSeconds, pen);
    }

    private static void DrawBanner(HouseBanner banner, CanvasPen pen)
    {
        var strip = banner.Strip;
        pen.FillRect(strip, 0, banner.Background);
        // A hairline on the side that meets the game, so a white strip still reads as its own.
        var edgeY = banner.Position == BannerPosition.TopCenter ? strip.Bottom - 3 : strip.Y;
        pen.FillRect(new CanvasRect(strip.X, edgeY, strip.Width, 3), 0, Palette.Track);
        pen.Sprite(Logo, new CanvasRect(24, strip.Y + 14, 92, 92), Color.White);
        var message = Message with { Ink = Palette.TextOn(banner.Background), Fill = banner.Background };
        pen.Text(BannerMessage, new CanvasRect(136, strip.Y, 800, strip.Height), message, TextAlignment.Left);
        var tag = new CanvasRect(956, strip.Y + 38, 88, 44);
        pen.FillRect(tag, 10, AdTag.Fill);
        pen.Text("Ad", tag, AdTag);
    }
}
