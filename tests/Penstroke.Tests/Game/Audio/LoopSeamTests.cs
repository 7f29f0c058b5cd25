using Penstroke.Game;

namespace Penstroke.Tests;

public class LoopSeamTests
{
    [Theory]
    [InlineData("draw")]
    [InlineData("music")]
    public void A_loop_joins_its_end_to_its_start_as_smoothly_as_any_two_neighbouring_samples(string name)
    {
        var clip = SoundBank.Get(name);

        AssertSeamless(clip.Samples, clip.SampleRate);
        Assert.InRange(Math.Abs(Waveform.Mean(clip.Samples)), 0, 1e-3);
    }

    [Fact]
    public void The_music_lasts_over_thirty_seconds_and_falls_silent_only_at_the_seam()
    {
        var music = SoundBank.Music;
        var second = music.SampleRate;

        Assert.True(music.LengthSeconds >= 30, $"{music.LengthSeconds} s");
        // A gap anywhere else would mean a note that ends too early, or a bar that renders nothing.
        for (var start = 0; start + second <= music.Samples.Length - second; start += second)
            Assert.True(Waveform.Peak(music.Samples[start..(start + second)]) > 0.1, $"silent second at {start / second} s");
    }

    [Fact]
    public void The_seam_check_catches_a_loop_cut_while_a_note_sounds()
    {
        var music = SoundBank.Music.Samples;
        // Cut just after the loudest sample of the last two seconds: the loop then jumps from there to its start.
        var tail = music.Length - 2 * SoundBank.SampleRate;
        var loudest = Enumerable.Range(tail, 2 * SoundBank.SampleRate).MaxBy(i => Math.Abs(music[i]));
        var cut = music[..(loudest + 1)];

        Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => AssertSeamless(cut, SoundBank.SampleRate));
    }

    /// <summary>
    /// The step from the last sample to the first is no bigger than a typical step, and no step within
    /// 2 ms of the seam (where a click would ring) is bigger than the loop's ordinary large steps.
    /// </summary>
    private static void AssertSeamless(float[] samples, int sampleRate)
    {
        var steps = Waveform.LoopSteps(samples);
        var typical = Waveform.Percentile(steps, 0.5);
        var large = Waveform.Percentile(steps, 0.99);
        var near = sampleRate / 500;

        Assert.True(steps[^1] <= typical, $"seam step {steps[^1]} > typical {typical}");
        var nearSeam = steps[^near..].Concat(steps[..near]).Max();
        Assert.True(nearSeam <= large, $"step near the seam {nearSeam} > {large}");
    }
}
