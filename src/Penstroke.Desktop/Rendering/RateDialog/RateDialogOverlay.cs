/*
 * Adapts a WindowRateDialog to the host's overlay interface and paints it. Input and frame ends
 * are forwarded to the dialog, which owns all the state; drawing and pointer tests only read its
 * Shown and Pressed values. A null Shown means closed: nothing is painted and the pointer passes
 * through.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The rate dialog as the host sees it: it takes the input while open and is painted over the scene.</summary>
public sealed class RateDialogOverlay(WindowRateDialog dialog) : IWindowOverlay
{
    public static readonly OverlayText Title = new(62, Palette.Ink, Palette.Card);
    public static readonly OverlayText Message = new(40, Palette.Muted, Palette.Card);
    public static readonly OverlayText Positive = OverlayText.Caption(48, Palette.Accent, Palette.AccentDark);
    public static readonly OverlayText Neutral = OverlayText.Caption(48, Palette.Slate, Palette.Ink);

    /// <summary>The way out that says no is quieter: text on the card, shaded when held.</summary>
    public static readonly OverlayText Negative = new(44, Palette.Slate, Palette.Card, Palette.Track);

    /// <summary>
    /// Must stay below the styles, since static initialisers run in textual order and this list
    /// copies their values.
    /// </summary>
    public static IReadOnlyList<(string Name, OverlayText Style)> Texts { get; } =
        [("rate dialog title", Title), ("rate dialog message", Message), ("Rate Now", Positive), ("Later", Neutral), ("No, Thanks", Negative)];

    public InputSample BeginFrame(double deltaSeconds, InputSample input) => dialog.BeginFrame(input);

    public void EndFrame() => dialog.EndFrame();

    /// <summary>
    /// Null makes SceneRenderer draw the scene first, so the dialog's shade has something to lie
    /// over.
    /// </summary>
    public Color? OpaqueBackdrop => null;

    /// <summary>
    /// While open, the dialog claims the whole canvas: points off the buttons are covered, not
    /// passed to the scene.
    /// </summary>
    public OverlayPointer PointerAt(Vector2 canvasPoint) =>
        dialog.Shown is null ? OverlayPointer.PassesThrough
        : RateDialogLayout.ButtonAt(canvasPoint) is null ? OverlayPointer.Covers
        : OverlayPointer.Clickable;

    public void Draw(CanvasPen pen)
    {
        // Leaves before the clip is opened, so BeginClipToCanvas and EndClip stay paired.
        if (dialog.Shown is not { } texts) return;
        pen.BeginClipToCanvas();
        pen.FillRect(HouseAdLayout.Canvas, 0, Palette.Shade);
        pen.FillRect(RateDialogLayout.Card, 40, Title.Fill);
        pen.Text(texts.Title, RateDialogLayout.Title, Title);
        pen.Text(texts.Message, RateDialogLayout.Message, Message);
        DrawButton(RateDialogButton.Positive, texts.PositiveButton, Positive);
        DrawButton(RateDialogButton.Neutral, texts.NeutralButton, Neutral);
        var negative = RateDialogLayout.Negative;
        // Unheld, this button's fill is the card's own colour, so a rectangle is needed only while
        // it is pressed.
        if (dialog.Pressed == RateDialogButton.Negative) pen.FillRect(negative, negative.Height / 2, Negative.FillFor(held: true));
        pen.Text(texts.NegativeButton, negative, Negative);
        CanvasPen.EndClip();

        void DrawButton(RateDialogButton button, string caption, OverlayText style)
        {
            var rect = RateDialogLayout.Of(button);
            pen.FillRect(rect, rect.Height / 2, style.FillFor(dialog.Pressed == button));
            pen.Text(caption, rect, style);
        }
    }
}
