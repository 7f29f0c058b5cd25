namespace Penstroke.Game;

/// <summary>
/// The backing with the melody and two echoes of it on top, each echo read round the loop so the first
/// bars hear the last bars' notes, made a chunk at a time.
/// </summary>
public sealed class EchoedLoop(LoopLayer backing, LoopLayer melody, int delaySamples)
{
    private double[] _dry = [], _once = [], _twice = [];

    public void Mix(int from, Span<double> chunk)
    {
        if (_dry.Length < chunk.Length) (_dry, _once, _twice) = (new double[chunk.Length], new double[chunk.Length], new double[chunk.Length]);
        var dry = _dry.AsSpan(0, chunk.Length);
        var once = _once.AsSpan(0, chunk.Length);
        var twice = _twice.AsSpan(0, chunk.Length);
        backing.Mix(from, chunk);
        melody.Mix(from, dry);
        melody.Mix(from - delaySamples, once);
        melody.Mix(from - 2 * delaySamples, twice);
        for (var i = 0; i < chunk.Length; i++) chunk[i] += dry[i] + 0.28 * once[i] + 0.1 * twice[i];
    }
}
