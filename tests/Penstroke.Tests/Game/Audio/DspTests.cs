/*
 * Checks the building blocks of the sound synthesis with small inputs whose results can be worked
 * out by hand, or with sweeps that assert a property at each step. The limiter, envelope, band
 * pass and noise are tested sample by sample. The two mixing buffers are tested on a five-sample
 * loop, where wrapping is easy to follow. Each test builds the objects it needs, so no state
 * passes between them.
 */
using Penstroke.Game;

namespace Penstroke.Tests;

public class DspTests
{
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.3, 0.3)]
    [InlineData(-0.6, -0.6)]
    public void The_limiter_leaves_samples_below_its_knee_untouched(double sample, double expected) =>
        Assert.Equal(expected, SoftLimiter.Limit(sample), 12);

    [Fact]
    public void The_limiter_bends_loud_samples_under_its_ceiling_smoothly_and_keeps_their_order()
    {
        var previous = SoftLimiter.Limit(0.6);
        for (var x = 0.601; x < 20; x += 0.001)
        {
            var y = SoftLimiter.Limit(x);
            Assert.True(y >= previous, $"falling at {x}");
            Assert.True(y <= SoftLimiter.Ceiling, $"over the ceiling at {x}");
            // Output may rise by no more than the input's 0.001 step, which rules out a jump; 1e-9
            // allows for rounding.
            Assert.True(y - previous <= 0.001 + 1e-9, $"steeper than 1 at {x}");
            Assert.Equal(-y, SoftLimiter.Limit(-x), 12);
            previous = y;
        }
    }

    [Fact]
    public void An_envelope_starts_and_ends_at_zero_without_a_step_anywhere()
    {
        var envelope = new Adsr(0.05, 0.1, 0.6, 0.2);
        const double hold = 0.4;
        const double dt = 1.0 / 44100;

        // Attack ends at 0.05 s and decay at 0.15 s, so 0.3 s lies on the 0.6 sustain; the release
        // runs from 0.4 s to 0.6 s.
        Assert.Equal(0, envelope.Level(0, hold));
        Assert.Equal(1, envelope.Level(0.05, hold), 6);
        Assert.Equal(0.6, envelope.Level(0.3, hold), 6);
        Assert.Equal(0, envelope.Level(hold + 0.2, hold));
        // A straight 0.05 s attack climbs about 0.00045 per sample, so the 1e-3 limit passes it
        // but catches a click. The sweep runs past 0.6 s to cover the end of the release.
        for (var t = 0.0; t < 0.7; t += dt)
            Assert.True(Math.Abs(envelope.Level(t + dt, hold) - envelope.Level(t, hold)) < 1e-3, $"step at {t}");

        // Let go during the attack: the release starts from where the level had got to.
        Assert.Equal(envelope.Level(0.02, 1), envelope.Level(0.02, 0.02), 6);
    }

    [Theory]
    [InlineData(3000, 1.0)]
    [InlineData(300, 0.15)]
    [InlineData(15000, 0.25)]
    public void The_band_pass_keeps_its_centre_and_damps_frequencies_far_from_it(double hertz, double maxGain)
    {
        var filter = Biquad.BandPass(3000, 1, 44100);
        var oscillator = new SineOscillator(hertz, 44100);
        var peak = 0.0;
        for (var i = 0; i < 44100; i++)
        {
            var output = filter.Process(oscillator.Next());
            // The first half second is left out so that the filter's start-up response doesn't
            // count towards the peak.
            if (i > 22050) peak = Math.Max(peak, Math.Abs(output));
        }

        // Only the centre frequency has a real lower bound, 0.98 to 1.01; at 300 Hz anything from
        // 0 to 0.16 passes.
        Assert.InRange(peak, hertz == 3000 ? 0.98 : 0, maxGain + 0.01);
    }

    [Fact]
    public void Noise_stays_in_range_is_centred_and_repeats_for_its_seed()
    {
        var (first, again, other) = (new NoiseGenerator(7), new NoiseGenerator(7), new NoiseGenerator(8));
        // ToArray fixes the draws: a lazy sequence would pull new numbers from the generator at
        // each later use.
        var values = Enumerable.Range(0, 100_000).Select(_ => first.Next()).ToArray();

        Assert.All(values, v => Assert.InRange(v, -1, 1));
        Assert.InRange(values.Average(), -0.01, 0.01);
        Assert.InRange(values.Min(), -1, -0.999);
        Assert.InRange(values.Max(), 0.999, 1);
        Assert.Equal(values.Take(100), Enumerable.Range(0, 100).Select(_ => again.Next()));
        Assert.NotEqual(values.Take(100), Enumerable.Range(0, 100).Select(_ => other.Next()));
    }

    [Theory]
    [InlineData(true, new[] { 3.0, 4, 0, 1, 2 })]
    [InlineData(false, new[] { 0.0, 0, 0, 1, 2 })]
    public void A_circular_mix_folds_what_runs_past_its_end_onto_its_start_and_a_plain_one_drops_it(bool circular, double[] expected)
    {
        var mix = new MixBuffer(5, 1, circular);
        double[] note = [1, 2, 3, 4];

        // The note lands on indices 3, 4, 5 and 6; in a circular buffer of five the last two wrap
        // to 0 and 1.
        mix.AddScaled(3, note, 1);
        Assert.Equal(expected, mix.Samples);

        mix.Add(7, 10);
        Assert.Equal(circular ? expected[2] + 10 : 0, mix.Samples[2]);
    }

    [Theory]
    [InlineData(0, 5, new[] { 3.0, 4, 10, 1, 2 })]
    [InlineData(3, 4, new[] { 1.0, 2, 3, 4 })]
    [InlineData(-1, 3, new[] { 2.0, 3, 4 })]
    [InlineData(4, 8, new[] { 2.0, 3, 4, 10, 1, 2, 3, 4 })]
    public void A_loop_layer_mixes_any_stretch_round_the_loop_as_one_circular_buffer_would(int from, int count, double[] expected)
    {
        var layer = new LoopLayer(5);
        layer.Place(3, [1, 2, 3, 4], 1);
        // Position 7 wraps to index 2 and 5 is scaled by 2, so the loop now holds 3, 4, 10, 1, 2.
        // From -1, three samples read indices 4, 0 and 1, giving 2, 3, 4.
        layer.Place(7, [5], 2);

        var chunk = new double[count];
        layer.Mix(from, chunk);

        Assert.Equal(expected, chunk);
        Assert.Throws<ArgumentException>(() => layer.Place(0, new double[6], 1));
    }
}
