using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// The game's window as a desktop program keeps it: opened where and as large as the player left it,
/// with the game's own icon, F11 for fullscreen (borderless, on the monitor it is on), and its
/// placement written to the data folder on quit.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "Penstroke";

    private readonly string _dataDirectory;
    private readonly bool _remembers;
    private readonly ILog _log;

    // The windowed size and position, kept from before fullscreen so they can be saved while it lasts.
    private WindowPlacement _windowed;

    // Painting from the first frame shown until handed to the window.
    private WindowIcon? _icon;

    private GameWindow(string dataDirectory, bool remembers, WindowPlacement windowed, ILog log)
    {
        _dataDirectory = dataDirectory;
        _remembers = remembers;
        _windowed = windowed;
        _log = log;
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Opens the window; <paramref name="asked"/> (the command line's size) wins over <paramref name="remembered"/>
    /// (<see cref="WindowPlacementFile.Read"/>) for this run, which then leaves the file alone.
    /// </summary>
    public static GameWindow Open(WindowSize? asked, WindowPlacement? remembered, string dataDirectory, ILog log)
    {
        // Vsync is only a hint that some drivers ignore; the host's frame cap holds either way.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var startSize = asked ?? remembered?.Size ?? WindowSize.Default;
        Raylib.InitWindow(startSize.Width, startSize.Height, Title);
        Raylib.SetWindowMinSize(WindowSize.MinSide, WindowSize.MinSide);

        // Monitors are only asked about when there is a placement to check against them.
        var opening = WindowOpening.Plan(asked, remembered, remembered is null ? [] : Monitors(), out var note);
        if (note is not null) log.Info($"Window: {note}");
        if (opening.Size != startSize) Raylib.SetWindowSize(opening.Size.Width, opening.Size.Height);
        if (opening.Position is var (x, y)) Raylib.SetWindowPosition(x, y);

        var window = new GameWindow(dataDirectory, asked is null, Windowed(), log);
        if (opening.Fullscreen) window.ToggleFullscreen();
        log.Info($"Window: {opening.Size}{(opening.Position is var (px, py) ? $" at {px},{py}" : "")}{(opening.Fullscreen ? ", fullscreen" : "")}"
            + (asked is null ? "" : " (--window: the remembered placement is neither used nor changed)"));
        return window;
    }

    /// <summary>Once a frame, with the frame's input: F11 toggles fullscreen; a painted icon is put on.</summary>
    public void Update(InputSample input)
    {
        if (input.KeysPressed.Contains(Key.F11)) ToggleFullscreen();
        if (_icon?.TryApply(_log) == true) _icon = null;
    }

    /// <summary>Once the first frame is shown, so that its painting takes nothing from start-up; a later frame puts it on.</summary>
    public void PaintIcon() => _icon = WindowIcon.StartPainting();

    /// <summary>On quit, before the window closes: the placement to open with next time.</summary>
    public void SavePlacement()
    {
        if (!_remembers) return;
        var placement = IsFullscreen ? _windowed with { Fullscreen = true } : Windowed();
        // A window minimised or squeezed by the system may report a size it could not open at; keep what it was before.
        if (placement.Problem() is { } problem)
        {
            _log.Info($"Window: placement not saved ({problem})");
            return;
        }

        if (WindowPlacementFile.Write(_dataDirectory, placement, _log)) _log.Info($"Window: saved {placement.Size} at {placement.X},{placement.Y}{(placement.Fullscreen ? ", fullscreen" : "")}");
    }

    private void ToggleFullscreen()
    {
        var entering = !IsFullscreen;
        if (entering) _windowed = Windowed();
        // Borderless fullscreen keeps the desktop's video mode: no flicker, and other windows stay where they were.
        Raylib.ToggleBorderlessWindowed();
        _log.Info(entering ? "Window: fullscreen (F11 to leave)" : $"Window: back to {_windowed.Size}");
    }

    private static WindowPlacement Windowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
