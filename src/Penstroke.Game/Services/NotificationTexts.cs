using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The reminder notifications' titles and texts in twelve languages, and the pair chosen for the system
/// language. Title k and text k of a language are one notification. The choice is made once, when the
/// component wakes, so it is ready before the reminder scheduler's first frame; a change of language takes
/// effect at the next start of the scene.
/// </summary>
public sealed class NotificationTexts : Component
{
    public const int MessageCount = 15;

    public static NotificationTexts? instance;

    /// <summary>Set by the scene builder; read once, when the component wakes.</summary>
    public ISystemLanguage systemLanguage = null!;

    public string[] TITLE_SELECTED = [];
    public string[] TEXT_SELECTED = [];

    public string[] TITLE_ENG = [];
    public string[] TEXT_ENG = [];
    public string[] TITLE_TR = [];
    public string[] TEXT_TR = [];
    public string[] TITLE_ESP = [];
    public string[] TEXT_ESP = [];
    public string[] TITLE_DE = [];
    public string[] TEXT_DE = [];
    public string[] TITLE_RU = [];
    public string[] TEXT_RU = [];
    public string[] TITLE_POR = [];
    public string[] TEXT_POR = [];
    public string[] TITLE_CH = [];
    public string[] TEXT_CH = [];
    public string[] TITLE_FR = [];
    public string[] TEXT_FR = [];
    public string[] TITLE_JP = [];
    public string[] TEXT_JP = [];
    public string[] TITLE_AR = [];
    public string[] TEXT_AR = [];
    public string[] TITLE_KOR = [];
    public string[] TEXT_KOR = [];
    public string[] TITLE_IT = [];
    public string[] TEXT_IT = [];

    protected override void Awake()
    {
        instance = this;
        SetAllNotificationTexts();
        SetNotificationList();
    }

    // Each component gets its own copies, so a list changed on one never leaks into the next scene.
    private void SetAllNotificationTexts()
    {
        (TITLE_ENG, TEXT_ENG) = Split(EnglishNotificationTexts.Messages);
        (TITLE_TR, TEXT_TR) = Split(TurkishNotificationTexts.Messages);
        (TITLE_ESP, TEXT_ESP) = Split(SpanishNotificationTexts.Messages);
        (TITLE_DE, TEXT_DE) = Split(GermanNotificationTexts.Messages);
        (TITLE_RU, TEXT_RU) = Split(RussianNotificationTexts.Messages);
        (TITLE_POR, TEXT_POR) = Split(PortugueseNotificationTexts.Messages);
        (TITLE_CH, TEXT_CH) = Split(ChineseNotificationTexts.Messages);
        (TITLE_FR, TEXT_FR) = Split(FrenchNotificationTexts.Messages);
        (TITLE_JP, TEXT_JP) = Split(JapaneseNotificationTexts.Messages);
        (TITLE_AR, TEXT_AR) = Split(ArabicNotificationTexts.Messages);
        (TITLE_KOR, TEXT_KOR) = Split(KoreanNotificationTexts.Messages);
        (TITLE_IT, TEXT_IT) = Split(ItalianNotificationTexts.Messages);
    }

    private void SetNotificationList()
    {
        if (systemLanguage is null)
            throw new InvalidOperationException($"{nameof(NotificationTexts)} needs {nameof(systemLanguage)} set before the scene is built.");
        var (titles, texts) = ListsFor(systemLanguage.Language);
        TITLE_SELECTED = [.. titles];
        TEXT_SELECTED = [.. texts];
    }

    private (string[] Titles, string[] Texts) ListsFor(SystemLanguage language) => language switch
    {
        SystemLanguage.English => (TITLE_ENG, TEXT_ENG),
        SystemLanguage.Turkish => (TITLE_TR, TEXT_TR),
        SystemLanguage.Spanish => (TITLE_ESP, TEXT_ESP),
        SystemLanguage.German => (TITLE_DE, TEXT_DE),
        SystemLanguage.Russian => (TITLE_RU, TEXT_RU),
        SystemLanguage.Portuguese => (TITLE_POR, TEXT_POR),
        // A player on a simplified or traditional Chinese desktop reads Chinese far better than English.
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => (TITLE_CH, TEXT_CH),
        SystemLanguage.French => (TITLE_FR, TEXT_FR),
        SystemLanguage.Japanese => (TITLE_JP, TEXT_JP),
        SystemLanguage.Arabic => (TITLE_AR, TEXT_AR),
        SystemLanguage.Korean => (TITLE_KOR, TEXT_KOR),
        SystemLanguage.Italian => (TITLE_IT, TEXT_IT),
        _ => (TITLE_ENG, TEXT_ENG),
    };

    private static (string[] Titles, string[] Texts) Split((string Title, string Text)[] messages) =>
        ([.. messages.Select(message => message.Title)], [.. messages.Select(message => message.Text)]);
}
