using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The house ad service as the host sees it: it takes the input it owns and is painted over the scene.</summary>
public sealed class HouseAdOverlay(HouseAdMediation ads) : IWindowOverlay
{
    private readonly HouseAdPainter _painter = new();

    public InputSample BeginFrame(double deltaSeconds, InputSample input) => ads.BeginFrame(deltaSeconds, input);

    public void EndFrame() => ads.EndFrame();

    public Color? OpaqueBackdrop => ads.Rewarded is null ? null : RewardedVideoPainter.Backdrop;

    public void Draw(CanvasPen pen) => _painter.Draw(ads, pen);

    // A full-window ad answers for the whole window; what a click on it would do is the ad's own hit test.
    public OverlayPointer PointerAt(Vector2 canvasPoint)
    {
        if (ads.Rewarded is { } video) return video.TargetAt(canvasPoint) is null ? OverlayPointer.Covers : OverlayPointer.Clickable;
        if (ads.Interstitial is { } card) return card.TargetAt(canvasPoint) is null ? OverlayPointer.Covers : OverlayPointer.Clickable;
        return ads.BannerAt(canvasPoint) is null ? OverlayPointer.PassesThrough : OverlayPointer.Clickable;
    }
}
