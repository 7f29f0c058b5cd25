namespace Penstroke.Engine;

/// <summary>
/// Makes its object's <see cref="UiElement"/> (or, for a child hit, its nearest element) clickable.
/// A click is a press and a release over the same topmost button while it is interactable.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>A border drawn around the button's image; clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 8;

    public ClickEvent OnClick { get; } = new();

    /// <summary>True while the pointer that pressed this button is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Clicks the button as the pointer would, if it is active and interactable.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }
}
