namespace Penstroke.Tests;

/// <summary>Measures of a clip's samples, written independently of the synthesis so the tests check it from outside.</summary>
internal static class Waveform
{
    public static double Peak(float[] samples) => samples.Max(s => Math.Abs(s));

    public static double Mean(float[] samples) => samples.Average(s => (double)s);

    /// <summary>RMS of the loudest stretch of <paramref name="windowSamples"/>: how loud a short sound is heard.</summary>
    public static double LoudestRms(float[] samples, int windowSamples)
    {
        var loudest = 0.0;
        for (var start = 0; start + windowSamples <= samples.Length; start += windowSamples / 4)
        {
            var sum = 0.0;
            for (var i = start; i < start + windowSamples; i++) sum += samples[i] * (double)samples[i];
            loudest = Math.Max(loudest, sum / windowSamples);
        }

        return Math.Sqrt(loudest);
    }

    /// <summary>Mean frequency of the magnitude spectrum of the clip's loudest 2048 samples (zero-padded when shorter), Hann-windowed.</summary>
    public static double SpectralCentroidHertz(float[] samples, int sampleRate, int size = 2048)
    {
        var from = LoudestWindowStart(samples, size);
        var windowed = new double[size];
        for (var i = 0; i < size && from + i < samples.Length; i++) windowed[i] = samples[from + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1)));

        var (weighted, total) = (0.0, 0.0);
        for (var bin = 1; bin < size / 2; bin++)
        {
            var (re, im) = (0.0, 0.0);
            var step = -2 * Math.PI * bin / size;
            var (stepCos, stepSin) = (Math.Cos(step), Math.Sin(step));
            var (cos, sin) = (1.0, 0.0);
            for (var i = 0; i < size; i++)
            {
                re += windowed[i] * cos;
                im += windowed[i] * sin;
                (cos, sin) = (cos * stepCos - sin * stepSin, cos * stepSin + sin * stepCos);
            }

            var magnitude = Math.Sqrt(re * re + im * im);
            weighted += magnitude * bin * sampleRate / size;
            total += magnitude;
        }

        return weighted / total;
    }

    private static int LoudestWindowStart(float[] samples, int size)
    {
        var (best, bestStart) = (-1.0, 0);
        for (var start = 0; start == 0 || start + size <= samples.Length; start += size / 4)
        {
            var sum = 0.0;
            for (var i = start; i < Math.Min(samples.Length, start + size); i++) sum += samples[i] * (double)samples[i];
            if (sum > best) (best, bestStart) = (sum, start);
        }

        return bestStart;
    }

    /// <summary>Absolute steps between neighbouring samples, read as a loop: the last entry is the step from the last sample to the first.</summary>
    public static double[] LoopSteps(float[] samples)
    {
        var steps = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) steps[i] = Math.Abs(samples[(i + 1) % samples.Length] - samples[i]);
        return steps;
    }

    public static double Percentile(double[] values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, fraction * sorted.Length)];
    }
}
