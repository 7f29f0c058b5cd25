namespace Penstroke.Game;

/// <summary>The pitched effects: chime, buzz, fanfare, coin and pop.</summary>
public static class ToneEffects
{
    private static readonly Partial[] Bell = [new(1, 1), new(2, 0.35), new(3, 0.12), new(4.2, 0.05)];
    private static readonly Partial[] Brass = [new(1, 1), new(2, 0.5), new(3, 0.3), new(4, 0.17), new(5, 0.09), new(6, 0.05)];
    private static readonly Partial[] Metal = [new(1, 1), new(2.76, 0.22), new(5.4, 0.06)];

    /// <summary>C6, E6, G6 struck in quick succession and left to ring.</summary>
    public static float[] Correct(int sampleRate)
    {
        var mix = new MixBuffer(0.6, sampleRate);
        int[] notes = [84, 88, 91];
        for (var i = 0; i < notes.Length; i++) Voices.Strike(mix, i * 0.07, Pitch.Hertz(notes[i]), 1, 0.16, Bell);
        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.05);
    }

    /// <summary>Two low saws a few cents apart, sagging slightly and low-passed twice so the buzz stays soft.</summary>
    public static float[] Fail(int sampleRate)
    {
        const double seconds = 0.35;
        var mix = new MixBuffer(seconds, sampleRate);
        var envelope = new Adsr(0.015, 0.08, 0.7, 0.12);
        var hold = seconds - envelope.ReleaseSeconds;
        var low = Pitch.Hertz(45);
        var high = Pitch.Detune(low, 18);
        var (first, second) = (new SweepOscillator(sampleRate), new SweepOscillator(sampleRate));
        var (filter, smoother) = (new OnePole(700, sampleRate), new OnePole(900, sampleRate));
        for (var i = 0; i < mix.Length; i++)
        {
            var t = (double)i / sampleRate;
            var sag = 1 - 0.05 * t / seconds;
            var buzz = first.SoftSaw(low * sag, 16) + second.SoftSaw(high * sag, 16);
            mix.Samples[i] = smoother.LowPass(filter.LowPass(buzz)) * envelope.Level(t, hold);
        }

        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.01);
    }

    /// <summary>C5, E5, G5, C6 rising, then the four together held and let go.</summary>
    public static float[] Winner(int sampleRate)
    {
        var mix = new MixBuffer(1.2, sampleRate);
        int[] notes = [72, 76, 79, 84];
        var step = new Adsr(0.01, 0.05, 0.8, 0.07);
        for (var i = 0; i < notes.Length; i++) Voices.Hold(mix, i * 0.11, 0.09, Pitch.Hertz(notes[i]), 0.5, step, Brass);

        var chord = new Adsr(0.02, 0.2, 0.75, 0.3);
        const double chordStart = 0.45;
        var chordHold = 1.2 - chordStart - chord.ReleaseSeconds - 0.01;
        foreach (var note in notes) Voices.Hold(mix, chordStart, chordHold, Pitch.Hertz(note), 0.3, chord, Brass);

        // Six harmonics of four notes are bright; take the edge off the top.
        var soften = new OnePole(3500, sampleRate);
        for (var i = 0; i < mix.Length; i++) mix.Samples[i] = soften.LowPass(mix.Samples[i]);
        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.02);
    }

    /// <summary>B5 then E6, both short and metallic.</summary>
    public static float[] Coin(int sampleRate)
    {
        var mix = new MixBuffer(0.12, sampleRate);
        Voices.Strike(mix, 0, Pitch.Hertz(83), 0.8, 0.018, Metal, attackSeconds: 0.001);
        Voices.Strike(mix, 0.035, Pitch.Hertz(88), 1, 0.035, Metal, attackSeconds: 0.001);
        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.02, fadeInSeconds: 0.001);
    }

    /// <summary>A sine blip whose pitch drops from 900 to 220 Hz.</summary>
    public static float[] Pop(int sampleRate)
    {
        const double seconds = 0.08;
        var mix = new MixBuffer(seconds, sampleRate);
        var envelope = new Adsr(0.002, seconds - 0.002, 0, 0);
        var oscillator = new SweepOscillator(sampleRate);
        for (var i = 0; i < mix.Length; i++)
        {
            var t = (double)i / sampleRate;
            var hertz = 900 * Math.Pow(220.0 / 900, Math.Min(1, t / 0.05));
            mix.Samples[i] = oscillator.Sine(hertz) * envelope.Level(t, seconds);
        }

        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.005);
    }
}
