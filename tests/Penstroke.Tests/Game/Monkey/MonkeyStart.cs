using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The player a monkey run starts as. Each one puts a screen or a limit within the monkey's reach that
/// blind play would take long to find: the consent panel of a first run, the rate prompt of level 4, a
/// gift bar about to fill, the int limits, every pen already won.
/// </summary>
internal sealed record MonkeyStart(string Name, Func<InMemoryPreferenceStore?> Store, bool ConsentAnswered = true)
{
    public static IReadOnlyList<MonkeyStart> All { get; } =
    [
        new("a first run that must answer the consent panel", () => null, ConsentAnswered: false),
        new("a player one level before the rate prompt", () => GameHarness.SeededStore(LevelCycle.RateLevel - 1)),
        new("a player whose gift bar is nearly full", () => With(GameHarness.SeededStore(6, gold: 500), (GamePreferences.LastProgressAmountKey, 93))),
        new("a player at the int limits of level and gold", () => GameHarness.SeededStore(int.MaxValue - 2, gold: int.MaxValue - 1000)),
        new("a player on the other level set who has won every pen", () => With(GameHarness.SeededStore(2, change3: GamePreferences.AlternativeLevelSet),
            [.. Enumerable.Range(0, 9).Select(i => (GamePreferences.ShopKey(i), 1)), (GamePreferences.RandomPenCountKey, Shop.WinnableItems)])),
        new("a player with sound, music and vibration off", () => With(GameHarness.SeededStore(5, gold: 40),
            (GamePreferences.SoundKey, 0), (GamePreferences.MusicKey, 0), (GamePreferences.VibrationKey, 0))),
        new("a new player", () => null),
    ];

    /// <summary>The start a seed runs from, so a seed alone replays a run.</summary>
    public static MonkeyStart ForSeed(int seed) => All[(int)((uint)seed % (uint)All.Count)];

    public override string ToString() => Name;

    private static InMemoryPreferenceStore With(InMemoryPreferenceStore store, params (string Key, int Value)[] values)
    {
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }
}
