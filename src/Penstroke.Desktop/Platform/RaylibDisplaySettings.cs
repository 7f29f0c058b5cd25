using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>The game's frame-rate and screen-sleep requests, applied to the window.</summary>
public sealed class RaylibDisplaySettings(ILog log) : IDisplaySettings
{
    private int _targetFrameRate = DesktopHost.DefaultTargetFrameRate;
    private bool _neverSleep;

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            // Zero or less means as fast as possible, which is what raylib takes 0 to mean.
            Raylib.SetTargetFPS(Math.Max(0, value));
        }
    }

    /// <summary>Kept for the game to read back; the desktop has no screen-sleep switch to set here.</summary>
    public bool NeverSleep
    {
        get => _neverSleep;
        set
        {
            if (value != _neverSleep) log.Info($"Display: screen sleep {(value ? "off" : "on")} requested; the desktop's own power settings decide");
            _neverSleep = value;
        }
    }
}
