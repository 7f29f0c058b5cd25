namespace Penstroke.Engine;

/// <summary>Where audio sources send their sound: the sound card on the desktop, a recorder in tests.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);

    void Stop(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    void VolumeChanged(AudioSource source);

    bool IsPlaying(AudioSource source);
}
