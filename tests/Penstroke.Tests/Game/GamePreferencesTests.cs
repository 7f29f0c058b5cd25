/*
 * Checks how GamePreferences turns its properties and methods into entries of a preference store,
 * and back. Each test wraps an InMemoryPreferenceStore in a GamePreferences, then works on one
 * side and looks at the other: it sets properties and compares the raw entries, or plants raw
 * entries and reads the properties. Keys are spelled out as literals, so renaming a key in
 * GamePreferences breaks a test here.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class GamePreferencesTests
{
    // The key names and types are the save file's format: a player's file from an earlier version must keep loading.
    [Fact]
    public void Each_value_is_stored_under_its_own_key_with_its_own_type()
    {
        var store = new InMemoryPreferenceStore();
        var preferences = new GamePreferences(store)
        {
            LevelCounter = 12, GoldCounter = 340, Sound = true, Music = false, Vibration = true, ColorIndex = 3, PenIndex = 4,
            RandomPenCount = 2, RandomColorCount = 1, HintCounter = 7, LastProgressAmount = 49f, ConsentAnswer = GamePreferences.ConsentAccepted,
        };
        // These two go through methods and not properties: the switch lands under "Change3" as the
        // number given, while the item number becomes part of the key, so 13 gives "Shop13"
        // holding 1.
        preferences.StoreLevelSetSwitch(2);
        preferences.UnlockShopItem(13);

        // Comparing the whole snapshot catches a surplus key as well as a missing one. On/off
        // values are expected as the integers 1 and 0, and LAST_PROGRESS_AMOUNT alone as a float.
        Assert.Equal(
            new Dictionary<string, PreferenceValue>
            {
                ["LevelCounter"] = PreferenceValue.Of(12), ["GoldCounter"] = PreferenceValue.Of(340), ["Sound"] = PreferenceValue.Of(1),
                ["Music"] = PreferenceValue.Of(0), ["Vibration"] = PreferenceValue.Of(1), ["ColorIndex"] = PreferenceValue.Of(3),
                ["PenIndex"] = PreferenceValue.Of(4), ["RandomPenCount"] = PreferenceValue.Of(2), ["RandomColorCount"] = PreferenceValue.Of(1),
                ["HintCounter"] = PreferenceValue.Of(7), ["LAST_PROGRESS_AMOUNT"] = PreferenceValue.Of(49f), ["IS_GDPR_ACCEPTED"] = PreferenceValue.Of(1),
                ["Change3"] = PreferenceValue.Of(2), ["Shop13"] = PreferenceValue.Of(1),
            },
            store.Snapshot());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void An_on_off_key_is_on_only_when_it_holds_exactly_one(int? stored, bool on)
    {
        var store = new InMemoryPreferenceStore();
        // A null case writes nothing, so it covers a key that is absent, which must read as off.
        if (stored is { } value) foreach (var key in new[] { "Sound", "Music", "Vibration", "IS_GDPR_ACCEPTED", "Shop5" }) store.SetInt(key, value);
        var preferences = new GamePreferences(store);

        Assert.Equal([on, on, on, on, on], new[] { preferences.Sound, preferences.Music, preferences.Vibration, preferences.IsGdprAccepted, preferences.IsShopItemUnlocked(5) });
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_a_stored_two_selects_the_alternative_level_set(int? change3, bool alternative)
    {
        var store = new InMemoryPreferenceStore();
        if (change3 is { } value) store.SetInt("Change3", value);
        var preferences = new GamePreferences(store);

        // LevelSetSwitch hands back the raw number, or null when the key is absent, so "never
        // stored" stays distinct from a stored 1 although both select the normal set.
        Assert.Equal(change3, preferences.LevelSetSwitch);
        Assert.Equal(alternative, preferences.UsesAlternativeLevelSet);
    }

    // Seeding never writes over a value: a store that holds any first-run value is a returning player's.
    [Fact]
    public void Only_a_store_without_any_first_run_value_is_seeded_once_and_saved_keeping_what_it_holds()
    {
        var store = new InMemoryPreferenceStore();
        // Neither of these two keys counts as a first-run value, so seeding still goes ahead with
        // them present.
        store.SetInt("IS_GDPR_ACCEPTED", 1);
        store.SetFloat("LAST_PROGRESS_AMOUNT", 21f);
        var preferences = new GamePreferences(store);

        Assert.True(preferences.SeedFirstRun());
        preferences.GoldCounter = 9;
        // The first call left first-run values behind, so the second finds them, returns false,
        // and neither resets the gold from 9 nor saves again.
        Assert.False(preferences.SeedFirstRun());

        Assert.Equal((9, 1, 1), (preferences.GoldCounter, preferences.LevelCounter, store.SaveCount));
        Assert.Equal((21f, 1), (preferences.LastProgressAmount, preferences.ConsentAnswer));
        // The seeded values plus the two entries planted above: seeding adds its own keys and
        // drops nothing.
        Assert.Equal(GamePreferences.FirstRunValues.Count + 2, store.Snapshot().Count);

        // A single first-run key, here the gold, is enough to stop seeding.
        var returning = new InMemoryPreferenceStore();
        returning.SetInt("GoldCounter", 500);
        Assert.False(new GamePreferences(returning).SeedFirstRun());
        Assert.Equal(500, returning.GetInt("GoldCounter"));
    }
}
