using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>The window's mouse cursor, changed only when the shape asked for changes: each change is a call to the window system.</summary>
public sealed class WindowCursor
{
    private MouseCursor _shown = MouseCursor.Default;

    public void Show(MouseCursor cursor)
    {
        if (cursor == _shown) return;
        Raylib.SetMouseCursor(cursor);
        _shown = cursor;
    }
}
