using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The button under a pointer that is free to click it, for the host's cursor and hover look. It only
/// reads the interface (clicks and holds are <see cref="UiDispatcher"/>'s) and is worked out at most
/// once a frame, when first asked, by a walk of the canvases that allocates nothing: a headless frame
/// that never asks pays nothing for it.
/// </summary>
internal sealed class PointerHover(Scene scene)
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
        var at = _pointer.ScreenPosition;
        // Nothing is laid out past the canvas, so a pointer over the window's bars skips the walk.
        if (at.X < 0 || at.Y < 0 || at.X > Camera.CanvasSize.X || at.Y > Camera.CanvasSize.Y) return null;
        var button = ButtonOf(TopmostAt(at));
        // A stroke passing over a button lights nothing; only the button a press landed on stays lit while held.
        return _pointer.Held && button is { IsPressed: false } ? null : button;
    }

    // The same answer as the dispatcher's hit test: the last element in canvas order that catches clicks there.
    private UiElement? TopmostAt(Vector2 point)
    {
        SortCanvases();
        UiElement? topmost = null;
        foreach (var canvas in _canvases) Walk(canvas.GameObject, point, ref topmost);
        return topmost;
    }

    private static void Walk(GameObject gameObject, Vector2 point, ref UiElement? topmost)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { Enabled: true, BlocksClicks: true } element && element.Contains(point)) topmost = element;
        }

        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], point, ref topmost);
    }

    // By sort order, ties in the scene's order, as the interface is drawn: an insertion sort in a kept list.
    private void SortCanvases()
    {
        _canvases.Clear();
        foreach (var canvas in scene.FindComponents<Canvas>())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            _canvases.Insert(at, canvas);
        }
    }

    private static Button? ButtonOf(UiElement? element)
    {
        var button = element?.GameObject.GetComponentInParent<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }
}
