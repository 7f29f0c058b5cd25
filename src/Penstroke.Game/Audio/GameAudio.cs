using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The clips the scene gives its sound manager: the six effects in effect order, the draw sound and the music.</summary>
public sealed record GameAudio(IReadOnlyList<AudioClip> Effects, AudioClip DrawSound, AudioClip Music)
{
    public const float EffectsVolume = 0.8f;
    public const float DrawVolume = 0.4f;

    /// <summary>The game's own synthesised sounds.</summary>
    public static GameAudio Synthesised() => new(SoundBank.EffectsInOrder, SoundBank.Draw, SoundBank.Music);

    /// <summary>Very short silent clips, for scenes that are only stepped, never heard.</summary>
    public static GameAudio Silent()
    {
        AudioClip Blank(string name) => new(name, 8000, new float[8]);
        return new GameAudio(
            SoundNames.EffectsInOrder.Select(Blank).ToArray(),
            Blank(SoundNames.Draw),
            Blank(SoundNames.Music));
    }

    /// <summary>Adds the sound manager and its three sources to the object.</summary>
    public SFXMenager AddTo(GameObject host, GamePreferences preferences)
    {
        var manager = host.AddComponent(new SFXMenager { preferences = preferences });
        manager.SoundList.AddRange(Effects);
        manager.SFXSource = host.AddComponent(new AudioSource { Volume = EffectsVolume });
        manager.DrawSource = host.AddComponent(new AudioSource { Clip = DrawSound, Loop = true, Volume = DrawVolume });
        manager.BGSource = host.AddComponent(new AudioSource { Clip = Music, Loop = true });
        return manager;
    }
}
