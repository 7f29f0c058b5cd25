/*
 * Builds a scene holding one NotificationTexts with a chosen system language and gives tests keyed
 * access to its lists. Woken supplies the component, Lists turns a suffix key into that language's
 * titles and texts, and AssertSelected compares them with the selected pair. CodePoints splits a
 * string into Unicode scalars; Emoji and Describe build on it to compare entries and to print them
 * in failure messages.
 */
using System.Globalization;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Wakes a <see cref="NotificationTexts"/> in a scene of its own and names its language lists by their suffix.</summary>
internal static class NotificationTextsRig
{
    /// <summary>
    /// Must agree with the cases of Lists, which throws for a key it has no case for.
    /// </summary>
    public static readonly string[] LanguageKeys = ["ENG", "TR", "ESP", "DE", "RU", "POR", "CH", "FR", "JP", "AR", "KOR", "IT"];

    /// <summary>
    /// The component is caught in a local from inside the scene-building callback, so the
    /// null-forgiving return relies on Hosts.Loaded having run that callback before it returns.
    /// </summary>
    public static NotificationTexts Woken(ISystemLanguage language)
    {
        NotificationTexts? texts = null;
        Hosts.Loaded(scene => texts = scene.CreateObject("texts").AddComponent(new NotificationTexts { systemLanguage = language }));
        return texts!;
    }

    public static NotificationTexts Woken(SystemLanguage language) => Woken(new FixedSystemLanguage(language));

    public static (string[] Titles, string[] Texts) Lists(NotificationTexts texts, string key) => key switch
    {
        "ENG" => (texts.TITLE_ENG, texts.TEXT_ENG),
        "TR" => (texts.TITLE_TR, texts.TEXT_TR),
        "ESP" => (texts.TITLE_ESP, texts.TEXT_ESP),
        "DE" => (texts.TITLE_DE, texts.TEXT_DE),
        "RU" => (texts.TITLE_RU, texts.TEXT_RU),
        "POR" => (texts.TITLE_POR, texts.TEXT_POR),
        "CH" => (texts.TITLE_CH, texts.TEXT_CH),
        "FR" => (texts.TITLE_FR, texts.TEXT_FR),
        "JP" => (texts.TITLE_JP, texts.TEXT_JP),
        "AR" => (texts.TITLE_AR, texts.TEXT_AR),
        "KOR" => (texts.TITLE_KOR, texts.TEXT_KOR),
        "IT" => (texts.TITLE_IT, texts.TEXT_IT),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no such language list"),
    };

    /// <summary>
    /// Compares contents, not references, so a copied array passes as well.
    /// </summary>
    public static void AssertSelected(NotificationTexts texts, string key)
    {
        var (titles, bodies) = Lists(texts, key);
        Assert.Equal(titles, texts.TITLE_SELECTED);
        Assert.Equal(bodies, texts.TEXT_SELECTED);
    }

    /// <summary>
    /// Advances two chars over a surrogate pair and one otherwise: U+1F44D is two chars but one
    /// point, while U+2694 U+FE0F stays two points. An unpaired surrogate makes ConvertToUtf32
    /// throw.
    /// </summary>
    public static int[] CodePoints(string text)
    {
        var points = new List<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1) points.Add(char.ConvertToUtf32(text, i));
        return [.. points];
    }

    /// <summary>The emoji of a text as a sorted multiset, the variation selector and joiner included.</summary>
    public static int[] Emoji(string text) => [.. CodePoints(text).Where(IsEmoji).Order()];

    // Pictographs, the symbol and dingbat blocks that hold ⚔ ⚡ ⛵ ⚓ ❓, and the invisible emoji modifiers.
    private static bool IsEmoji(int codePoint) =>
        codePoint >= 0x1F000
        || codePoint is >= 0x2300 and <= 0x23FF or >= 0x2600 and <= 0x27BF or >= 0x2B00 and <= 0x2BFF
        || codePoint is 0xFE0F or 0x200D or 0x20E3;

    /// <summary>
    /// X4 pads to at least four digits, so U+200D prints as 200D and U+1F680 as 1F680.
    /// </summary>
    public static string Describe(string text) =>
        string.Join(" ", CodePoints(text).Select(point => point.ToString("X4", CultureInfo.InvariantCulture)));
}
