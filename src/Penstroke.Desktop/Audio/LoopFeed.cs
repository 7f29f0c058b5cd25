namespace Penstroke.Desktop;

/// <summary>
/// Hands out a clip's samples chunk after chunk, wrapping from the last sample straight to the first,
/// so a loop streams without a gap or a click at the seam.
/// </summary>
public sealed class LoopFeed(short[] samples)
{
    private int _cursor;

    public void Fill(Span<short> chunk)
    {
        if (samples.Length == 0)
        {
            chunk.Clear();
            return;
        }

        var written = 0;
        while (written < chunk.Length)
        {
            var run = Math.Min(chunk.Length - written, samples.Length - _cursor);
            samples.AsSpan(_cursor, run).CopyTo(chunk[written..]);
            written += run;
            _cursor = (_cursor + run) % samples.Length;
        }
    }
}
