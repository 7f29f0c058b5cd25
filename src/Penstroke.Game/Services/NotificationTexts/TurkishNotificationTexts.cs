namespace Penstroke.Game;

/// <summary>Turkish reminder messages.</summary>
internal static class TurkishNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Zekana meydan okuyoruz, cevabın ne? ⚔\uFE0F", "Evet 👍 - Hayır 🚫"),
        ("👉 Aslında çok kolay bir oyun...", "Ama gerçekte bölümlerimizi çok az kişi geçebiliyor. 🤣"),
        ("Biraz beyin jimnastiğine ne dersin? 🧠", "🚀 Gir ve kendini sına!"),
        ("😫 Kim demiş kolay diye?", "Yakalayabilirsen yakala şu sineği! 🦟"),
        ("Farklı olanı bul: 🍏 🍎🍆🍌🍒", "Cevap: patlıcan, çünkü sebze."),
        ("Gel, oyuna başla! Zorlu bulmacalar seni bekliyor...", "Gerçekten mi? Sakın şimdi pes etme!"),
        ("⚡ Beynini kandıracak sorular! ⚡", "Birkaç trol soruyu çözmeye hazır mısın? 👹"),
        ("Geçebilirsen geç! Dünyanın en zor bölümleri...", "Hemen oyna! 🤣🤣🤣"),
        ("Pes etme! Bu soruyu geçeceksin...", "Eğlenmeye ve beynini zorlamaya devam et!"),
        ("Çözebilir misin?", SharedNotificationPuzzles.BoatSum),
        ("Geçebilir misin?", SharedNotificationPuzzles.FruitSum),
        ("Yeni bölümler eklendi!", "Sınırlarını zorla ve biraz eğlen."),
        ("Hangisi deniz canlısı değil?", SharedNotificationPuzzles.SeaCreatures),
        ("Hangisi farklı? 🤣🤣🤣😘🤣", "Dördüncüsü farklıydı 🚀"),
        (SharedNotificationPuzzles.Clocks, "Seni uzun zamandır buralarda görmedik."),
    ];
}
