/*
 * UiDispatcher gives the field focus and passes it typed text, Backspace and Enter. Typing and
 * deleting both go through SetValue, which filters the whole string, stores it and raises
 * ValueChanged only when the result differs. EndEdit then reports the final value.
 */
namespace Penstroke.Engine;

/// <summary>A one-line text entry box. Clicking it takes the keyboard; Enter or a click elsewhere ends the edit.</summary>
public sealed class InputField : UiElement
{
    /// <summary>
    /// The pointer hit test skips elements that don't block clicks, so without this the field could
    /// never gain focus.
    /// </summary>
    public InputField() => BlocksClicks = true;

    public string Value { get; private set; } = "";

    public string Placeholder { get; set; } = "";

    public int CharacterLimit { get; set; } = 32;

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public float FontSize { get; set; } = 48;

    public Color TextColor { get; set; } = Color.Black;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool IsFocused { get; internal set; }

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    public void SetValue(string value)
    {
        var filtered = Filter(value);
        if (filtered == Value) return;
        Value = filtered;
        ValueChanged?.Invoke(Value);
    }

    internal void Type(string text)
    {
        // One character at a time, so ValueChanged fires per accepted character and a rejected one
        // changes nothing.
        foreach (var character in text) SetValue(Value + character);
    }

    internal void Backspace()
    {
        if (Value.Length > 0) SetValue(Value[..^1]);
    }

    internal void EndEdit()
    {
        IsFocused = false;
        EditEnded?.Invoke(Value);
    }

    private string Filter(string value)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var character in value)
        {
            if (kept.Length >= CharacterLimit) break;
            if (char.IsControl(character)) continue;
            // A minus counts only while nothing has been kept: "a-5-2" becomes "-52".
            if (ContentType == InputContentType.IntegerNumber && !char.IsAsciiDigit(character) && !(character == '-' && kept.Length == 0)) continue;
            kept.Append(character);
        }

        return kept.ToString();
    }
}
