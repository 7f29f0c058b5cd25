namespace Penstroke.Game;

/// <summary>The effects made from noise: the next-level whoosh and the pen's scratch loop.</summary>
public static class NoiseEffects
{
    private const int FilterWarmUpSamples = 2048;

    // Each stroke of the scribble: where it ends (seconds into the loop), its level and its pitch of scratch.
    private static readonly (double End, double Gain, double CentreHertz)[] Strokes =
        [(0.27, 1.0, 3000), (0.52, 0.8, 3600), (0.81, 0.95, 2800), (1.0, 0.85, 3300)];

    /// <summary>Noise through a band-pass that sweeps up from 350 Hz to 4 kHz while it swells and fades.</summary>
    public static float[] Skip(int sampleRate)
    {
        const double seconds = 0.45;
        var mix = new MixBuffer(seconds, sampleRate);
        var noise = new NoiseGenerator(0x5EED_0004);
        var band = Biquad.BandPass(350, 1.1, sampleRate);
        for (var i = 0; i < mix.Length; i++)
        {
            var progress = (double)i / mix.Length;
            // Retuning every 16 samples is smooth enough for a sweep and far cheaper than every sample.
            if (i % 16 == 0) band.SetBandPass(350 * Math.Pow(4000.0 / 350, progress), 1.1, sampleRate);
            var swell = Math.Sin(Math.PI * Math.Pow(progress, 0.8));
            mix.Samples[i] = band.Process(noise.Next()) * swell * swell;
        }

        return Mastering.FinishEffect(mix, Mastering.EffectLoudness, fadeOutSeconds: 0.01);
    }

    /// <summary>
    /// One second of scribble: four strokes of high band-passed noise with a grainy wobble. Every stroke
    /// fades in and out, so the loop is silent at its seam and joins itself without a click.
    /// </summary>
    public static float[] Draw(int sampleRate)
    {
        const double edgeSeconds = 0.035;
        var mix = new MixBuffer(1.0, sampleRate);
        var noise = new NoiseGenerator(0x5EED_0007);
        var grainNoise = new NoiseGenerator(0x5EED_0008);
        var scratch = Biquad.BandPass(Strokes[0].CentreHertz, 0.7, sampleRate);
        var body = Biquad.BandPass(1200, 1.0, sampleRate);
        var grain = new OnePole(35, sampleRate);
        for (var i = 0; i < FilterWarmUpSamples; i++)
        {
            var warm = noise.Next();
            scratch.Process(warm);
            body.Process(warm);
            grain.LowPass(grainNoise.Next());
        }

        var strokeStart = 0.0;
        var index = 0;
        foreach (var (end, gain, centre) in Strokes)
        {
            scratch.SetBandPass(centre, 0.7, sampleRate);
            var endIndex = mix.IndexOf(end);
            for (; index < endIndex; index++)
            {
                var t = (double)index / sampleRate;
                var edge = Math.Min(Math.Min(t - strokeStart, end - t) / edgeSeconds, 1);
                var level = gain * (0.5 - 0.5 * Math.Cos(Math.PI * edge));
                var texture = Math.Clamp(0.75 + 12 * grain.LowPass(grainNoise.Next()), 0.3, 1.2);
                var white = noise.Next();
                mix.Samples[index] = (scratch.Process(white) + 0.35 * body.Process(white)) * level * texture;
            }

            strokeStart = end;
        }

        return Mastering.FinishEffect(mix, Mastering.EffectLoudness * 0.6, fadeOutSeconds: 0.002);
    }
}
