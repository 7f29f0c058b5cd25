using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// What the window shows of the pointer in one frame: the pointing hand where a click would act, the
/// arrow elsewhere, and which of the scene's buttons is drawn lit.
/// </summary>
public readonly record struct PointerFeedback(MouseCursor Cursor, Button? LitButton)
{
    public static readonly PointerFeedback Idle = new(MouseCursor.Arrow, null);

    /// <param name="pointerInWindow">False once the pointer has left the window, where the last position it reported would keep a button lit.</param>
    /// <param name="overlay">What the overlays (ads, the rate dialog) make of the pointer; they lie over the scene.</param>
    /// <param name="hoveredButton">The scene's interactable button under the pointer, if any.</param>
    public static PointerFeedback For(bool pointerInWindow, OverlayPointer overlay, Button? hoveredButton)
    {
        if (!pointerInWindow) return Idle;
        return overlay switch
        {
            OverlayPointer.Clickable => new PointerFeedback(MouseCursor.PointingHand, null),
            OverlayPointer.Covers => Idle,
            // Asked again here: a button switched off or hidden during the frame no longer invites a click.
            _ => hoveredButton is { Interactable: true, IsActiveAndEnabled: true } ? new PointerFeedback(MouseCursor.PointingHand, hoveredButton) : Idle,
        };
    }
}
