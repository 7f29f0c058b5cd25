using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// The game's frame-rate and screen-sleep requests, applied to the window. A frame-rate request is an
/// upper bound: the window never draws faster than the display shows.
/// </summary>
public sealed class RaylibDisplaySettings(ILog log) : IDisplaySettings
{
    private int _targetFrameRate = DesktopHost.DefaultTargetFrameRate;
    private bool _neverSleep;

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            var cap = FrameRateLimit.Target(value, FrameRateLimit.DisplayRate(ReportedRefreshRate()));
            // The host has already logged the cap for the default request; only a different request is news.
            if (value != _targetFrameRate) log.Info($"Display: {value} fps requested, frames capped at {cap} fps");
            _targetFrameRate = value;
            Raylib.SetTargetFPS(cap);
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

    /// <summary>The refresh rate of the monitor the window is on, as raylib reports it (0 when it cannot tell).</summary>
    public static int ReportedRefreshRate() => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
}
