namespace Penstroke.Desktop;

/// <summary>Where the rate dialog's parts sit on the canvas, shared by the hit test and the painter.</summary>
public static class RateDialogLayout
{
    public static readonly CanvasRect Card = new(110, 610, 860, 700);
    public static readonly CanvasRect Title = new(150, 660, 780, 100);
    public static readonly CanvasRect Message = new(170, 770, 740, 130);

    public static readonly CanvasRect Positive = CanvasRect.AroundCentre(540, 990, 600, 120);
    public static readonly CanvasRect Neutral = CanvasRect.AroundCentre(540, 1130, 600, 110);
    public static readonly CanvasRect Negative = CanvasRect.AroundCentre(540, 1250, 600, 80);

    public static CanvasRect Of(RateDialogButton button) => button switch
    {
        RateDialogButton.Positive => Positive,
        RateDialogButton.Neutral => Neutral,
        _ => Negative,
    };

    public static RateDialogButton? ButtonAt(System.Numerics.Vector2 canvasPoint)
    {
        foreach (var button in Enum.GetValues<RateDialogButton>())
        {
            if (Of(button).Contains(canvasPoint)) return button;
        }

        return null;
    }
}
