/*
 * Drains raylib's queues of pressed keys and typed characters into two reused buffers, then copies
 * them out with the mouse state, so a second Poll in the same frame would find the queues already
 * empty.
 */
using System.Text;
using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>Reads the mouse and keyboard once a frame into the engine's input sample.</summary>
public sealed class RaylibInput
{
    private readonly List<Key> _keys = [];
    private readonly StringBuilder _typed = new();

    public InputSample Poll(Letterbox letterbox)
    {
        _keys.Clear();
        // Raylib hands out one queued press per call, then Null once none are left.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var mapped = KeyMap.ToKey(key);
            if (mapped != Key.None) _keys.Add(mapped);
        }

        _typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // ConvertFromUtf32 throws on surrogates and out-of-range values; a codepoint such as
            // 0x1F600 appends two chars.
            if (Rune.IsValid(codepoint)) _typed.Append(char.ConvertFromUtf32(codepoint));
        }

        // Keys and text are copied, so the next Poll's clearing leaves this sample intact.
        return new InputSample(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            letterbox.WindowToCanvas(Raylib.GetMousePosition()),
            _keys.ToArray(),
            _typed.ToString());
    }
}
