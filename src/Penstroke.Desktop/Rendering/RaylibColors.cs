/*
 * Converts engine colours to raylib's bytes, rounding and clamping each channel: 0.5 becomes 128,
 * 1.2 becomes 255.
 */
using EngineColor = Penstroke.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

public static class RaylibColors
{
    public static RaylibColor ToRaylib(this EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
