/*
 * Checks what RaylibTraceFilter.Format makes of a raylib level and format string: null for a
 * dropped line, otherwise UTF-8 bytes ending in a newline and a zero byte.
 */
using System.Text;
using Penstroke.Desktop;
using Raylib_cs;

namespace Penstroke.Tests;

public sealed class RaylibTraceFilterTests
{
    /// <summary>
    /// The audio text is dropped as a warning but printed as info, so level and text decide
    /// together. Placeholders such as %s must come through unfilled.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, RaylibTraceFilter.TallGlyphWarning, null)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", null)]
    [InlineData(TraceLogLevel.Info, "AUDIO: Failed to initialize playback device", "INFO: AUDIO: Failed to initialize playback device\n")]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW", "WARNING: GLFW: Failed to initialize GLFW\n")]
    [InlineData(TraceLogLevel.Error, "FONT: %s", "ERROR: FONT: %s\n")]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID %i] loaded", "INFO: TEXTURE: [ID %i] loaded\n")]
    public void Raylibs_lines_keep_raylibs_own_form_all_but_the_warnings_the_game_logs_itself(TraceLogLevel level, string format, string? printed)
    {
        var line = RaylibTraceFilter.Format(level, format);

        // The last byte is left out of the decoding because the terminator is checked separately
        // below.
        Assert.Equal(printed, line is null ? null : Encoding.UTF8.GetString(line.AsSpan(0, line.Length - 1)));
        if (line is not null) Assert.Equal(0, line[^1]);
    }
}
