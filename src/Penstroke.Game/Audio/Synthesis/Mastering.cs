namespace Penstroke.Game;

/// <summary>The last steps of every clip: edges faded to silence, loudness set, peaks limited, samples to float.</summary>
public static class Mastering
{
    /// <summary>RMS of an effect's loudest 50 ms: matching this, rather than the whole clip's RMS, evens out short and long effects.</summary>
    public const double EffectLoudness = 0.18;

    public const double LoudnessWindowSeconds = 0.05;

    public static float[] FinishEffect(MixBuffer mix, double loudness, double fadeOutSeconds, double fadeInSeconds = 0.002)
    {
        var samples = mix.Samples;
        if (samples.Length == 0) return [];
        FadeEdges(samples, mix.IndexOf(fadeInSeconds), mix.IndexOf(fadeOutSeconds));
        var rms = LoudestWindowRms(samples, mix.IndexOf(LoudnessWindowSeconds));
        return ToLimitedFloats(samples, rms > 0 ? loudness / rms : 0);
    }

    /// <summary>How many samples of a loop are mixed at a time.</summary>
    public const int LoopChunkSamples = 8192;

    /// <summary>
    /// A loop keeps its edges (its seam is made by the score) but loses any DC, which would thump at every
    /// start. Its mix is asked for a chunk at a time, twice: once for its mean and its extremes, once to
    /// write the samples, so only the finished floats are ever held whole.
    /// </summary>
    public static float[] FinishLoop(int length, Action<int, Span<double>> mix, double peak)
    {
        if (length == 0) return [];
        var chunk = new double[Math.Min(length, LoopChunkSamples)];
        double sum = 0, lowest = double.MaxValue, highest = double.MinValue;
        for (var from = 0; from < length; from += chunk.Length)
        {
            var part = chunk.AsSpan(0, Math.Min(chunk.Length, length - from));
            mix(from, part);
            foreach (var sample in part)
            {
                sum += sample;
                lowest = Math.Min(lowest, sample);
                highest = Math.Max(highest, sample);
            }
        }

        var mean = sum / length;
        // Subtraction rounds monotonically, so the sample farthest from the mean is the highest or the lowest.
        var largest = Math.Max(0, Math.Max(highest - mean, mean - lowest));
        var gain = largest > 0 ? peak / largest : 0;
        var result = new float[length];
        for (var from = 0; from < length; from += chunk.Length)
        {
            var part = chunk.AsSpan(0, Math.Min(chunk.Length, length - from));
            mix(from, part);
            for (var i = 0; i < part.Length; i++) result[from + i] = (float)SoftLimiter.Limit((part[i] - mean) * gain);
        }

        return result;
    }

    /// <summary>Raised-cosine fades: the first and the last sample become exactly 0.</summary>
    public static void FadeEdges(double[] samples, int fadeInSamples, int fadeOutSamples)
    {
        fadeInSamples = Math.Min(fadeInSamples, samples.Length);
        fadeOutSamples = Math.Min(fadeOutSamples, samples.Length);
        for (var i = 0; i < fadeInSamples; i++) samples[i] *= Rise(i, fadeInSamples);
        for (var i = 0; i < fadeOutSamples; i++) samples[samples.Length - 1 - i] *= Rise(i, fadeOutSamples);
    }

    private static double Rise(int index, int count) => 0.5 - 0.5 * Math.Cos(Math.PI * index / count);

    private static double LoudestWindowRms(double[] samples, int window)
    {
        window = Math.Clamp(window, 1, samples.Length);
        var sum = 0.0;
        for (var i = 0; i < window; i++) sum += samples[i] * samples[i];
        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    private static float[] ToLimitedFloats(double[] samples, double gain)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = (float)SoftLimiter.Limit(samples[i] * gain);
        return result;
    }
}
