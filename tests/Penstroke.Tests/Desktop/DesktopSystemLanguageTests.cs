/*
 * Covers how a language is picked for the game. The first table sends single codes through
 * FromCode, in both the "en-US" and "tr_TR.UTF-8" styles. The second builds a
 * DesktopSystemLanguage from an explicit code and a variable lookup, and checks which source
 * decides.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class DesktopSystemLanguageTests
{
    /// <summary>
    /// Case, encoding and "@" modifiers don't affect the match, and the region matters just for
    /// Chinese here: "zh" alone stays Chinese, while CN gives simplified and TW or HK traditional.
    /// A script outranks the region, so "zh-Hant-CN" is traditional. "english" is Unknown because
    /// the language part must match whole, not by its first letters.
    /// </summary>
    [Theory]
    [InlineData("tr", SystemLanguage.Turkish)]
    [InlineData("TR", SystemLanguage.Turkish)]
    [InlineData("tr_TR.UTF-8", SystemLanguage.Turkish)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("in", SystemLanguage.Indonesian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("sr_RS@latin", SystemLanguage.Unknown)]
    [InlineData("english", SystemLanguage.Unknown)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void Codes_map_to_languages(string? code, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopSystemLanguage.FromCode(code));

    /// <summary>
    /// An empty variable, "C" and "POSIX" name no language, so the search moves on to the next one.
    /// A code that is set but not recognised ends it: "xx_XX" in LC_ALL gives Unknown although LANG
    /// says Turkish.
    /// </summary>
    [Theory]
    [InlineData("de", "tr_TR.UTF-8", null, null, SystemLanguage.German)]
    [InlineData("xx", "tr_TR.UTF-8", null, null, SystemLanguage.Unknown)]
    [InlineData(null, "tr_TR.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8", SystemLanguage.Turkish)]
    [InlineData(null, "", "de_DE.UTF-8", "fr_FR.UTF-8", SystemLanguage.German)]
    [InlineData(null, null, "", "fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData(null, "C.UTF-8", "POSIX", "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, "xx_XX.garbage@@@", null, "tr_TR.UTF-8", SystemLanguage.Unknown)]
    [InlineData(null, "C", null, null, SystemLanguage.Unknown)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown)]
    public void An_explicit_code_wins_then_the_locale_variables_in_order(
        string? explicitCode, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // The lookup reads the dictionary, not the process environment, so the machine's own
        // locale can't change the result. Names missing from it come back as null.
        var language = new DesktopSystemLanguage(explicitCode, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, language.Language);
    }
}
