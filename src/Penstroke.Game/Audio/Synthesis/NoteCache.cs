namespace Penstroke.Game;

/// <summary>
/// Renders each distinct note of one instrument once and hands out the same samples every time: a loop
/// repeats its chords, and copying a note is far cheaper than synthesising it again.
/// </summary>
public sealed class NoteCache(int sampleRate)
{
    private readonly Dictionary<(int Note, double HoldSeconds), double[]> _rendered = [];

    /// <summary>The note's samples at gain 1, which <paramref name="render"/> draws the first time; shared, so never to be written.</summary>
    public double[] Get(int note, double holdSeconds, double lengthSeconds, Action<MixBuffer> render)
    {
        if (!_rendered.TryGetValue((note, holdSeconds), out var samples))
        {
            var buffer = new MixBuffer(lengthSeconds, sampleRate);
            render(buffer);
            _rendered[(note, holdSeconds)] = samples = buffer.Samples;
        }

        return samples;
    }
}
