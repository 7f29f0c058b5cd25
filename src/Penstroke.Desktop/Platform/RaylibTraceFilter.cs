using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// Raylib's log lines printed as raylib prints them, less the warnings the game expects and says in its
/// own log: a glyph taller than the size asked for, which accented capitals (Ĵ) always give, and a sound
/// card that would not open. Raylib's log level is one for the whole process, and both happen on workers
/// while the window opens, so lowering it there would silence the window's thread too; the lines are
/// dropped here instead, on every thread.
/// </summary>
public static unsafe partial class RaylibTraceFilter
{
    /// <summary>The format of the glyph warning dropped, as raylib 5.5 writes it.</summary>
    public const string TallGlyphWarning = "FONT: Character [0x%08x] size is bigger than expected font size";

    // How raylib 5.5 says its sound card did not open; the game logs "Audio: no output device" itself.
    private static readonly HashSet<string> DroppedWarnings = new(StringComparer.Ordinal)
    {
        TallGlyphWarning,
        "AUDIO: Failed to initialize context",
        "AUDIO: Failed to initialize playback device",
        "AUDIO: Failed to start playback device",
        "AUDIO: Failed to create mutex for mixing",
    };

    private static int _installed;

    /// <summary>Routes raylib's log through the filter; before any worker reaches raylib.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 0) Raylib.SetTraceLogCallback(&Print);
    }

    /// <summary>The line raylib would print, as a C format (prefix, text, line break), or null for a warning dropped.</summary>
    public static byte[]? Format(TraceLogLevel level, string text)
    {
        if (level == TraceLogLevel.Warning && DroppedWarnings.Contains(text)) return null;
        var prefix = level switch
        {
            TraceLogLevel.Trace => "TRACE: ",
            TraceLogLevel.Debug => "DEBUG: ",
            TraceLogLevel.Info => "INFO: ",
            TraceLogLevel.Warning => "WARNING: ",
            TraceLogLevel.Error => "ERROR: ",
            TraceLogLevel.Fatal => "FATAL: ",
            _ => "",
        };
        return Encoding.UTF8.GetBytes(prefix + text + "\n\0");
    }

    // Raylib calls this only for lines at or above its level; with it in place raylib no longer ends the process on a fatal line itself.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Print(int level, sbyte* text, sbyte* args)
    {
        var line = Format((TraceLogLevel)level, Marshal.PtrToStringUTF8((nint)text) ?? "");
        if (line is not null)
        {
            fixed (byte* format = line) vprintf(format, args);
            fflush(0);
        }

        if (level == (int)TraceLogLevel.Fatal) Environment.Exit(1);
    }

    [LibraryImport("libc")]
    private static partial int vprintf(byte* format, sbyte* args);

    [LibraryImport("libc")]
    private static partial int fflush(nint stream);
}
