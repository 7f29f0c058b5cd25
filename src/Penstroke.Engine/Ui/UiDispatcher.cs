using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// Routes the frame's pointer and typing to the interface: button clicks and input-field focus. It also
/// decides, through its <see cref="PointerClaim"/>, which holds are the interface's, and shows the world
/// the pointer without them, so no panel or button needs a check of its own to keep strokes off it.
/// </summary>
public sealed class UiDispatcher
{
    private readonly Scene _scene;
    private readonly PointerClaim _claim = new();
    private readonly List<Canvas> _canvases = [];
    private readonly PointerHover _hover;
    private Button? _pressedButton;
    private InputField? _focusedField;

    internal UiDispatcher(Scene scene)
    {
        _scene = scene;
        _hover = new PointerHover(scene, () => _pressedButton);
    }

    public InputField? FocusedField => _focusedField is { IsActiveAndEnabled: true } ? _focusedField : null;

    /// <summary>True while the current hold is the interface's: the world sees no pointer.</summary>
    public bool HoldsPointer => _claim.Owner == HoldOwner.Interface;

    /// <summary>The interactable button the pointer is over this frame, or null; read only, for the cursor and the hover look, and worked out only when asked.</summary>
    public Button? HoveredButton => _hover.Button is { Interactable: true, IsActiveAndEnabled: true } hovered ? hovered : null;

    /// <summary>The topmost element under the canvas point that catches clicks, or null.</summary>
    public UiElement? TopmostAt(Vector2 canvasPoint) => CanvasOrder.TopmostBlockingAt(_scene, canvasPoint, _canvases);

    internal void Dispatch()
    {
        var pointer = _scene.Input.DevicePointer;
        var hit = _claim.NeedsHitTest(pointer) ? TopmostAt(pointer.ScreenPosition) : null;
        _scene.Input.ShowWorld(_claim.WorldView(pointer, hit is not null));
        if (pointer.Pressed) OnPress(hit);
        if (pointer.Released) OnRelease(pointer.ScreenPosition);
        Type();
        _hover.Track(pointer);
    }

    // The claim outlives a reload: a hold stays whose it was when the scene is built again.
    internal void Reset()
    {
        _pressedButton = null;
        _focusedField = null;
        _hover.Reset();
    }

    /// <summary>Gives the keyboard to the field, as a click on it does (null takes it away); the field being edited before ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (_focusedField is not null && _focusedField != field) _focusedField.EndEdit();
        _focusedField = field;
        if (field is not null) field.IsFocused = true;
    }

    private void OnPress(UiElement? hit)
    {
        Focus(hit as InputField);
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

    /// <summary>The interactable, live button that holds the element, if any.</summary>
    internal static Button? ButtonOf(UiElement? element)
    {
        var button = element?.GameObject.GetComponentInParent<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }
}
