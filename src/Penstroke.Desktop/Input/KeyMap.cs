using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>The raylib keys the game can react to, as engine keys.</summary>
public static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Build();

    /// <summary>The engine key, or <see cref="Key.None"/> for a key the game does not know.</summary>
    public static Key ToKey(KeyboardKey key) => ByRaylibKey.GetValueOrDefault(key, Key.None);

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
        };

        // Letters, digits and function keys run in the same order in both enums.
        for (var i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (var i = 0; i < 10; i++) map[KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        for (var i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        return map;
    }
}
