namespace Penstroke.Bench;

/// <summary>Managed bytes allocated on this thread by each named part of a frame, summed over the frames since <see cref="Reset"/>.</summary>
public sealed class PartAllocations(params string[] names)
{
    public IReadOnlyList<string> Names { get; } = names;

    public long[] Bytes { get; } = new long[names.Length];

    public long Total => Bytes.Sum();

    public int Frames { get; private set; }

    /// <summary>Frames that allocated nothing at all: what is left in the others is events (a tween started, a level built), not a per-frame cost.</summary>
    public int FramesWithoutAllocation { get; private set; }

    public void Reset()
    {
        Array.Clear(Bytes);
        Frames = 0;
        FramesWithoutAllocation = 0;
    }

    public void FrameEnded(long frameBytes)
    {
        Frames++;
        if (frameBytes == 0) FramesWithoutAllocation++;
    }

    /// <summary>Charges what was allocated since <paramref name="since"/> to part <paramref name="part"/>; returns the new mark.</summary>
    public long Add(int part, long since)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        Bytes[part] += now - since;
        return now;
    }
}
