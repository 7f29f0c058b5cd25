namespace Penstroke.Game;

/// <summary>Russian reminder messages.</summary>
internal static class RussianNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Бросаем вызов твоему уму. Что ответишь? ⚔\uFE0F", "Да 👍 - Нет 🚫"),
        ("👉 Вообще-то это очень простая игра...", "Но на деле наши уровни проходят единицы. 🤣"),
        ("Как насчёт небольшой разминки для ума? 🧠", "🚀 Заходи и проверь себя!"),
        ("😫 Кто сказал, что будет легко?", "Поймай эту муху, если сможешь! 🦟"),
        ("Найди лишнее: 🍏 🍎🍆🍌🍒", "Ответ: баклажан, потому что это овощ."),
        ("Заходи и начинай игру! Тебя ждут непростые головоломки...", "Серьёзно? Только не сдавайся сейчас!"),
        ("⚡ Вопросы, которые обманут твой мозг! ⚡", "Готов решить пару вопросов с подвохом? 👹"),
        ("Попробуй пройти! Самые сложные уровни в мире...", "Играй прямо сейчас! 🤣🤣🤣"),
        ("Не сдавайся! Ты справишься с этим вопросом...", "Продолжай веселиться и тренировать мозг!"),
        ("Сможешь решить?", SharedNotificationPuzzles.BoatSum),
        ("Сможешь пройти?", SharedNotificationPuzzles.FruitSum),
        ("Добавлены новые уровни!", "Испытай свои силы и повеселись."),
        ("Кто из них не морской житель?", SharedNotificationPuzzles.SeaCreatures),
        ("Какой из них отличается? 🤣🤣🤣😘🤣", "Отличался четвёртый 🚀"),
        (SharedNotificationPuzzles.Clocks, "Давно тебя здесь не видели."),
    ];
}
