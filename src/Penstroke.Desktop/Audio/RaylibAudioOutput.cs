using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// Plays the game's sounds on the sound card. Each clip is loaded once, from its file in the sound
/// folder (see <see cref="ClipSamples"/>); a source plays it through its own alias, a looping source
/// through a stream fed from the clip without a seam, and one-shots through a small pool of aliases
/// per clip so they overlap.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int OneShotVoicesPerClip = 6;

    private readonly Dictionary<AudioClip, Sound> _clips = [];
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Alias)> _voices = [];
    private readonly Dictionary<AudioSource, LoopingStream> _loops = [];
    // The music is long: reading it anew at every start would stall the frame that starts it.
    private readonly Dictionary<AudioClip, short[]> _loopPcm = [];
    private readonly Dictionary<AudioClip, List<Sound>> _oneShots = [];
    private readonly ClipSamples _samples;

    private RaylibAudioOutput(ClipSamples samples)
    {
        _samples = samples;
    }

    /// <summary>
    /// Opens the sound card, to play the files of the sound folder (by default the assets' beside the
    /// executable); when there is no card, says so once and returns a silent output.
    /// </summary>
    public static IAudioOutput Open(ILog log, string? soundFolder = null)
    {
        // Only Linux lists its cards in /proc; elsewhere the device is simply tried.
        var cards = OperatingSystem.IsLinux() ? SoundCards.ReadCardsFile() : null;
        if (OperatingSystem.IsLinux() && !SoundCards.WorthOpening(cards, File.Exists, Environment.GetEnvironmentVariable))
        {
            log.Warning($"Audio: no sound card ({(cards is null ? $"no {SoundCards.CardsFile}" : $"{SoundCards.CardsFile} lists none")}); the game runs silent");
            return new SilentAudioOutput();
        }

        // Raylib's own warning about a missing device would only repeat the line logged below, so the filter drops it.
        RaylibTraceFilter.Install();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput(new ClipSamples(soundFolder ?? SoundFiles.BesideExecutable(), log));
        log.Warning("Audio: no output device; the game runs silent");
        return new SilentAudioOutput();
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { } clip) return;
        Stop(source);
        if (source.Loop)
        {
            if (!_loopPcm.TryGetValue(clip, out var pcm)) _loopPcm[clip] = pcm = _samples.Of(clip);
            var loop = new LoopingStream(clip, pcm);
            _loops[source] = loop;
            loop.Play(source.Volume);
            return;
        }

        if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Alias);
            voice = (clip, Raylib.LoadSoundAlias(SoundOf(clip)));
            _voices[source] = voice;
        }

        Raylib.SetSoundVolume(voice.Alias, source.Volume);
        Raylib.PlaySound(voice.Alias);
    }

    public void Stop(AudioSource source)
    {
        if (_loops.Remove(source, out var loop)) loop.Dispose();
        if (_voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice.Alias);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!_oneShots.TryGetValue(clip, out var pool)) _oneShots[clip] = pool = [];
        var index = pool.FindIndex(alias => !Raylib.IsSoundPlaying(alias));
        if (index < 0 && pool.Count < OneShotVoicesPerClip)
        {
            pool.Add(Raylib.LoadSoundAlias(SoundOf(clip)));
            index = pool.Count - 1;
        }

        // Every voice busy: cut the one started longest ago. The list is kept in the order voices were started.
        if (index < 0) index = 0;
        var voice = pool[index];
        pool.RemoveAt(index);
        pool.Add(voice);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void VolumeChanged(AudioSource source)
    {
        if (_loops.TryGetValue(source, out var loop)) loop.SetVolume(source.Volume);
        if (_voices.TryGetValue(source, out var voice)) Raylib.SetSoundVolume(voice.Alias, source.Volume);
    }

    public bool IsPlaying(AudioSource source) =>
        (_loops.TryGetValue(source, out var loop) && loop.IsPlaying)
        || (_voices.TryGetValue(source, out var voice) && Raylib.IsSoundPlaying(voice.Alias));

    /// <summary>Tops up the looping streams; called once a frame.</summary>
    public void Update()
    {
        foreach (var loop in _loops.Values) loop.TopUp();
    }

    public void Dispose()
    {
        foreach (var loop in _loops.Values) loop.Dispose();
        foreach (var (_, alias) in _voices.Values) Raylib.UnloadSoundAlias(alias);
        foreach (var alias in _oneShots.Values.SelectMany(pool => pool)) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _loops.Clear();
        _voices.Clear();
        _oneShots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        var pcm = _samples.Of(clip);
        // Raylib copies the samples into the sound, so the wave may point at them only for the call.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = (uint)WavFile.BitsPerSample, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        _clips[clip] = sound;
        return sound;
    }
}
