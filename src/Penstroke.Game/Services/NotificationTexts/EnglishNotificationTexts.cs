namespace Penstroke.Game;

/// <summary>English reminder messages, the default for every language without its own.</summary>
internal static class EnglishNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("We challenge your mind; what's your answer? ⚔\uFE0F", "Yes 👍 -No 🚫"),
        ("👉 In fact, it's really an easy game ...", "But in reality, few people can solve our levels.🤣"),
        ("How about a little bit of intelligence?🧠", "🚀 Open and test yourself in one!"),
        ("😫 Who said it was easy?", "Catch that fly if you can! 🦟"),
        ("Find the different one: 🍏 🍎🍆🍌🍒", "Answer: eggplant because it's a vegetable."),
        ("Come and start the game! Challenging puzzles are waiting for you...", "Really? Don't give up now!"),
        ("⚡ Questions that will trick your brain! ⚡", "Are you ready to solve some troll questions? 👹"),
        ("Try to pass! The world's hardest levels...", "Play now! 🤣🤣🤣"),
        ("Don't give up! You will pass this question..", "Keep having fun and pushing your brain!"),
        ("Can you solve it?", SharedNotificationPuzzles.BoatSum),
        ("Can you pass it?", SharedNotificationPuzzles.FruitSum),
        ("New levels have been added!", "Push your limits and have some fun."),
        ("Which is not a sea creature?", SharedNotificationPuzzles.SeaCreatures),
        ("Which one is different? 🤣🤣🤣😘🤣", "The fourth row was different 🚀"),
        (SharedNotificationPuzzles.Clocks, "We haven't seen you here for a long time."),
    ];
}
