using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// The game's frame-rate and screen-sleep requests, applied to the window. A frame-rate request is an
/// upper bound: the window never draws faster than the display shows.
/// </summary>
public sealed class RaylibDisplaySettings(ILog log, ScreenKeptAwake screen) : IDisplaySettings
{
    private int _targetFrameRate = DesktopHost.DefaultTargetFrameRate;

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

    public bool NeverSleep
    {
        get => screen.Wanted;
        set => screen.Wanted = value;
    }

    /// <summary>The refresh rate of the monitor the window is on, as raylib reports it (0 when it cannot tell).</summary>
    public static int ReportedRefreshRate() => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
}
