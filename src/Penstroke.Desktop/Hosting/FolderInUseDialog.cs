using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// The small window a second game shows before it exits: why it will not run, and an OK button.
/// OK, Enter, Esc and the window's close button all dismiss it, and it closes itself after
/// <see cref="CloseAfter"/> so a scripted start never waits on it forever.
/// </summary>
public static class FolderInUseDialog
{
    public const string Title = "Penstroke: data folder in use";

    public static readonly TimeSpan CloseAfter = TimeSpan.FromSeconds(30);

    private const int Width = 560;
    private const int Height = 240;
    private const int Margin = 24;
    private const int FontPixels = 20;
    private const int ButtonWidth = 110;
    private const int ButtonHeight = 40;

    private static readonly RaylibColor Paper = new(246, 244, 238, 255);
    private static readonly RaylibColor Ink = new(40, 40, 48, 255);
    private static readonly RaylibColor ButtonFill = new(52, 120, 200, 255);
    private static readonly RaylibColor ButtonHeld = new(36, 90, 160, 255);

    /// <summary>Shows the dialog until it is dismissed or times out; call only where a display can be opened.</summary>
    public static void Show(string dataDirectory)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, Title);
        // Esc is read below with the other keys, so it dismisses rather than being raylib's own quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var codepoints = GameFont.Codepoints();
        var font = File.Exists(GameFont.DejaVuSansPath)
            ? Raylib.LoadFontEx(GameFont.DejaVuSansPath, FontPixels, codepoints, codepoints.Length)
            : Raylib.GetFontDefault();
        try
        {
            var lines = Lines(font, dataDirectory);
            var button = new Rectangle(Width - Margin - ButtonWidth, Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
            var shownSeconds = 0.0;
            while (!Raylib.WindowShouldClose() && shownSeconds < CloseAfter.TotalSeconds && !Dismissed(button))
            {
                Draw(font, lines, button);
                shownSeconds += Raylib.GetFrameTime();
            }
        }
        finally
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            Raylib.CloseWindow();
        }
    }

    private static bool Dismissed(Rectangle button)
    {
        // The queue, not the key states: a press and release within one frame (a script's) would slip past those.
        var dismissed = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            dismissed |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;
        if (dismissed) return true;
        return Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
    }

    private static void Draw(Font font, List<string> lines, Rectangle button)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Paper);
        var y = (float)Margin;
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(Margin, y), FontPixels, 1, Ink);
            y += FontPixels * GameFont.LineSpacing;
        }

        var held = Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
        Raylib.DrawRectangleRounded(button, 0.3f, 8, held ? ButtonHeld : ButtonFill);
        var label = Raylib.MeasureTextEx(font, "OK", FontPixels, 1);
        Raylib.DrawTextEx(font, "OK", new Vector2(button.X + (button.Width - label.X) / 2, button.Y + (button.Height - label.Y) / 2), FontPixels, 1, RaylibColor.White);
        Raylib.EndDrawing();
    }

    private static List<string> Lines(Font font, string dataDirectory)
    {
        float Measure(string text) => Raylib.MeasureTextEx(font, text, FontPixels, 1).X;
        const float textWidth = Width - 2 * Margin;
        var lines = new List<string> { "Penstroke is already running on its data folder:" };
        // A path has no spaces to wrap at, so a long one is cut wherever it reaches the edge.
        var rest = dataDirectory;
        while (rest.Length > 0)
        {
            var take = rest.Length;
            while (take > 1 && Measure(rest[..take]) > textWidth) take--;
            lines.Add(rest[..take]);
            rest = rest[take..];
        }

        lines.AddRange(TextWrap.Lines("Close that game first, or start this one with --data-dir on another folder.", textWidth, Measure));
        return lines;
    }
}
