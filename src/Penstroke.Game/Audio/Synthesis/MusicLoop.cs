namespace Penstroke.Game;

/// <summary>
/// Renders <see cref="MusicScore"/>: a soft chorused pad, a light bass on the half notes and a plucked
/// melody with a dotted-eighth echo.
/// <para>The seam: every note of the score, echoes included, has faded to silence before the loop's
/// last sample, and the loop's first notes rise from silence. The buffers are circular as well, so a
/// tail that did run past the end (a later note, a longer echo) would land on the loop's start, where
/// the next pass hears it, instead of being cut off with a click.</para>
/// </summary>
public static class MusicLoop
{
    public const double Peak = 0.75;

    private const double SeamMarginSeconds = 0.05;
    private const double PluckAttackSeconds = 0.006;
    private const double PluckFallSeconds = 0.3;

    private static readonly Partial[] Pad = [new(1, 1), new(1.0035, 0.7), new(2, 0.2), new(2.004, 0.1), new(3, 0.05)];
    private static readonly Partial[] Bass = [new(1, 1), new(2, 0.3), new(3, 0.08)];
    private static readonly Partial[] Pluck = [new(1, 1), new(2, 0.3), new(3, 0.12), new(4, 0.05)];

    private static readonly Adsr PadEnvelope = new(0.6, 0.8, 0.8, 0.9);
    private static readonly Adsr BassEnvelope = new(0.02, 0.3, 0.6, 0.15);

    public static float[] Render(int sampleRate)
    {
        var beat = MusicScore.SecondsPerBeat;
        var bar = beat * MusicScore.BeatsPerBar;
        var length = MixBuffer.IndexOf(MusicScore.LengthSeconds, sampleRate);
        var backing = new LoopLayer(length);
        var (pads, basses, plucks) = (new NoteCache(sampleRate), new NoteCache(sampleRate), new NoteCache(sampleRate));

        for (var b = 0; b < MusicScore.Bars.Count; b++)
        {
            var (bass, pad) = MusicScore.Bars[b];
            var start = b * bar;
            // Chords overlap by their release; the last one lets go in time to be silent at the seam.
            var padHold = b == MusicScore.Bars.Count - 1 ? bar - PadEnvelope.ReleaseSeconds - SeamMarginSeconds : bar;
            foreach (var note in pad)
            {
                var samples = pads.Get(note, padHold, PadEnvelope.LengthSeconds(padHold),
                    buffer => Voices.Hold(buffer, 0, padHold, Pitch.Hertz(note), 1, PadEnvelope, Pad));
                backing.Place(MixBuffer.IndexOf(start, sampleRate), samples, 0.11);
            }

            var bassHold = 2 * beat - BassEnvelope.ReleaseSeconds - SeamMarginSeconds;
            for (var half = 0; half < 2; half++)
            {
                var samples = basses.Get(bass, bassHold, BassEnvelope.LengthSeconds(bassHold),
                    buffer => Voices.Hold(buffer, 0, bassHold, Pitch.Hertz(bass), 1, BassEnvelope, Bass));
                backing.Place(MixBuffer.IndexOf(start + half * 2 * beat, sampleRate), samples, 0.2);
            }
        }

        var melody = new LoopLayer(length);
        var pluckSeconds = (double)StrikeEnvelope.LengthSamples(PluckAttackSeconds, PluckFallSeconds, sampleRate) / sampleRate;
        foreach (var (onBeat, note) in MusicScore.Melody)
        {
            var accent = onBeat % MusicScore.BeatsPerBar == 0 ? 1.0 : 0.8;
            var samples = plucks.Get(note, 0, pluckSeconds,
                buffer => Voices.Strike(buffer, 0, Pitch.Hertz(note), 1, PluckFallSeconds, Pluck, PluckAttackSeconds));
            melody.Place(MixBuffer.IndexOf(onBeat * beat, sampleRate), samples, 0.14 * accent);
        }

        var withEcho = new EchoedLoop(backing, melody, MixBuffer.IndexOf(0.75 * beat, sampleRate));
        return Mastering.FinishLoop(length, withEcho.Mix, Peak);
    }
}
