/*
 * Checks the wording of the reminder messages and the choice of language for them. The English
 * entries are pinned first, and the translations are then compared with the English entry at the
 * same index for emoji and for being translated at all. The last tests wake the component under
 * different system languages to see which pair of lists it selects, when it selects it, and that
 * it refuses to start without a language source. Woken, Lists and the text helpers come from
 * NotificationTextsRig.
 */
using Penstroke.Engine;
using Penstroke.Game;
using static Penstroke.Tests.NotificationTextsRig;

namespace Penstroke.Tests;

/// <summary>
/// The index is what ties a title to its text and to its translations, so an entry moved in one
/// list must move in all of them, and in the tables here.
/// </summary>
public sealed class NotificationTextsTests
{
    // Written out as code points so an invisible U+FE0F or a swapped emoji cannot hide in a copy.
    public static TheoryData<int, string, string> EnglishMessages => new()
    {
        { 0, "We challenge your mind; what's your answer? \u2694\uFE0F", "Yes \U0001F44D -No \U0001F6AB" },
        { 1, "\U0001F449 In fact, it's really an easy game ...", "But in reality, few people can solve our levels.\U0001F923" },
        { 2, "How about a little bit of intelligence?\U0001F9E0", "\U0001F680 Open and test yourself in one!" },
        { 3, "\U0001F62B Who said it was easy?", "Catch that fly if you can! \U0001F99F" },
        { 4, "Find the different one: \U0001F34F \U0001F34E\U0001F346\U0001F34C\U0001F352", "Answer: eggplant because it's a vegetable." },
        { 5, "Come and start the game! Challenging puzzles are waiting for you...", "Really? Don't give up now!" },
        { 6, "\u26A1 Questions that will trick your brain! \u26A1", "Are you ready to solve some troll questions? \U0001F479" },
        { 7, "Try to pass! The world's hardest levels...", "Play now! \U0001F923\U0001F923\U0001F923" },
        { 8, "Don't give up! You will pass this question..", "Keep having fun and pushing your brain!" },
        { 9, "Can you solve it?", "\u26F5\uFE0F + \u26F5\uFE0F + \u26F5\uFE0F = 12\n\u26F5\uFE0F + \u2693\uFE0F + \u2693\uFE0F = 8\n\u2693\uFE0F + \U0001F6F6 + \U0001F6F6 = 12\n\u26F5\uFE0F + \U0001F6F6 x \u2693\uFE0F = \u2753" },
        { 10, "Can you pass it?", "\U0001F353 + \U0001F353 + \U0001F353 = 15\n\U0001F353 + \U0001F346 + \U0001F346 = 9\n\U0001F346 - \U0001F33D = 1\n\U0001F353 + \U0001F33D + \U0001F346 = \u2753" },
        { 11, "New levels have been added!", "Push your limits and have some fun." },
        { 12, "Which is not a sea creature?", "\U0001F433 \U0001F980\U0001F422\U0001F43F\U0001F420\U0001F419" },
        { 13, "Which one is different? \U0001F923\U0001F923\U0001F923\U0001F618\U0001F923", "The fourth row was different \U0001F680" },
        { 14, "\U0001F550\U0001F552\U0001F555\U0001F558\U0001F55B", "We haven't seen you here for a long time." },
    };

    /// <summary>
    /// Taken from the rig's keys, so a language added there enters the translation tests by itself;
    /// the riddle and system language tests need their rows added by hand.
    /// </summary>
    public static TheoryData<string> TranslatedLanguages => [.. LanguageKeys.Where(key => key != "ENG")];

    // The entries made only of emoji, digits and signs, as (index, is title).
    private static readonly (int Index, bool IsTitle)[] SharedEntries = [(9, false), (10, false), (12, false), (14, true)];

    [Theory]
    [MemberData(nameof(EnglishMessages))]
    public void English_entries_are_the_shipped_wording_code_point_for_code_point(int k, string title, string text)
    {
        var texts = Woken(SystemLanguage.English);

        Assert.Equal(CodePoints(title), CodePoints(texts.TITLE_ENG[k]));
        Assert.Equal(CodePoints(text), CodePoints(texts.TEXT_ENG[k]));
    }

    /// <summary>
    /// The other tests loop up to MessageCount, so this one guards what they rely on: a shorter
    /// list would make them run off its end, and a sixteenth entry would never be visited by them.
    /// </summary>
    [Fact]
    public void Every_language_list_holds_fifteen_entries_none_blank()
    {
        var texts = Woken(SystemLanguage.English);

        // Assert.All tries every key and reports the failures together, so one bad language does
        // not hide the next.
        Assert.All(LanguageKeys, key =>
        {
            var (titles, bodies) = Lists(texts, key);
            Assert.True(titles.Length == NotificationTexts.MessageCount, $"TITLE_{key} has {titles.Length} entries");
            Assert.True(bodies.Length == NotificationTexts.MessageCount, $"TEXT_{key} has {bodies.Length} entries");
            Assert.All(titles.Concat(bodies), entry => Assert.False(string.IsNullOrWhiteSpace(entry), $"a blank entry in {key}"));
        });
    }

    // A desktop shows a notification's summary on one line and its body from the top: a break in a title
    // is cut off or run together, and a body that opens with one shows a blank line first.
    [Fact]
    public void No_title_holds_a_line_break_and_no_text_starts_with_one()
    {
        var texts = Woken(SystemLanguage.English);

        Assert.All(LanguageKeys, key =>
        {
            var (titles, bodies) = Lists(texts, key);
            for (var k = 0; k < NotificationTexts.MessageCount; k++)
            {
                // A title may hold no break anywhere, but a text only may not begin with one: the
                // puzzles of texts 9 and 10 need their inner breaks to stand on four lines.
                Assert.False(titles[k].AsSpan().ContainsAny('\n', '\r'), $"TITLE_{key}[{k}] holds a line break: {titles[k]}");
                Assert.False(bodies[k].StartsWith('\n') || bodies[k].StartsWith('\r'), $"TEXT_{key}[{k}] starts with a line break");
            }
        });
    }

    /// <summary>
    /// Order and number count as well as kind. Title 13 has its odd face in fourth place and its
    /// text says the fourth was different, so a translation that reordered the row would spoil the
    /// answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void A_translation_keeps_exactly_the_emoji_of_each_english_entry(string key)
    {
        var texts = Woken(SystemLanguage.English);
        var (titles, bodies) = Lists(texts, key);

        for (var k = 0; k < NotificationTexts.MessageCount; k++)
        {
            Assert.True(Emoji(texts.TITLE_ENG[k]).SequenceEqual(Emoji(titles[k])), $"TITLE_{key}[{k}] carries other emoji: {Describe(titles[k])}");
            Assert.True(Emoji(texts.TEXT_ENG[k]).SequenceEqual(Emoji(bodies[k])), $"TEXT_{key}[{k}] carries other emoji: {Describe(bodies[k])}");
        }
    }

    /// <summary>
    /// Works in both directions: a shared entry must equal the English, and any other must differ,
    /// which finds a line left untranslated. Title and text are judged apart: text 9 is shared but
    /// title 9 is not, and for entry 14 it is the other way round.
    /// </summary>
    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void The_emoji_puzzles_are_shared_and_every_other_entry_is_translated(string key)
    {
        var texts = Woken(SystemLanguage.English);
        var (titles, bodies) = Lists(texts, key);

        for (var k = 0; k < NotificationTexts.MessageCount; k++)
        {
            foreach (var (isTitle, entry, english) in new[] { (true, titles[k], texts.TITLE_ENG[k]), (false, bodies[k], texts.TEXT_ENG[k]) })
            {
                var shared = SharedEntries.Contains((k, isTitle));
                // Passes when both sides are true or both false, so a translation that happens to
                // match the English exactly fails too unless it is listed in SharedEntries.
                Assert.True(shared == (entry == english), $"{(isTitle ? "TITLE" : "TEXT")}_{key}[{k}] should {(shared ? "equal" : "differ from")} the English: {entry}");
            }
        }
    }

    // Text 4 answers title 4's odd-one-out: each language must name its own eggplant, which also shows
    // that every list holds its own language.
    [Theory]
    [InlineData("ENG", "eggplant")]
    [InlineData("TR", "patlıcan")]
    [InlineData("ESP", "berenjena")]
    [InlineData("DE", "Aubergine")]
    [InlineData("RU", "баклажан")]
    [InlineData("POR", "berinjela")]
    [InlineData("CH", "茄子")]
    [InlineData("FR", "aubergine")]
    [InlineData("JP", "ナス")]
    [InlineData("AR", "الباذنجان")]
    [InlineData("KOR", "가지")]
    [InlineData("IT", "melanzana")]
    public void The_riddle_answer_names_the_eggplant_in_its_language(string key, string eggplant)
    {
        // All languages' lists can be read from one component, whatever language it woke with. The
        // search below is case-sensitive, so each row gives the word as its sentence writes it, as
        // with the German "Aubergine" and the French "aubergine".
        var (titles, bodies) = Lists(Woken(SystemLanguage.English), key);

        Assert.Contains("🍆", titles[4]);
        Assert.Contains(eggplant, bodies[4]);
    }

    [Fact]
    public void The_chinese_texts_are_written_in_simplified_characters()
    {
        var texts = Woken(SystemLanguage.Chinese);
        // Traditional forms of characters these messages are likely to use.
        const string traditionalOnly = "這個來過關難題時會說戲遊別讓嗎們對開見蒼蠅謎鬆與為";

        // The predicate runs on each character of an entry, so a single listed one fails it. The
        // constant decides what is caught, and messages that bring in new characters may need it
        // extended.
        Assert.All(texts.TITLE_CH.Concat(texts.TEXT_CH), entry => Assert.DoesNotContain(entry, traditionalOnly.Contains));
    }

    /// <summary>
    /// All three Chinese values lead to the one simplified list. Dutch, Hindi and Unknown stand for
    /// the languages without lists, which fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "ENG")]
    [InlineData(SystemLanguage.Turkish, "TR")]
    [InlineData(SystemLanguage.Spanish, "ESP")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.Portuguese, "POR")]
    [InlineData(SystemLanguage.Chinese, "CH")]
    [InlineData(SystemLanguage.ChineseSimplified, "CH")]
    [InlineData(SystemLanguage.ChineseTraditional, "CH")]
    [InlineData(SystemLanguage.French, "FR")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Arabic, "AR")]
    [InlineData(SystemLanguage.Korean, "KOR")]
    [InlineData(SystemLanguage.Italian, "IT")]
    [InlineData(SystemLanguage.Dutch, "ENG")]
    [InlineData(SystemLanguage.Hindi, "ENG")]
    [InlineData(SystemLanguage.Unknown, "ENG")]
    public void The_system_language_chooses_its_pair_of_lists_and_any_other_gets_english(SystemLanguage language, string key) =>
        AssertSelected(Woken(language), key);

    /// <summary>
    /// The scene builder captures one language object, so changing it reaches the component of the
    /// next build as well, and only the time of the choice decides which lists are used.
    /// </summary>
    [Fact]
    public void The_language_is_chosen_once_per_scene_start_and_the_newest_component_is_the_instance()
    {
        var language = new FixedSystemLanguage(SystemLanguage.German);
        var host = Hosts.Loaded(scene => scene.CreateObject("texts").AddComponent(new NotificationTexts { systemLanguage = language }));
        var first = NotificationTexts.instance!;

        // The running component must keep German after a further frame, although the source now
        // answers Italian.
        language.Language = SystemLanguage.Italian;
        host.Step();
        AssertSelected(first, "DE");

        // One frame after the request the scene has been built again and the new component has
        // replaced the static instance, which is why the first was kept in a local.
        host.Scene.RequestReload();
        host.Step();
        var second = NotificationTexts.instance!;
        Assert.NotSame(first, second);
        AssertSelected(second, "IT");
    }

    /// <summary>
    /// The error must come out of the loading itself, with no frame stepped, so a forgotten
    /// property shows at once and not when a message is first needed.
    /// </summary>
    [Fact]
    public void A_scene_that_forgets_the_system_language_fails_while_it_is_built()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            Hosts.Loaded(scene => scene.CreateObject("texts").AddComponent(new NotificationTexts())));

        // The message has to name the property, so whoever builds the scene can tell what to set.
        Assert.Contains(nameof(NotificationTexts.systemLanguage), error.Message);
    }
}
