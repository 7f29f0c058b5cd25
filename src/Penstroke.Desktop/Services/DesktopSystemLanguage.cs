using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The player's language, decided once at start: an explicit code wins; else the first entry of the
/// LANGUAGE priority list that names a language known here; else the first of LC_ALL, LC_MESSAGES and LANG
/// that names a language. The process runs without culture data, so these variables are all there is to go by
/// (they are what a UI culture would have been read from).
/// </summary>
public sealed class DesktopSystemLanguage : ISystemLanguage
{
    private const string PriorityListVariable = "LANGUAGE";
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English,
        ["tr"] = SystemLanguage.Turkish,
        ["de"] = SystemLanguage.German,
        ["fr"] = SystemLanguage.French,
        ["es"] = SystemLanguage.Spanish,
        ["it"] = SystemLanguage.Italian,
        ["pt"] = SystemLanguage.Portuguese,
        ["ru"] = SystemLanguage.Russian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["ar"] = SystemLanguage.Arabic,
        ["nl"] = SystemLanguage.Dutch,
        ["pl"] = SystemLanguage.Polish,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, // the code older systems still report
        ["hi"] = SystemLanguage.Hindi,
        ["sv"] = SystemLanguage.Swedish,
    };

    private static readonly HashSet<string> TraditionalChineseRegions = new(StringComparer.Ordinal) { "tw", "hk", "mo" };

    public DesktopSystemLanguage(string? explicitCode = null)
        : this(explicitCode, Environment.GetEnvironmentVariable)
    {
    }

    internal DesktopSystemLanguage(string? explicitCode, Func<string, string?> environment)
    {
        Language = Resolve(explicitCode, environment);
    }

    public SystemLanguage Language { get; }

    /// <summary>
    /// Maps a language tag or POSIX locale ("tr", "pt-BR", "zh-Hans", "tr_TR.UTF-8", "sr_RS@latin") to a language;
    /// <see cref="SystemLanguage.Unknown"/> when it names none the game knows.
    /// </summary>
    public static SystemLanguage FromCode(string? code)
    {
        var subtags = Normalize(code);
        if (subtags.Length == 0) return SystemLanguage.Unknown;
        if (subtags[0] == "zh") return FromChineseSubtags(subtags);
        return ByLanguageCode.GetValueOrDefault(subtags[0], SystemLanguage.Unknown);
    }

    internal static SystemLanguage Resolve(string? explicitCode, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitCode)) return FromCode(explicitCode);
        var preferred = FirstKnownOfPriorityList(environment(PriorityListVariable));
        if (preferred != SystemLanguage.Unknown) return preferred;
        foreach (var variable in LocaleVariables)
        {
            var locale = environment(variable);
            // "C" and "POSIX" say no language was chosen, so look further.
            if (Normalize(locale) is [var language, ..] && language is not ("c" or "posix")) return FromCode(locale);
        }
        return SystemLanguage.Unknown;
    }

    // "fr_CA:fr:en" lists fallbacks on purpose, so an entry we cannot map gives way to the next one.
    private static SystemLanguage FirstKnownOfPriorityList(string? priorityList) =>
        (priorityList ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(FromCode)
            .FirstOrDefault(language => language != SystemLanguage.Unknown, SystemLanguage.Unknown);

    private static SystemLanguage FromChineseSubtags(string[] subtags)
    {
        // The script decides when given ("zh-Hant-CN" is traditional); else the region; a bare "zh" stays generic.
        if (subtags.Contains("hant")) return SystemLanguage.ChineseTraditional;
        if (subtags.Contains("hans")) return SystemLanguage.ChineseSimplified;
        if (subtags.Length == 1) return SystemLanguage.Chinese;
        return TraditionalChineseRegions.Contains(subtags[1]) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
    }

    /// <summary>Lower-case subtags without the POSIX encoding and modifier: "zh_TW.Big5" gives ["zh", "tw"].</summary>
    private static string[] Normalize(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return [];
        var text = code.Trim();
        var cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0) text = text[..cut];
        return text.ToLowerInvariant().Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
    }
}
