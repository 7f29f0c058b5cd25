namespace Penstroke.Game;

/// <summary>Every key of the preference store, in one place. All hold ints except <see cref="LastProgressAmount"/>.</summary>
public static class PreferenceKeys
{
    public const string LevelCounter = "LevelCounter";
    public const string GoldCounter = "GoldCounter";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string ColorIndex = "ColorIndex";
    public const string PenIndex = "PenIndex";
    public const string ShopPrefix = "Shop";
    public const string RandomPenCount = "RandomPenCount";
    public const string RandomColorCount = "RandomColorCount";
    public const string HintCounter = "HintCounter";
    public const string LastProgressAmount = "LAST_PROGRESS_AMOUNT";
    public const string IsGdprAccepted = "IS_GDPR_ACCEPTED";
    public const string LevelSetSwitch = "Change3";

    /// <summary>"Shop" followed by the shop button's id: 1 marks the item unlocked.</summary>
    public static string Shop(int buttonId) => ShopPrefix + buttonId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The values a first run writes, in the order they are written.</summary>
    public static IReadOnlyList<(string Key, int Value)> FirstRunValues { get; } =
    [
        (LevelCounter, 1),
        (GoldCounter, 0),
        (Sound, 1),
        (Music, 1),
        (Vibration, 1),
        (ColorIndex, 0),
        (PenIndex, 0),
        (Shop(0), 1),
        (Shop(9), 1),
        (RandomPenCount, 0),
        (RandomColorCount, 0),
        (HintCounter, 0),
    ];

    /// <summary>On/off keys mean on only when they hold exactly 1.</summary>
    public static bool IsOn(this Penstroke.Engine.IPreferenceStore store, string key) => store.GetInt(key) == 1;
}
