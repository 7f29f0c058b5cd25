namespace Penstroke.Engine;

/// <summary>Plays one clip (optionally looping) and any number of one-shots through the scene's audio output.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsAttached) Output.VolumeChanged(this);
        }
    }

    public bool IsPlaying => IsAttached && Output.IsPlaying(this);

    private IAudioOutput Output => Services.Audio;

    public void Play()
    {
        if (Clip is null) return;
        Output.Play(this);
    }

    public void Stop() => Output.Stop(this);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Output.PlayOneShot(this, clip, Math.Clamp(volumeScale * _volume, 0f, 1f));

    protected override void OnDestroy() => Output.Stop(this);
}
