using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The game's one sound component: six effects as one-shots, the draw-line sound and the music, each
/// asking the preferences at every call whether the player allows it.
/// </summary>
public sealed class SFXMenager : Component
{
    public const int CorrectSound = 0;
    public const int FailSound = 1;
    public const int WinnerSound = 2;
    public const int CollectCoinSound = 3;
    public const int SkipLevelSound = 4;
    public const int ButtonPopSound = 5;
    public const float MusicVolume = 0.3f;
    public const double MusicDelaySeconds = 3;

    public static SFXMenager? instance;

    public List<AudioClip> SoundList = [];
    public AudioSource SFXSource = null!;
    public AudioSource DrawSource = null!;
    public AudioSource BGSource = null!;

    /// <summary>Asked at every call whether the player allows sound and music.</summary>
    public GamePreferences preferences = null!;

    private bool SoundOn => preferences.Sound;

    protected override void Awake()
    {
        // A manager removed by a scene reload counts as none.
        if (instance is null || !GameObject.IsLive(instance.GameObject)) instance = this;
    }

    protected override void Start() => Invoke(PlayBGMusic, MusicDelaySeconds);

    public void PlayCorrectSound() => PlayEffect(CorrectSound);

    public void PlayFailSound() => PlayEffect(FailSound);

    public void PlayWinnerSound() => PlayEffect(WinnerSound);

    public void PlayCollectCoinSound() => PlayEffect(CollectCoinSound);

    public void PlaySkipLevelSound() => PlayEffect(SkipLevelSound);

    public void PlayButtonPopSound() => PlayEffect(ButtonPopSound);

    public void PlayDrawLineSound()
    {
        if (SoundOn) DrawSource.Play();
    }

    public void StopDrawLineSound()
    {
        if (SoundOn) DrawSource.Stop();
    }

    public void PlayBGMusic()
    {
        if (!preferences.Music) return;
        BGSource.Stop();
        BGSource.Play();
        BGSource.Volume = MusicVolume;
    }

    public void StopBGMusic() => BGSource.Stop();

    private void PlayEffect(int index)
    {
        if (!SoundOn) return;
        if (index >= SoundList.Count)
        {
            Log.Warning($"SFXMenager: no clip for effect {index}; the scene gives {SoundList.Count}.");
            return;
        }

        SFXSource.PlayOneShot(SoundList[index]);
    }
}
