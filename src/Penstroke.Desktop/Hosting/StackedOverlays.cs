using System.Numerics;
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

    // Asked every frame: a plain loop, so the still frame allocates nothing.
    public Color? OpaqueBackdrop
    {
        get
        {
            foreach (var overlay in bottomToTop)
            {
                if (overlay.OpaqueBackdrop is { } backdrop) return backdrop;
            }

            return null;
        }
    }

    public void Draw(CanvasPen pen)
    {
        foreach (var overlay in bottomToTop) overlay.Draw(pen);
    }

    public OverlayPointer PointerAt(Vector2 canvasPoint)
    {
        for (var i = bottomToTop.Length - 1; i >= 0; i--)
        {
            var answer = bottomToTop[i].PointerAt(canvasPoint);
            if (answer != OverlayPointer.PassesThrough) return answer;
        }

        return OverlayPointer.PassesThrough;
    }
}
