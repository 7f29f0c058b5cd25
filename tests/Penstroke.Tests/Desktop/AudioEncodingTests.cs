/*
 * Checks the sound data prepared for playback: the WAV header and samples from WavEncoder, its
 * clipping, and the endless stream LoopFeed cuts into chunks.
 */
using System.Buffers.Binary;
using System.Text;
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class AudioEncodingTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_mono_wav_with_its_rate_and_length()
    {
        var clip = new AudioClip("tone", 22050, [0f, 0.5f, -0.5f, 1f, -1f]);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 54 - 8 = 46 here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22))); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 10, wav.Length);
        // The fourth sample, 1.0, starts 6 bytes into the data.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 6)));
    }

    [Fact]
    public void Samples_beyond_full_scale_are_clipped_not_wrapped()
    {
        var pcm = WavEncoder.ToPcm16([1.5f, -3f, 0.25f, 0f]);

        // The scale is symmetric, so -3 stops at -32767 and not -32768; 0.25 gives 8191.75, which
        // rounds to 8192.
        Assert.Equal([short.MaxValue, -short.MaxValue, (short)8192, (short)0], pcm);
    }

    [Theory]
    [InlineData(3)] // chunks shorter than the clip
    [InlineData(5)] // exactly the clip
    [InlineData(12)] // longer than the clip: it wraps more than once within a chunk
    public void A_loop_streams_the_clip_over_and_over_without_a_gap(int chunkLength)
    {
        short[] clip = [1, 2, 3, 4, 5];
        var feed = new LoopFeed(clip);
        var streamed = new List<short>();
        var chunk = new short[chunkLength];

        // Six chunks of 3 make 18 samples and end inside the clip, so the feed has to keep its
        // place between calls.
        for (var i = 0; i < 6; i++)
        {
            feed.Fill(chunk);
            streamed.AddRange(chunk);
        }

        var expected = Enumerable.Range(0, streamed.Count).Select(i => clip[i % clip.Length]);
        Assert.Equal(expected, streamed);
    }

    [Fact]
    public void An_empty_loop_streams_silence()
    {
        // Filled with non-zero values so that samples left untouched would show.
        var chunk = new short[] { 9, 9, 9 };

        new LoopFeed([]).Fill(chunk);

        Assert.All(chunk, sample => Assert.Equal(0, sample));
    }
}
