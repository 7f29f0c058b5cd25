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
}
