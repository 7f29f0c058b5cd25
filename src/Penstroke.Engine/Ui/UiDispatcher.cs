using System.Numerics;

namespace Penstroke.Engine;

/// <summary>Routes the frame's pointer and typing to the interface: button clicks and input-field focus.</summary>
public sealed class UiDispatcher
{
    private readonly Scene _scene;
    private readonly PointerHover _hover;
    private Button? _pressedButton;
    private InputField? _focusedField;

    internal UiDispatcher(Scene scene)
    {
        _scene = scene;
        _hover = new PointerHover(scene);
    }

    public InputField? FocusedField => _focusedField is { IsActiveAndEnabled: true } ? _focusedField : null;

    /// <summary>
    /// True from a press that landed on the interface through its release: that hold is the interface's,
    /// so the world (the drawn line, the checker) must not act on it. A panel that blocks clicks is
    /// therefore modal for drawing too.
    /// </summary>
    public bool HoldsPointer { get; private set; }

    /// <summary>The interactable button the pointer is over this frame, or null; read only, for the cursor and the hover look, and worked out only when asked.</summary>
    public Button? HoveredButton => _hover.Button is { Interactable: true, IsActiveAndEnabled: true } hovered ? hovered : null;

    /// <summary>The topmost element under the canvas point that catches clicks, or null.</summary>
    public UiElement? TopmostAt(Vector2 canvasPoint)
    {
        UiElement? topmost = null;
        foreach (var element in CanvasOrder.Elements(_scene))
        {
            if (element.BlocksClicks && element.Contains(canvasPoint)) topmost = element;
        }

        return topmost;
    }

    internal void Dispatch()
    {
        var pointer = _scene.Input.Pointer;
        if (!pointer.Pressed && !pointer.Held && !pointer.Released) HoldsPointer = false;
        if (pointer.Pressed) OnPress(pointer.ScreenPosition);
        if (pointer.Released) OnRelease(pointer.ScreenPosition);
        Type();
        _hover.Track(pointer);
    }

    internal void Reset()
    {
        _pressedButton = null;
        _focusedField = null;
        HoldsPointer = false;
        _hover.Reset();
    }

    private void OnPress(Vector2 at)
    {
        var hit = TopmostAt(at);
        HoldsPointer = hit is not null;
        var field = hit as InputField;
        if (_focusedField is not null && _focusedField != field) _focusedField.EndEdit();
        _focusedField = field;
        if (field is not null) field.IsFocused = true;

        _pressedButton = ButtonOf(hit);
        if (_pressedButton is not null) _pressedButton.IsPressed = true;
    }

    private void OnRelease(Vector2 at)
    {
        var pressed = _pressedButton;
        _pressedButton = null;
        if (pressed is null) return;
        pressed.IsPressed = false;
        if (ButtonOf(TopmostAt(at)) == pressed) pressed.Click();
    }

    private void Type()
    {
        var field = FocusedField;
        if (field is null) return;
        var input = _scene.Input;
        if (input.TypedText.Length > 0) field.Type(input.TypedText);
        if (input.WasPressed(Key.Backspace)) field.Backspace();
        if (input.WasPressed(Key.Enter))
        {
            _focusedField = null;
            field.EndEdit();
        }
    }

    private static Button? ButtonOf(UiElement? element)
    {
        var button = element?.GameObject.GetComponentInParent<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }
}
