using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// Raylib's one log level, shared by every thread: warnings show, except while some thread runs a call
/// whose warnings are expected or repeated by the game's own log. Start-up runs such calls on workers
/// beside the window's opening, so each quiet stretch is counted rather than switched on and off.
/// </summary>
public static class RaylibTraceLevel
{
    private static readonly Lock Gate = new();
    private static int _quietCallers;

    /// <summary>Shows raylib's warnings and errors; called once before anything else reaches raylib.</summary>
    public static void ShowWarnings()
    {
        lock (Gate) Raylib.SetTraceLogLevel(_quietCallers > 0 ? TraceLogLevel.Error : TraceLogLevel.Warning);
    }

    /// <summary>Runs <paramref name="call"/> with only raylib's errors shown.</summary>
    public static T Quietly<T>(Func<T> call)
    {
        lock (Gate)
        {
            if (_quietCallers++ == 0) Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }

        try
        {
            return call();
        }
        finally
        {
            lock (Gate)
            {
                if (--_quietCallers == 0) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
    }
}
