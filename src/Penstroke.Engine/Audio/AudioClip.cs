namespace Penstroke.Engine;

/// <summary>A mono sound in memory: samples in -1..1 at the given rate.</summary>
public sealed class AudioClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = samples;

    public double LengthSeconds => SampleRate == 0 ? 0 : (double)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
