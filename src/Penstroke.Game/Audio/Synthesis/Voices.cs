namespace Penstroke.Game;

/// <summary>The two kinds of note every clip is made of: struck (bells, plucks) and held (pads, bass, brass).</summary>
public static class Voices
{
    /// <summary>A struck note: each partial falls on its own, the higher ones sooner, as on a bell or a string.</summary>
    public static void Strike(MixBuffer mix, double startSeconds, double hertz, double gain, double timeConstantSeconds, ReadOnlySpan<Partial> partials, double attackSeconds = 0.003)
    {
        var start = mix.IndexOf(startSeconds);
        var nyquist = mix.SampleRate / 2.0;
        foreach (var partial in partials)
        {
            var frequency = hertz * partial.Ratio;
            if (frequency >= nyquist) continue;
            var fall = timeConstantSeconds / Math.Sqrt(partial.Ratio);
            var length = StrikeEnvelope.LengthSamples(attackSeconds, fall, mix.SampleRate);
            var envelope = new StrikeEnvelope(attackSeconds, fall, mix.SampleRate);
            var oscillator = new SineOscillator(frequency, mix.SampleRate);
            var amplitude = gain * partial.Gain;
            for (var i = 0; i < length; i++) mix.Add(start + i, amplitude * envelope.Next() * oscillator.Next());
        }
    }

    /// <summary>A held note: the partials share one envelope, which reaches 0 at the end of its release.</summary>
    public static void Hold(MixBuffer mix, double startSeconds, double holdSeconds, double hertz, double gain, Adsr envelope, ReadOnlySpan<Partial> partials)
    {
        var start = mix.IndexOf(startSeconds);
        var length = mix.IndexOf(envelope.LengthSeconds(holdSeconds));
        var nyquist = mix.SampleRate / 2.0;
        Span<SineOscillator> oscillators = stackalloc SineOscillator[partials.Length];
        Span<double> gains = stackalloc double[partials.Length];
        for (var k = 0; k < partials.Length; k++)
        {
            var frequency = hertz * partials[k].Ratio;
            oscillators[k] = new SineOscillator(frequency, mix.SampleRate);
            gains[k] = frequency < nyquist ? gain * partials[k].Gain : 0;
        }

        var secondsPerSample = 1.0 / mix.SampleRate;
        for (var i = 0; i < length; i++)
        {
            var sum = 0.0;
            for (var k = 0; k < oscillators.Length; k++) sum += gains[k] * oscillators[k].Next();
            mix.Add(start + i, sum * envelope.Level(i * secondsPerSample, holdSeconds));
        }
    }
}
