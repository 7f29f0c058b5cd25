namespace Penstroke.Desktop;

/// <summary>Where the rate dialog's parts sit on the canvas, shared by the hit test and the painter.</summary>
public static class RateDialogLayout
{
    // Smaller than the game's own panels, so a dialog over the rate panel reads as the one on top.
    public static readonly CanvasRect Card = new(170, 630, 740, 680);
    public static readonly CanvasRect Title = new(200, 670, 680, 90);
    public static readonly CanvasRect Message = new(190, 775, 700, 90);

    public static readonly CanvasRect Positive = CanvasRect.AroundCentre(540, 960, 540, 110);
    public static readonly CanvasRect Neutral = CanvasRect.AroundCentre(540, 1090, 540, 100);
    public static readonly CanvasRect Negative = CanvasRect.AroundCentre(540, 1210, 540, 76);

    public static CanvasRect Of(RateDialogButton button) => button switch
    {
        RateDialogButton.Positive => Positive,
        RateDialogButton.Neutral => Neutral,
        _ => Negative,
    };

    // Asked every frame the dialog shows, for the cursor: Enum.GetValues would be a new array each time.
    private static readonly RateDialogButton[] Buttons = Enum.GetValues<RateDialogButton>();

    public static RateDialogButton? ButtonAt(System.Numerics.Vector2 canvasPoint)
    {
        foreach (var button in Buttons)
        {
            if (Of(button).Contains(canvasPoint)) return button;
        }

        return null;
    }
}
