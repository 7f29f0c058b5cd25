using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The button under a pointer that is free to click it, for the host's cursor and hover look. It only
/// reads the interface (clicks and holds are <see cref="UiDispatcher"/>'s) and is worked out at most
/// once a frame, when first asked, by a walk of the canvases that allocates nothing: a headless frame
/// that never asks pays nothing for it.
/// </summary>
internal sealed class PointerHover(Scene scene, Func<Button?> pressedButton)
{
    private readonly List<Canvas> _canvases = [];
    private PointerState _pointer;
    private bool _worked;
    private Button? _button;

    public Button? Button
    {
        get
        {
            if (!_worked) (_button, _worked) = (Find(), true);
            return _button;
        }
    }

    public void Track(PointerState pointer) => (_pointer, _worked) = (pointer, false);

    public void Reset() => (_button, _worked) = (null, true);

    private Button? Find()
    {
        // A stroke passing over a button lights nothing; only the button a press landed on stays lit
        // while held, so a hold with no such button (a world stroke) needs no walk at all.
        if (_pointer.Held && pressedButton() is null) return null;
        var at = _pointer.ScreenPosition;
        // Nothing is laid out past the canvas, so a pointer over the window's bars skips the walk.
        if (at.X < 0 || at.Y < 0 || at.X > Camera.CanvasSize.X || at.Y > Camera.CanvasSize.Y) return null;
        // The same answer as the dispatcher's hit test.
        var button = UiDispatcher.ButtonOf(CanvasOrder.TopmostBlockingAt(scene, at, _canvases));
        return _pointer.Held && button is { IsPressed: false } ? null : button;
    }
}
