using Penstroke.Desktop;
using static Penstroke.Tests.NotificationTextsRig;

namespace Penstroke.Tests;

/// <summary>From the desktop's environment to the reminder texts a player reads.</summary>
public sealed class NotificationLanguageTests
{
    [Theory]
    // LANGUAGE is a priority list: its first entry naming a known language wins over the locale variables.
    [InlineData(null, "fr_CA:fr:en", null, null, "de_DE.UTF-8", "FR")]
    [InlineData(null, "sr_RS@latin:it:en", null, null, "de_DE.UTF-8", "IT")]
    [InlineData(null, "C:POSIX:ko_KR", "tr_TR.UTF-8", null, null, "KOR")]
    [InlineData(null, "xx:yy", null, null, "es_ES.UTF-8", "ESP")]
    [InlineData(null, "", "tr_TR.UTF-8", null, null, "TR")]
    // The list stops at the first language the system can name, even one without texts of its own.
    [InlineData(null, "nl:de", null, null, "fr_FR.UTF-8", "ENG")]
    // An explicit choice still beats everything.
    [InlineData("pt-BR", "fr:en", "de_DE.UTF-8", null, null, "POR")]
    // Without LANGUAGE: LC_ALL, LC_MESSAGES, LANG, skipping empty, C and POSIX.
    [InlineData(null, null, "C.UTF-8", "POSIX", "ru_RU.UTF-8", "RU")]
    [InlineData(null, null, "", "ja_JP.UTF-8", "ar_EG.UTF-8", "JP")]
    // Every Chinese desktop reads the Chinese texts.
    [InlineData(null, null, null, null, "zh_CN.UTF-8", "CH")]
    [InlineData(null, null, "zh_TW.UTF-8", null, null, "CH")]
    [InlineData(null, "zh_HK:en", null, null, null, "CH")]
    [InlineData(null, null, null, null, "zh", "CH")]
    // Unknown or no language at all: English.
    [InlineData(null, null, null, null, "nl_NL.UTF-8", "ENG")]
    [InlineData(null, null, null, null, "sr_RS@latin", "ENG")]
    [InlineData(null, "C", "C", null, "POSIX", "ENG")]
    public void The_environment_chooses_the_reminder_texts(
        string? explicitCode, string? language, string? lcAll, string? lcMessages, string? lang, string expectedKey)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang,
        };
        var systemLanguage = new DesktopSystemLanguage(explicitCode, name => environment.GetValueOrDefault(name));

        AssertSelected(Woken(systemLanguage), expectedKey);
    }
}
