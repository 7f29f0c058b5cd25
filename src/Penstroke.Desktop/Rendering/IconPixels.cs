namespace Penstroke.Desktop;

/// <summary>
/// Shrinks a supersampled RGBA picture by a whole factor, averaging each block of samples with their
/// alpha weighed in, so a shape's edge fades out in its own colour instead of darkening towards the
/// transparent black around it. This is what smooths the window icon's edges: the render texture it
/// is drawn in has no multisampling.
/// </summary>
public static class IconPixels
{
    public const int BytesPerPixel = 4;

    /// <param name="samples">Rows of RGBA bytes, <paramref name="sampleSide"/> pixels square.</param>
    /// <param name="flipRows">True for a picture read back from OpenGL, whose first row is the bottom one.</param>
    public static byte[] Downsample(ReadOnlySpan<byte> samples, int sampleSide, int factor, bool flipRows)
    {
        if (factor < 1 || sampleSide % factor != 0) throw new ArgumentException($"a side of {sampleSide} samples does not shrink by {factor}", nameof(factor));
        if (samples.Length != sampleSide * sampleSide * BytesPerPixel) throw new ArgumentException($"{samples.Length} bytes is not {sampleSide} × {sampleSide} RGBA pixels", nameof(samples));

        var side = sampleSide / factor;
        var pixels = new byte[side * side * BytesPerPixel];
        for (var y = 0; y < side; y++)
        {
            var outRow = flipRows ? side - 1 - y : y;
            for (var x = 0; x < side; x++)
            {
                long red = 0, green = 0, blue = 0, alpha = 0;
                for (var sy = y * factor; sy < (y + 1) * factor; sy++)
                {
                    for (var sx = x * factor; sx < (x + 1) * factor; sx++)
                    {
                        var at = (sy * sampleSide + sx) * BytesPerPixel;
                        var a = samples[at + 3];
                        red += samples[at] * a;
                        green += samples[at + 1] * a;
                        blue += samples[at + 2] * a;
                        alpha += a;
                    }
                }

                var to = (outRow * side + x) * BytesPerPixel;
                var count = factor * factor;
                pixels[to + 3] = (byte)((alpha + count / 2) / count);
                if (alpha == 0) continue;
                pixels[to] = (byte)((red + alpha / 2) / alpha);
                pixels[to + 1] = (byte)((green + alpha / 2) / alpha);
                pixels[to + 2] = (byte)((blue + alpha / 2) / alpha);
            }
        }

        return pixels;
    }
}
