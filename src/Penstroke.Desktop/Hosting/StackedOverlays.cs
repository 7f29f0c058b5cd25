using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Several overlays as one, listed bottom to top: the top one sees the input first and hands on what
/// it leaves, and is drawn last.
/// </summary>
public sealed class StackedOverlays(params IWindowOverlay[] bottomToTop) : IWindowOverlay
{
    public InputSample BeginFrame(double deltaSeconds, InputSample input)
    {
        for (var i = bottomToTop.Length - 1; i >= 0; i--) input = bottomToTop[i].BeginFrame(deltaSeconds, input);
        return input;
    }

    public void EndFrame()
    {
        foreach (var overlay in bottomToTop) overlay.EndFrame();
    }

    public Color? OpaqueBackdrop => bottomToTop.Select(o => o.OpaqueBackdrop).FirstOrDefault(b => b is not null);

    public void Draw(CanvasPen pen)
    {
        foreach (var overlay in bottomToTop) overlay.Draw(pen);
    }
}
