using System.Numerics;

namespace Penstroke.Game;

/// <summary>
/// Where voices are summed. A circular buffer folds whatever runs past its end back onto its start,
/// exactly as the next pass of a loop would hear it; a plain one drops it.
/// </summary>
public sealed class MixBuffer(double seconds, int sampleRate, bool circular = false)
{
    public int SampleRate { get; } = sampleRate;

    public bool Circular { get; } = circular;

    public double[] Samples { get; } = new double[IndexOf(seconds, sampleRate)];

    public int Length => Samples.Length;

    public int IndexOf(double seconds) => IndexOf(seconds, SampleRate);

    public static int IndexOf(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public void Add(int index, double value)
    {
        if (index >= Samples.Length)
        {
            if (!Circular) return;
            index %= Samples.Length;
        }

        Samples[index] += value;
    }

    /// <summary>Adds a whole rendered note at once: at most two straight runs (before and after the wrap), a vector at a time.</summary>
    public void AddScaled(int start, ReadOnlySpan<double> source, double gain)
    {
        if (start >= Samples.Length)
        {
            if (!Circular) return;
            start %= Samples.Length;
        }

        var firstRun = Math.Min(source.Length, Samples.Length - start);
        AddScaled(Samples.AsSpan(start, firstRun), source[..firstRun], gain);
        if (Circular && firstRun < source.Length) AddScaled(0, source[firstRun..], gain);
    }

    /// <summary>Adds <paramref name="gain"/> times each source sample to the target sample beside it.</summary>
    public static void AddScaled(Span<double> target, ReadOnlySpan<double> source, double gain)
    {
        var i = 0;
        var scale = new Vector<double>(gain);
        for (; i <= source.Length - Vector<double>.Count; i += Vector<double>.Count)
            (new Vector<double>(target[i..]) + scale * new Vector<double>(source[i..])).CopyTo(target[i..]);
        for (; i < source.Length; i++) target[i] += gain * source[i];
    }
}
