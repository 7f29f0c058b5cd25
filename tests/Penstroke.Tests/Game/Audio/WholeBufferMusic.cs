/*
 * Renders the game's whole music loop in one go, as a plain reference for comparing other
 * renderers with. Render walks the score's bars to lay pads and bass into a circular mix, lays the
 * melody into a second circular buffer, then folds that in with two echoes before levelling the
 * sum. Add serves the three instruments: it renders a voice once per note and hold time, then
 * mixes the stored samples in wherever that note returns. The melody has to be complete before the
 * echo pass, and the mean and peak can be taken only once everything is summed.
 */
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The music as it was first rendered: the whole loop summed into full-length buffers, then mastered
/// in place. Slow and memory-hungry, but plain to read, so the game's chunked renderer is held to it
/// sample for sample.
/// </summary>
public static class WholeBufferMusic
{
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
        var length = MusicScore.LengthSeconds;
        var beat = MusicScore.SecondsPerBeat;
        var bar = beat * MusicScore.BeatsPerBar;
        var mix = new MixBuffer(length, sampleRate, circular: true);
        // One cache per instrument, because the key holds only note and hold time: a bass and a
        // pad on the same note would otherwise share samples.
        var (pads, basses, plucks) = (new Dictionary<(int, double), double[]>(), new Dictionary<(int, double), double[]>(), new Dictionary<(int, double), double[]>());

        for (var b = 0; b < MusicScore.Bars.Count; b++)
        {
            var (bass, pad) = MusicScore.Bars[b];
            var start = b * bar;
            // Pads hold a full bar and release over the next one. The last bar lets go early, by
            // the release plus 0.05 s, so that its tail stays clear of the loop's seam.
            var padHold = b == MusicScore.Bars.Count - 1 ? bar - PadEnvelope.ReleaseSeconds - SeamMarginSeconds : bar;
            foreach (var note in pad)
            {
                Add(pads, mix, start, note, padHold, 0.11, PadEnvelope.LengthSeconds(padHold),
                    buffer => Voices.Hold(buffer, 0, padHold, Pitch.Hertz(note), 1, PadEnvelope, Pad));
            }

            var bassHold = 2 * beat - BassEnvelope.ReleaseSeconds - SeamMarginSeconds;
            for (var half = 0; half < 2; half++)
            {
                Add(basses, mix, start + half * 2 * beat, bass, bassHold, 0.2, BassEnvelope.LengthSeconds(bassHold),
                    buffer => Voices.Hold(buffer, 0, bassHold, Pitch.Hertz(bass), 1, BassEnvelope, Bass));
            }
        }

        var melody = new MixBuffer(length, sampleRate, circular: true);
        var pluckSeconds = (double)StrikeEnvelope.LengthSamples(PluckAttackSeconds, PluckFallSeconds, sampleRate) / sampleRate;
        foreach (var (onBeat, note) in MusicScore.Melody)
        {
            var accent = onBeat % MusicScore.BeatsPerBar == 0 ? 1.0 : 0.8;
            Add(plucks, melody, onBeat * beat, note, 0, 0.14 * accent, pluckSeconds,
                buffer => Voices.Strike(buffer, 0, Pitch.Hertz(note), 1, PluckFallSeconds, Pluck, PluckAttackSeconds));
        }

        var n = mix.Length;
        var delay = mix.IndexOf(0.75 * beat);
        // These are the wrapped positions of i - delay and i - 2 * delay. With n = 100 and delay =
        // 10 they start at 90 and 80, and the first reaches 0 at i = 10. Both echoes read the dry
        // melody, so they never feed back.
        var (once, twice) = (n - delay, n - 2 * delay);
        for (var i = 0; i < n; i++)
        {
            mix.Samples[i] += melody.Samples[i] + 0.28 * melody.Samples[once] + 0.1 * melody.Samples[twice];
            if (++once == n) once = 0;
            if (++twice == n) twice = 0;
        }

        var samples = mix.Samples;
        var mean = samples.Average();
        var largest = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
            largest = Math.Max(largest, Math.Abs(samples[i]));
        }

        // A silent mix has no peak to scale to, so a gain of 0 avoids dividing by zero.
        var gain = largest > 0 ? MusicLoop.Peak / largest : 0;
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = (float)SoftLimiter.Limit(samples[i] * gain);
        return result;
    }

    /// <summary>
    /// The voice is rendered at time 0 and level 1. Start and gain apply only while mixing, which
    /// lets an accented and a quieter pluck share one entry.
    /// </summary>
    private static void Add(Dictionary<(int, double), double[]> cache, MixBuffer mix, double startSeconds, int note, double holdSeconds, double gain,
        double lengthSeconds, Action<MixBuffer> render)
    {
        if (!cache.TryGetValue((note, holdSeconds), out var samples))
        {
            var buffer = new MixBuffer(lengthSeconds, mix.SampleRate);
            render(buffer);
            cache[(note, holdSeconds)] = samples = buffer.Samples;
        }

        mix.AddScaled(mix.IndexOf(startSeconds), samples, gain);
    }
}
