namespace Penstroke.Game;

/// <summary>
/// Renders each distinct note of one instrument once and mixes scaled copies of it: a loop repeats its
/// chords, and copying a note is far cheaper than synthesising it again.
/// </summary>
public sealed class NoteCache(int sampleRate)
{
    private readonly Dictionary<(int Note, double HoldSeconds), double[]> _rendered = [];

    /// <summary>Adds <paramref name="gain"/> times the note to <paramref name="mix"/>; <paramref name="render"/> draws it at gain 1 the first time.</summary>
    public void Mix(MixBuffer mix, double startSeconds, int note, double holdSeconds, double gain, double lengthSeconds, Action<MixBuffer> render)
    {
        if (!_rendered.TryGetValue((note, holdSeconds), out var samples))
        {
            var buffer = new MixBuffer(lengthSeconds, sampleRate);
            render(buffer);
            _rendered[(note, holdSeconds)] = samples = buffer.Samples;
        }

        mix.AddScaled(mix.IndexOf(startSeconds), samples, gain);
    }
}
