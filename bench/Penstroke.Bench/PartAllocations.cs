namespace Penstroke.Bench;

/// <summary>Managed bytes allocated on this thread by each named part of a frame, summed over the frames since <see cref="Reset"/>.</summary>
public sealed class PartAllocations(params string[] names)
{
    public IReadOnlyList<string> Names { get; } = names;

    public long[] Bytes { get; } = new long[names.Length];

    public long Total => Bytes.Sum();

    public void Reset() => Array.Clear(Bytes);

    /// <summary>Charges what was allocated since <paramref name="since"/> to part <paramref name="part"/>; returns the new mark.</summary>
    public long Add(int part, long since)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        Bytes[part] += now - since;
        return now;
    }
}
