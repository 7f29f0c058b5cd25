namespace Penstroke.Game;

/// <summary>
/// Arabic reminder messages, with no direction marks: the Arabic words make each entry read right to left,
/// and the emoji, which have no direction of their own, sit where the words around them put them.
/// </summary>
internal static class ArabicNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("نتحدّى عقلك، فما جوابك؟ ⚔\uFE0F", "نعم 👍 - لا 🚫"),
        ("👉 في الحقيقة، إنها لعبة سهلة جدًا...", "لكن في الواقع، قلّة فقط ينجحون في اجتياز مراحلنا. 🤣"),
        ("ما رأيك بتمرين صغير لعقلك؟ 🧠", "🚀 افتح اللعبة واختبر نفسك!"),
        ("😫 من قال إنها سهلة؟", "أمسك تلك الذبابة إن استطعت! 🦟"),
        ("اعثر على المختلف: 🍏 🍎🍆🍌🍒", "الجواب: الباذنجان، لأنه من الخضراوات."),
        ("تعال وابدأ اللعب! ألغاز صعبة بانتظارك...", "حقًا؟ لا تستسلم الآن!"),
        ("⚡ أسئلة ستخدع عقلك! ⚡", "هل أنت مستعد لحل بعض الأسئلة المخادعة؟ 👹"),
        ("حاول أن تتجاوزها! أصعب المراحل في العالم...", "العب الآن! 🤣🤣🤣"),
        ("لا تستسلم! ستتجاوز هذا السؤال...", "واصل الاستمتاع وتحدَّ عقلك!"),
        ("هل يمكنك حلّها؟", SharedNotificationPuzzles.BoatSum),
        ("هل يمكنك تجاوزها؟", SharedNotificationPuzzles.FruitSum),
        ("أضفنا مراحل جديدة!", "تجاوز حدودك واستمتع قليلًا."),
        ("أيّها ليس من الكائنات البحرية؟", SharedNotificationPuzzles.SeaCreatures),
        ("أيّها مختلف؟ 🤣🤣🤣😘🤣", "الرابع كان مختلفًا 🚀"),
        (SharedNotificationPuzzles.Clocks, "لم نرك هنا منذ وقت طويل."),
    ];
}
