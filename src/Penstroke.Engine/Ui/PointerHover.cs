using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The button under a pointer that is free to click it, found once a frame, for the host's cursor and
/// hover look. It only reads the interface; clicks and holds are <see cref="UiDispatcher"/>'s.
/// </summary>
internal sealed class PointerHover
{
    public Button? Button { get; private set; }

    public void Track(UiDispatcher ui, PointerState pointer)
    {
        Button = InsideCanvas(pointer.ScreenPosition) ? ButtonOf(ui.TopmostAt(pointer.ScreenPosition)) : null;
        // A stroke passing over a button lights nothing; only the button a press landed on stays lit while held.
        if (pointer.Held && Button is { IsPressed: false }) Button = null;
    }

    public void Reset() => Button = null;

    // Nothing is laid out past the canvas, so a pointer over the window's bars skips the search.
    private static bool InsideCanvas(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= Camera.CanvasSize.X && point.Y <= Camera.CanvasSize.Y;

    private static Button? ButtonOf(UiElement? element)
    {
        var button = element?.GameObject.GetComponentInParent<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }
}
