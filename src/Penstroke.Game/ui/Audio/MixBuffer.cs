namespace Penstroke.Game;

/// <summary>
/// Where voices are summed. A circular buffer folds whatever runs past its end back onto its start,
/// exactly as the next pass of a loop would hear it; a plain one drops it.
/// </summary>
public sealed class MixBuffer(double seconds, int sampleRate, bool circular = false)
{
    public int SampleRate { get; } = sampleRate;

    public bool Circular { get; } = circular;

    public double[] Samples { get; } = new double[(int)Math.Round(seconds * sampleRate)];

    public int Length => Samples.Length;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if (index >= Samples.Length)
        {
            if (!Circular) return;
            index %= Samples.Length;
        }

        Samples[index] += value;
    }
}
