namespace Penstroke.Game;

/// <summary>
/// French reminder messages. The space before : ; ! ? is a no-break one (narrow before ; ! ?), written as an
/// escape so it stays visible here, so that a notification never wraps its punctuation onto a line of its own.
/// </summary>
internal static class FrenchNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("On défie ton esprit\u00A0: quelle est ta réponse\u202F? ⚔\uFE0F", "Oui 👍 - Non 🚫"),
        ("👉 En fait, c'est un jeu vraiment facile...", "Mais en réalité, rares sont ceux qui réussissent nos niveaux. 🤣"),
        ("Et si tu faisais un peu travailler tes méninges\u202F? 🧠", "🚀 Ouvre le jeu et mets-toi à l'épreuve\u202F!"),
        ("😫 Qui a dit que c'était facile\u202F?", "Attrape cette mouche si tu peux\u202F! 🦟"),
        ("Trouve l'intrus\u00A0: 🍏 🍎🍆🍌🍒", "Réponse\u00A0: l'aubergine, parce que c'est un légume."),
        ("Viens lancer une partie\u202F! Des énigmes corsées t'attendent...", "Sérieux\u202F? N'abandonne pas maintenant\u202F!"),
        ("⚡ Des questions qui vont piéger ton cerveau\u202F! ⚡", "Prêt à résoudre quelques questions pièges\u202F? 👹"),
        ("Essaie de les passer\u202F! Les niveaux les plus durs du monde...", "Joue maintenant\u202F! 🤣🤣🤣"),
        ("N'abandonne pas\u202F! Tu vas venir à bout de cette question...", "Continue à t'amuser et à faire chauffer ton cerveau\u202F!"),
        ("Sauras-tu le résoudre\u202F?", SharedNotificationPuzzles.BoatSum),
        ("Sauras-tu t'en sortir\u202F?", SharedNotificationPuzzles.FruitSum),
        ("De nouveaux niveaux sont arrivés\u202F!", "Repousse tes limites et amuse-toi."),
        ("Lequel n'est pas un animal marin\u202F?", SharedNotificationPuzzles.SeaCreatures),
        ("Lequel est différent\u202F? 🤣🤣🤣😘🤣", "Le quatrième était différent 🚀"),
        (SharedNotificationPuzzles.Clocks, "Ça fait longtemps qu'on ne t'a pas vu par ici."),
    ];
}
