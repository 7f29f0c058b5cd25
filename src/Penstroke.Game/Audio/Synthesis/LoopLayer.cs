namespace Penstroke.Game;

/// <summary>
/// Rendered notes placed on a loop, summed only when a stretch of it is asked for, so the loop's whole
/// mix is never held at once. A note that runs past the loop's end is heard again from its start, as the
/// next pass of the loop would hear it.
/// </summary>
public sealed class LoopLayer(int length)
{
    private readonly List<(int Start, double[] Samples, double Gain)> _notes = [];

    public int Length { get; } = length;

    /// <summary>Places <paramref name="gain"/> times the note at sample <paramref name="start"/>; the note's samples are shared, never written.</summary>
    public void Place(int start, double[] samples, double gain)
    {
        if (samples.Length > Length) throw new ArgumentException("A note cannot be longer than the loop it is placed on.", nameof(samples));
        _notes.Add((start % Length, samples, gain));
    }

    /// <summary>Sets <paramref name="chunk"/> to the sum of the notes from sample <paramref name="from"/> on, going round the loop (a negative start counts back from its end).</summary>
    public void Mix(int from, Span<double> chunk)
    {
        chunk.Clear();
        if (Length == 0) return;
        from = (from % Length + Length) % Length;
        var done = 0;
        while (done < chunk.Length)
        {
            var run = Math.Min(chunk.Length - done, Length - from);
            MixRun(from, chunk.Slice(done, run));
            done += run;
            from = 0;
        }
    }

    // Notes are added in the order they were placed, so each sample is summed in the same order, and
    // rounds the same, as it would in one buffer holding the whole loop.
    private void MixRun(int from, Span<double> run)
    {
        var to = from + run.Length;
        foreach (var (start, samples, gain) in _notes)
        {
            AddOverlap(run, from, to, start, samples, gain);
            if (start + samples.Length > Length) AddOverlap(run, from, to, start - Length, samples, gain);
        }
    }

    private static void AddOverlap(Span<double> run, int from, int to, int noteStart, double[] samples, double gain)
    {
        var first = Math.Max(from, noteStart);
        var last = Math.Min(to, noteStart + samples.Length);
        if (first < last) MixBuffer.AddScaled(run[(first - from)..(last - from)], samples.AsSpan(first - noteStart, last - first), gain);
    }
}
