/*
 * Fixes the names under which events are reported, either as constants or built from a level
 * number, and sends them through two extension methods on the analytics service. LogCount serves
 * plain occurrences, such as the ad manager's shown ads, while LogLevelEvent puts the level's name
 * ahead of any extra parameters.
 */
using System.Globalization;

namespace Penstroke.Game;

/// <summary>The names of every reported event, and the few helpers that send them in their fixed forms.</summary>
public static class AnalyticsEvents
{
    public const string CountParameter = "Count";
    /// <summary>
    /// Names are sent exactly as spelled here, mixed languages and letter case included, so editing
    /// one reports a different event.
    /// </summary>
    public const string SessionOpened = "Oturum_Açıldı";
    public const string SessionClosed = "Oturum_Kapandı";
    public const string FirstOpen = "First_Open";
    public const string LevelLoadedName = "Level_Loaded";
    public const string LevelCompletedName = "Level_Completed";
    public const string LevelRestart = "Level_Restart";
    public const string LevelHint = "Level_Hint";
    public const string LevelSkip = "Level_Skip";
    public const string GoldVideo = "800 Gold Video";
    public const string InterstitialShown = "Ads_Geçiş_Gösterildi";
    public const string RewardedShown = "Ads_Rewarded_Gösterildi";
    public const string PencilRewards = "Pencil_Rewards";
    public const string X10Button = "x10_Button";
    public const string X30Button = "x30_Button";

    /// <summary>
    /// The number is part of the name, so each level reports its own event: 12 gives
    /// LEVEL_12_LOADED, unpadded.
    /// </summary>
    public static string LevelLoaded(int level) => $"LEVEL_{N(level)}_LOADED";

    public static string AlternativeLevelLoaded(int level) => $"C_LEVEL_{N(level)}_LOADED";

    public static string LevelCompleted(int level) => $"LEVEL_{N(level)}_COMPLETED";

    public static string LevelHintOpen(int level) => $"LEVEL_{N(level)}_HINT_OPEN";

    public static string AlternativeLevelHintOpen(int level) => $"C_LEVEL_{N(level)}_HINT_OPEN";

    /// <summary>
    /// A parameter value, not an event name: LogLevelEvent sends Level_7 for level 7.
    /// </summary>
    public static string LevelName(int level) => $"Level_{N(level)}";

    /// <summary>The count form: the event with "Count" = 1.</summary>
    public static void LogCount(this IAnalytics analytics, string name) => analytics.LogEvent(name, CountParameter, 1);

    /// <summary>The event with the standard level-name parameter, and any further string parameters.</summary>
    public static void LogLevelEvent(this IAnalytics analytics, string name, int level, params AnalyticsParameter[] more) =>
        analytics.LogEvent(name, [new AnalyticsParameter(analytics.LevelNameParameter, LevelName(level)), .. more]);

    /// <summary>
    /// The invariant culture keeps names identical on every device, whatever negative sign its own
    /// culture uses.
    /// </summary>
    private static string N(int level) => level.ToString(CultureInfo.InvariantCulture);
}
