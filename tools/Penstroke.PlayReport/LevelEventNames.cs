using System.Globalization;
using System.Text.RegularExpressions;
using Penstroke.Game;

namespace Penstroke.PlayReport;

/// <summary>
/// Sorts the game's event names into what the report counts. Most level events come twice, in the count
/// form ("LEVEL_5_LOADED") and then the parameter form ("Level_Loaded" naming Level_5), so the two are
/// told apart here and paired by <see cref="PlayerTimeline"/>.
/// </summary>
internal static partial class LevelEventNames
{
    public const string AnalyticsService = "analytics";

    // The desktop's analytics service writes its predefined level-name parameter under this name.
    public const string LevelNameParameter = "level_name";

    private static readonly Dictionary<string, LevelEventKind> ParameterForms = new()
    {
        [AnalyticsEvents.LevelLoadedName] = LevelEventKind.Loaded,
        [AnalyticsEvents.LevelCompletedName] = LevelEventKind.Completed,
        [AnalyticsEvents.LevelRestart] = LevelEventKind.Restarted,
        [AnalyticsEvents.LevelHint] = LevelEventKind.Hinted,
        [AnalyticsEvents.LevelSkip] = LevelEventKind.Skipped,
    };

    private static readonly HashSet<string> OtherAnalyticsEvents =
    [
        AnalyticsEvents.FirstOpen,
        AnalyticsEvents.GoldVideo,
        AnalyticsEvents.InterstitialShown,
        AnalyticsEvents.RewardedShown,
        AnalyticsEvents.PencilRewards,
    ];

    // Attribution and social lines share the file; they say nothing about levels.
    private static readonly HashSet<string> OtherServices = ["attribution", "social"];

    public static bool IsSessionOpened(string name) => name == AnalyticsEvents.SessionOpened;

    public static bool IsSessionClosed(string name) => name == AnalyticsEvents.SessionClosed;

    public static bool TryParameterForm(string name, out LevelEventKind kind) => ParameterForms.TryGetValue(name, out kind);

    public static bool TryCountForm(string name, out LevelEventKind kind, out int level)
    {
        kind = default;
        level = 0;
        var match = CountForm().Match(name);
        if (!match.Success || !TryLevelNumber(match.Groups["level"].Value, out level)) return false;
        kind = match.Groups["what"].Value switch
        {
            "LOADED" => LevelEventKind.Loaded,
            "COMPLETED" => LevelEventKind.Completed,
            _ => LevelEventKind.Hinted,
        };
        return true;
    }

    /// <summary>Known events the report has no use for, the alternative-set duplicates among them.</summary>
    public static bool IsOtherKnownEvent(string name) => OtherAnalyticsEvents.Contains(name) || AlternativeSetForm().IsMatch(name);

    public static bool IsOtherService(string service) => OtherServices.Contains(service);

    /// <summary>Reads "Level_12" as 12.</summary>
    public static bool TryLevelName(string value, out int level)
    {
        level = 0;
        var match = LevelName().Match(value);
        return match.Success && TryLevelNumber(match.Groups["level"].Value, out level);
    }

    private static bool TryLevelNumber(string digits, out int level) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level > 0;

    [GeneratedRegex("^LEVEL_(?<level>[0-9]+)_(?<what>LOADED|COMPLETED|HINT_OPEN)$")]
    private static partial Regex CountForm();

    [GeneratedRegex("^C_LEVEL_[0-9]+_(LOADED|HINT_OPEN)$")]
    private static partial Regex AlternativeSetForm();

    [GeneratedRegex("^Level_(?<level>[0-9]+)$")]
    private static partial Regex LevelName();
}
