using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The atlas sizes a loaded scene's first frame asks for: every shown text and field at its type size
/// in the letterbox of the window it opens in. Worked out before the window exists, so the atlases can be
/// made while it opens; a text that its first Start hides or shows only makes the guess cost more time.
/// </summary>
public static class FirstFrameTextSizes
{
    /// <summary>The atlas pixel sizes, smallest first, each once.</summary>
    public static IReadOnlyList<int> For(Scene scene, WindowSize window)
    {
        var canvasScale = Letterbox.Fit(window.Width, window.Height, Camera.CanvasSize).ScaleY;
        var sizes = new SortedSet<int>();
        foreach (var element in CanvasOrder.Elements(scene))
        {
            var fontSize = element switch
            {
                Text text => text.FontSize,
                InputField field => field.FontSize,
                _ => 0,
            };
            if (fontSize > 0) sizes.Add(GlyphAtlasCache<int>.PixelSizeFor(fontSize * canvasScale));
        }

        return [.. sizes];
    }

    /// <summary>
    /// The size the window will open at, as far as can be known before it opens: the one asked for, else
    /// the one remembered, else the default. Null for a window remembered fullscreen, whose size is the
    /// monitor's.
    /// </summary>
    public static WindowSize? WindowBeforeOpening(WindowSize? asked, WindowPlacement? remembered)
    {
        if (asked is { } size) return size;
        if (remembered is { Fullscreen: true }) return null;
        return remembered?.Size ?? WindowSize.Default;
    }
}
