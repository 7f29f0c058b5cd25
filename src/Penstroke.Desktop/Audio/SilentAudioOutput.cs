using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The output of a machine without sound: nothing is heard, but a looping source counts as playing
/// until stopped, as it would on a sound card, so the game behaves the same either way.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly HashSet<AudioSource> _looping = [];

    public void Play(AudioSource source)
    {
        if (source.Loop && source.Clip is not null) _looping.Add(source);
    }

    public void Stop(AudioSource source) => _looping.Remove(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
    }

    public void VolumeChanged(AudioSource source)
    {
    }

    public bool IsPlaying(AudioSource source) => _looping.Contains(source);
}
