using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Every key of the preference store with its type and default, read and written through the store.
/// On/off keys mean on only when they hold exactly 1. The stored names and types are the save file's
/// format: changing one loses the players' progress.
/// </summary>
public sealed class GamePreferences(IPreferenceStore store)
{
    public const string LevelCounterKey = "LevelCounter";
    public const string GoldCounterKey = "GoldCounter";
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";
    public const string VibrationKey = "Vibration";
    public const string ColorIndexKey = "ColorIndex";
    public const string PenIndexKey = "PenIndex";
    public const string ShopKeyPrefix = "Shop";
    public const string RandomPenCountKey = "RandomPenCount";
    public const string RandomColorCountKey = "RandomColorCount";
    public const string HintCounterKey = "HintCounter";
    public const string LastProgressAmountKey = "LAST_PROGRESS_AMOUNT";
    public const string IsGdprAcceptedKey = "IS_GDPR_ACCEPTED";
    public const string LevelSetSwitchKey = "Change3";

    /// <summary>The player's reminder choice: 1 on, 0 off, absent while the player has not chosen.</summary>
    public const string RemindersKey = "Reminders";

    /// <summary>The consent key's values: only <see cref="ConsentAccepted"/> is consent; absent or 0 means not asked yet.</summary>
    public const int ConsentAccepted = 1;

    /// <summary>Written when the player turns consent down under privacy choices: not consent, and not asked again.</summary>
    public const int ConsentDeclined = 2;

    /// <summary>The value of the level-set switch that selects the alternative set.</summary>
    public const int AlternativeLevelSet = 2;

    /// <summary>The values a first run writes, in the order they are written.</summary>
    public static IReadOnlyList<(string Key, int Value)> FirstRunValues { get; } =
    [
        (LevelCounterKey, 1),
        (GoldCounterKey, 0),
        (SoundKey, 1),
        (MusicKey, 1),
        (VibrationKey, 1),
        (ColorIndexKey, 0),
        (PenIndexKey, 0),
        (ShopKey(0), 1),
        (ShopKey(9), 1),
        (RandomPenCountKey, 0),
        (RandomColorCountKey, 0),
        (HintCounterKey, 0),
    ];

    public IPreferenceStore Store { get; } = store;

    /// <summary>
    /// A first run is one whose store holds none of the values a first run writes. A store that holds some of
    /// them belongs to a returning player, even when the level counter is gone (an unusable entry is dropped
    /// when the file is read): seeding it would write the first-run gold, pens and colours over theirs.
    /// </summary>
    public bool IsFirstRun => !FirstRunValues.Any(value => Store.HasKey(value.Key));

    public int LevelCounter
    {
        get => Store.GetInt(LevelCounterKey);
        set => Store.SetInt(LevelCounterKey, value);
    }

    public int GoldCounter
    {
        get => Store.GetInt(GoldCounterKey);
        set => Store.SetInt(GoldCounterKey, value);
    }

    public bool Sound
    {
        get => IsOn(SoundKey);
        set => SetOn(SoundKey, value);
    }

    public bool Music
    {
        get => IsOn(MusicKey);
        set => SetOn(MusicKey, value);
    }

    public bool Vibration
    {
        get => IsOn(VibrationKey);
        set => SetOn(VibrationKey, value);
    }

    public int ColorIndex
    {
        get => Store.GetInt(ColorIndexKey);
        set => Store.SetInt(ColorIndexKey, value);
    }

    public int PenIndex
    {
        get => Store.GetInt(PenIndexKey);
        set => Store.SetInt(PenIndexKey, value);
    }

    public int RandomPenCount
    {
        get => Store.GetInt(RandomPenCountKey);
        set => Store.SetInt(RandomPenCountKey, value);
    }

    public int RandomColorCount
    {
        get => Store.GetInt(RandomColorCountKey);
        set => Store.SetInt(RandomColorCountKey, value);
    }

    /// <summary>The position of the next progress-gift entry, as stored.</summary>
    public int HintCounter
    {
        get => Store.GetInt(HintCounterKey);
        set => Store.SetInt(HintCounterKey, value);
    }

    /// <summary>The progress-gift bar's filling in percent; 0 until first written.</summary>
    public float LastProgressAmount
    {
        get => Store.GetFloat(LastProgressAmountKey, 0);
        set => Store.SetFloat(LastProgressAmountKey, value);
    }

    /// <summary>Accepted only when exactly 1.</summary>
    public bool IsGdprAccepted => IsOn(IsGdprAcceptedKey);

    /// <summary>The consent key as stored, 0 when absent.</summary>
    public int ConsentAnswer
    {
        get => Store.GetInt(IsGdprAcceptedKey);
        set => Store.SetInt(IsGdprAcceptedKey, value);
    }

    /// <summary>The remote level-set switch; null until a remote value has been stored.</summary>
    public int? LevelSetSwitch => Store.HasKey(LevelSetSwitchKey) ? Store.GetInt(LevelSetSwitchKey) : null;

    public bool UsesAlternativeLevelSet => LevelSetSwitch == AlternativeLevelSet;

    public void StoreLevelSetSwitch(int value) => Store.SetInt(LevelSetSwitchKey, value);

    /// <summary>Whether the player wants reminders; null until they have chosen (the switch or the question).</summary>
    public bool? RemindersChoice => Store.HasKey(RemindersKey) ? IsOn(RemindersKey) : null;

    public void ChooseReminders(bool on) => SetOn(RemindersKey, on);

    /// <summary>"Shop" followed by the shop button's id: 1 marks the item unlocked.</summary>
    public static string ShopKey(int buttonId) => ShopKeyPrefix + buttonId.ToString(CultureInfo.InvariantCulture);

    public bool IsShopItemUnlocked(int buttonId) => IsOn(ShopKey(buttonId));

    public void UnlockShopItem(int buttonId) => SetOn(ShopKey(buttonId), true);

    /// <summary>Writes the first-run values, then saves; false when it was no first run.</summary>
    public bool SeedFirstRun()
    {
        if (!IsFirstRun) return false;
        foreach (var (key, value) in FirstRunValues) Store.SetInt(key, value);
        Store.Save();
        return true;
    }

    /// <summary>
    /// Puts back the first-run value of any first-run key of a returning player's store whose entry could
    /// not be used when the store was read (<see cref="IPreferenceStore.UnusableKeys"/>) or that holds no
    /// int (a float where an int belongs, from a hand-edited or foreign file), and of a level counter that
    /// is below 1 or missing, saying so: such a counter would start the player on no level at all, and a
    /// dropped Shop0 or Sound would lock the default pen or silence the game. Every other value stays as
    /// stored. True when something was put back.
    /// </summary>
    public bool RepairStoredValues(ILog log)
    {
        var repaired = false;
        foreach (var (key, firstRunValue) in FirstRunValues)
        {
            string problem;
            if (!Store.HasKey(key))
            {
                if (key != LevelCounterKey && !Store.UnusableKeys.Contains(key)) continue;
                problem = "has no usable value";
            }
            else if (Store.GetInt(key, 0) == 0 && Store.GetInt(key, 1) == 1) problem = "holds no whole number";
            else if (key == LevelCounterKey && Store.GetInt(key) < 1) problem = $"holds {Store.GetInt(key).ToString(CultureInfo.InvariantCulture)}, below 1";
            else continue;

            log.Warning($"Preferences: \"{key}\" {problem}; using {firstRunValue.ToString(CultureInfo.InvariantCulture)}.");
            Store.SetInt(key, firstRunValue);
            repaired = true;
        }

        return repaired;
    }

    public void Save() => Store.Save();

    private bool IsOn(string key) => Store.GetInt(key) == 1;

    private void SetOn(string key, bool on) => Store.SetInt(key, on ? 1 : 0);
}
