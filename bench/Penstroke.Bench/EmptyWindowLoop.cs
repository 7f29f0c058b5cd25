/*
 * Runs in the child process that CpuBench starts with Argument and finds by Title. SIGTERM only
 * raises a flag, which the loop checks between frames; the totals are printed after the loop, and
 * CpuBench reads them as a frame rate.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Penstroke.Desktop;
using Raylib_cs;

namespace Penstroke.Bench;

/// <summary>
/// The CPU benchmark's yardstick: an empty window opened and paced like the game's, cleared every
/// frame until SIGTERM, then "frames seconds" on stdout.
/// </summary>
public static class EmptyWindowLoop
{
    public const string Argument = "--empty-window-loop";
    public const string Title = "empty bench window";

    /// <summary>
    /// Set on the signal handler's thread and read by the frame loop, hence volatile.
    /// </summary>
    private static volatile bool _stopAsked;

    public static int Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            // Without this the default handling of SIGTERM would end the process before the totals
            // are printed.
            context.Cancel = true;
            _stopAsked = true;
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, Title);
        var displayRate = FrameRateLimit.DisplayRate(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        Raylib.SetTargetFPS(FrameRateLimit.Target(0, displayRate));
        var clock = Stopwatch.StartNew();
        long frames = 0;
        while (!_stopAsked && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.EndDrawing();
            frames++;
        }

        // 600 frames in 10 s print as "600 10.000", which CpuBench splits at the space to get 60
        // fps.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} {clock.Elapsed.TotalSeconds:F3}"));
        Raylib.CloseWindow();
        return 0;
    }
}
