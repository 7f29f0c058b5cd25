/*
 * Checks the finished clips that SoundBank hands out: their length, level and silent edges, their
 * caching, and their order against the SFXMenager indices. Waveform supplies the measurements, so
 * loudness and brightness are judged from the samples alone. The last test compares two renderers
 * of the music, MusicLoop and WholeBufferMusic, sample by sample.
 */
using Penstroke.Game;

namespace Penstroke.Tests;

public class SoundBankTests
{
    /// <summary>
    /// The order matters: it has to match the SFXMenager constants used as indices below.
    /// </summary>
    private static readonly string[] EffectNames = ["correct", "fail", "winner", "coin", "skip", "pop"];

    [Theory]
    [InlineData("correct", 0.4, 0.8)]
    [InlineData("fail", 0.25, 0.5)]
    [InlineData("winner", 0.9, 1.5)]
    [InlineData("coin", 0.06, 0.2)]
    [InlineData("skip", 0.3, 0.6)]
    [InlineData("pop", 0.04, 0.15)]
    [InlineData("draw", 0.5, 2)]
    [InlineData("music", 30, 60)]
    public void Every_clip_has_its_length_stays_under_the_ceiling_and_starts_and_ends_silent(string name, double minSeconds, double maxSeconds)
    {
        var clip = SoundBank.Get(name);
        var samples = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that is nearly silent, the upper one a clip close to full
        // scale.
        Assert.InRange(Waveform.Peak(samples), 0.2, 0.9);
        Assert.InRange(Math.Abs(samples[0]), 0, 0.01);
        // 44 samples are about 1 ms at 44100 Hz; a whole stretch is checked because a single last
        // sample could be a chance zero crossing.
        var lastMillisecond = samples[^44..];
        Assert.InRange(Waveform.Peak(lastMillisecond), 0, 0.02);
    }

    [Fact]
    public void Synthesis_is_deterministic_and_the_bank_hands_out_one_cached_clip_per_name()
    {
        foreach (var name in SoundBank.Names)
        {
            // Create is compared by content and Get by reference, since only Get has to return the
            // same object.
            Assert.Equal(SoundBank.Create(name).Samples, SoundBank.Create(name).Samples);
            Assert.Same(SoundBank.Get(name), SoundBank.Get(name));
        }

        Assert.Throws<ArgumentException>(() => SoundBank.Get("cowbell"));
    }

    [Fact]
    public void Effects_come_in_the_sound_managers_effect_order()
    {
        var effects = SoundBank.EffectsInOrder;

        Assert.Equal(EffectNames, effects.Select(c => c.Name));
        Assert.Equal("correct", effects[SFXMenager.CorrectSound].Name);
        Assert.Equal("fail", effects[SFXMenager.FailSound].Name);
        Assert.Equal("winner", effects[SFXMenager.WinnerSound].Name);
        Assert.Equal("coin", effects[SFXMenager.CollectCoinSound].Name);
        Assert.Equal("skip", effects[SFXMenager.SkipLevelSound].Name);
        Assert.Equal("pop", effects[SFXMenager.ButtonPopSound].Name);
        Assert.Same(SoundBank.Correct, effects[0]);
    }

    [Fact]
    public void Effects_are_equally_loud_within_a_small_band()
    {
        // 50 ms is about how long the ear takes to judge the loudness of a short sound.
        var loudness = SoundBank.EffectsInOrder.Select(c => Waveform.LoudestRms(c.Samples, 2205)).ToArray();

        // LoudestRms finds no window in a clip shorter than 2205 samples and returns 0, which
        // fails the lower bound. The range alone would let one effect be three times as loud as
        // another, so the ratio is capped too.
        Assert.All(loudness, rms => Assert.InRange(rms, 0.1, 0.3));
        Assert.InRange(loudness.Max() / loudness.Min(), 1, 1.5);
    }

    [Fact]
    public void Each_effect_sounds_different_the_buzz_is_low_and_the_chime_and_coin_are_bright()
    {
        var effects = SoundBank.EffectsInOrder;
        var centroids = effects.ToDictionary(c => c.Name, c => Waveform.SpectralCentroidHertz(c.Samples, c.SampleRate));

        // Starting b at a + 1 visits each pair once and never compares an effect with itself.
        for (var a = 0; a < effects.Count; a++)
        {
            for (var b = a + 1; b < effects.Count; b++)
            {
                var lengthRatio = Ratio(effects[a].LengthSeconds, effects[b].LengthSeconds);
                var centroidRatio = Ratio(centroids[effects[a].Name], centroids[effects[b].Name]);
                // One clear difference is enough: lengths of 0.50 s and 0.55 s give only 1.1, so
                // that pair would need centroids more than 15% apart.
                Assert.True(lengthRatio > 1.15 || centroidRatio > 1.15, $"{effects[a].Name} and {effects[b].Name} are too alike");
            }
        }

        Assert.Equal("fail", centroids.MinBy(c => c.Value).Key);
        Assert.InRange(centroids["fail"], 0, 600);
        Assert.InRange(centroids["correct"], 1000, double.MaxValue);
        Assert.InRange(centroids["coin"], 1000, double.MaxValue);
    }

    /// <summary>
    /// Larger over smaller, so the argument order doesn't matter and positive inputs give at least
    /// 1: 400 and 500 give 1.25.
    /// </summary>
    private static double Ratio(double x, double y) => Math.Max(x, y) / Math.Min(x, y);

    [Theory]
    [InlineData(SoundBank.SampleRate)]
    [InlineData(11025)]
    public void The_music_is_bit_for_bit_what_summing_the_whole_loop_at_once_gives(int sampleRate)
    {
        var expected = WholeBufferMusic.Render(sampleRate);
        var actual = MusicLoop.Render(sampleRate);

        // Lengths are compared first because the search below indexes both arrays up to
        // expected.Length.
        Assert.Equal(expected.Length, actual.Length);
        // Comparing bits is stricter than comparing values, as it tells 0 from -0. The result is
        // -1 when no sample differs.
        var firstDifference = Enumerable.Range(0, expected.Length).FirstOrDefault(i => BitConverter.SingleToInt32Bits(expected[i]) != BitConverter.SingleToInt32Bits(actual[i]), -1);
        // The message is built even when the assertion passes, so the conditionals keep -1 from
        // being used as an index.
        Assert.True(firstDifference < 0, $"sample {firstDifference} differs: {(firstDifference < 0 ? 0 : expected[firstDifference])} became {(firstDifference < 0 ? 0 : actual[firstDifference])}");
    }
}
