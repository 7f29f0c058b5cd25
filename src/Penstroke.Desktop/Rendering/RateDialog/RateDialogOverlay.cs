using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The rate dialog as the host sees it: it takes the input while open and is painted over the scene.</summary>
public sealed class RateDialogOverlay(WindowRateDialog dialog) : IWindowOverlay
{
    public InputSample BeginFrame(double deltaSeconds, InputSample input) => dialog.BeginFrame(input);

    public void EndFrame() => dialog.EndFrame();

    public Color? OpaqueBackdrop => null;

    public OverlayPointer PointerAt(Vector2 canvasPoint) =>
        dialog.Shown is null ? OverlayPointer.PassesThrough
        : RateDialogLayout.ButtonAt(canvasPoint) is null ? OverlayPointer.Covers
        : OverlayPointer.Clickable;

    public void Draw(CanvasPen pen)
    {
        if (dialog.Shown is not { } texts) return;
        pen.BeginClipToCanvas();
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        pen.FillRect(RateDialogLayout.Card, 40, Palette.Card);
        pen.Text(texts.Title, RateDialogLayout.Title, 62, TextAlignment.Center, Palette.Ink);
        pen.Text(texts.Message, RateDialogLayout.Message, 40, TextAlignment.Center, Palette.Muted);
        DrawButton(RateDialogButton.Positive, texts.PositiveButton, Palette.Accent, Palette.AccentDark, Color.White);
        DrawButton(RateDialogButton.Neutral, texts.NeutralButton, Palette.Slate, Palette.Ink, Color.White);
        // The way out that says no is quieter: text on the card, shaded when held.
        var negative = RateDialogLayout.Negative;
        if (dialog.Pressed == RateDialogButton.Negative) pen.FillRect(negative, negative.Height / 2, Palette.Track);
        pen.Text(texts.NegativeButton, negative, 44, TextAlignment.Center, Palette.Slate);
        CanvasPen.EndClip();

        void DrawButton(RateDialogButton button, string caption, Color fill, Color held, Color ink)
        {
            var rect = RateDialogLayout.Of(button);
            pen.FillRect(rect, rect.Height / 2, dialog.Pressed == button ? held : fill);
            pen.Text(caption, rect, 48, TextAlignment.Center, ink);
        }
    }
}
