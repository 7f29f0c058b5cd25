namespace Penstroke.Engine;

/// <summary>Test fake and the silent output: remembers what was played and what is still playing.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<AudioSource> _playing = [];

    /// <summary>Every sound started, in order: the clip's name and the volume it was given.</summary>
    public List<(string Clip, float Volume, bool OneShot)> Played { get; } = [];

    public void Play(AudioSource source)
    {
        if (source.Clip is null) return;
        Played.Add((source.Clip.Name, source.Volume, false));
        _playing.Add(source);
    }

    public void Stop(AudioSource source) => _playing.Remove(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Played.Add((clip.Name, volume, true));

    public void VolumeChanged(AudioSource source)
    {
    }

    public bool IsPlaying(AudioSource source) => _playing.Contains(source);
}
