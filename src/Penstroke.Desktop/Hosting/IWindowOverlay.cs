using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Something the host runs and draws over the scene, such as the house ads. It sees each frame's input
/// first and decides what the scene gets; it is drawn after the scene, before the frame is shown.
/// </summary>
public interface IWindowOverlay
{
    /// <summary>Before the scene's frame: the input the scene may see.</summary>
    InputSample BeginFrame(double deltaSeconds, InputSample input);

    /// <summary>After the scene's frame.</summary>
    void EndFrame();

    /// <summary>Set while the overlay covers the whole canvas in this one colour and draws on it: the renderer clears to it instead of drawing the hidden scene.</summary>
    Color? OpaqueBackdrop { get; }

    void Draw(CanvasPen pen);

    /// <summary>Whether the overlay is at the canvas point, and whether a click there would act.</summary>
    OverlayPointer PointerAt(Vector2 canvasPoint);
}
