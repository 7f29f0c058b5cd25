using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Every sound of the game, synthesised on first use and cached: 44.1 kHz mono, the same samples on
/// every run. Clips are shared, so callers must not write into their samples.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly Dictionary<string, Func<int, float[]>> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.Correct] = ToneEffects.Correct,
        [SoundNames.Fail] = ToneEffects.Fail,
        [SoundNames.Winner] = ToneEffects.Winner,
        [SoundNames.Coin] = ToneEffects.Coin,
        [SoundNames.Skip] = NoiseEffects.Skip,
        [SoundNames.Pop] = ToneEffects.Pop,
        [SoundNames.Draw] = NoiseEffects.Draw,
        [SoundNames.Music] = MusicLoop.Render,
    };

    // Each clip renders its samples on first use, so handing clips to a scene costs nothing.
    private static readonly Dictionary<string, AudioClip> Cache =
        Recipes.ToDictionary(r => r.Key, r => new AudioClip(r.Key, SampleRate, () => r.Value(SampleRate)), StringComparer.Ordinal);

    /// <summary>Every clip's name: the six effects in effect order, then the draw sound and the music.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. SoundNames.EffectsInOrder, SoundNames.Draw, SoundNames.Music];

    public static AudioClip Correct => Get(SoundNames.Correct);

    public static AudioClip Fail => Get(SoundNames.Fail);

    public static AudioClip Winner => Get(SoundNames.Winner);

    public static AudioClip Coin => Get(SoundNames.Coin);

    public static AudioClip Skip => Get(SoundNames.Skip);

    public static AudioClip Pop => Get(SoundNames.Pop);

    public static AudioClip Draw => Get(SoundNames.Draw);

    public static AudioClip Music => Get(SoundNames.Music);

    /// <summary>The six effects in the order of <see cref="SFXMenager"/>'s effect indices, for its sound list.</summary>
    public static IReadOnlyList<AudioClip> EffectsInOrder => [.. SoundNames.EffectsInOrder.Select(Get)];

    public static AudioClip Get(string name) =>
        Cache.TryGetValue(name, out var clip) ? clip : throw new ArgumentException($"No sound is called '{name}'.", nameof(name));

    /// <summary>Synthesises the clip afresh, bypassing the cache.</summary>
    public static AudioClip Create(string name) =>
        Recipes.TryGetValue(name, out var recipe)
            ? new AudioClip(name, SampleRate, recipe(SampleRate))
            : throw new ArgumentException($"No sound is called '{name}'.", nameof(name));
}
