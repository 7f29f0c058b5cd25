using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>A looping clip played as a raylib audio stream that the host tops up once a frame.</summary>
public sealed unsafe class LoopingStream : IDisposable
{
    // Each of the stream's two buffers holds this much; the frame loop must come round within it.
    private const double BufferSeconds = 0.125;
    private const int MinBufferFrames = 4096;

    private readonly AudioStream _stream;
    private readonly LoopFeed _feed;
    private readonly short[] _chunk;

    /// <param name="clip">The clip, for its sample rate.</param>
    /// <param name="pcm">The clip's samples as 16-bit PCM, converted once by the caller and shared between plays.</param>
    public LoopingStream(AudioClip clip, short[] pcm)
    {
        _feed = new LoopFeed(pcm);
        _chunk = new short[Math.Max(MinBufferFrames, (int)(clip.SampleRate * BufferSeconds))];
        // Fixing the buffer size is what lets every top-up be one whole buffer: a short one would be padded with silence.
        Raylib.SetAudioStreamBufferSizeDefault(_chunk.Length);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public bool IsPlaying => Raylib.IsAudioStreamPlaying(_stream);

    public void Play(float volume)
    {
        TopUp();
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.PlayAudioStream(_stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void TopUp()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _feed.Fill(_chunk);
            fixed (short* samples = _chunk) Raylib.UpdateAudioStream(_stream, samples, _chunk.Length);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
