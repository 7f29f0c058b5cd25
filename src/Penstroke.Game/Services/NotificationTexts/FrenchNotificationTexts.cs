namespace Penstroke.Game;

/// <summary>French reminder messages.</summary>
internal static class FrenchNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("On défie ton esprit : quelle est ta réponse ? ⚔\uFE0F", "Oui 👍 - Non 🚫"),
        ("👉 En fait, c'est un jeu vraiment facile...", "Mais en réalité, rares sont ceux qui réussissent nos niveaux. 🤣"),
        ("Et si tu faisais un peu travailler tes méninges ? 🧠", "🚀 Ouvre le jeu et mets-toi à l'épreuve !"),
        ("😫 Qui a dit que c'était facile ?", "Attrape cette mouche si tu peux ! 🦟"),
        ("Trouve l'intrus : \n🍏 🍎🍆🍌🍒", "Réponse : l'aubergine, parce que c'est un légume."),
        ("Viens lancer une partie ! Des énigmes corsées t'attendent...", "Sérieux ? N'abandonne pas maintenant !"),
        ("⚡ Des questions qui vont piéger ton cerveau ! ⚡", "Prêt à résoudre quelques questions pièges ? 👹"),
        ("Essaie de les passer ! Les niveaux les plus durs du monde...", "Joue maintenant ! 🤣🤣🤣"),
        ("N'abandonne pas ! Tu vas venir à bout de cette question..", "Continue à t'amuser et à faire chauffer ton cerveau !"),
        ("Sauras-tu le résoudre ?", SharedNotificationPuzzles.BoatSum),
        ("Sauras-tu t'en sortir ?", SharedNotificationPuzzles.FruitSum),
        ("De nouveaux niveaux sont arrivés !", "Repousse tes limites et amuse-toi."),
        ("Lequel n'est pas un animal marin ?", SharedNotificationPuzzles.SeaCreatures),
        ("Lequel est différent ? 🤣🤣🤣😘🤣", "Le quatrième était différent 🚀"),
        (SharedNotificationPuzzles.Clocks, "Ça fait longtemps qu'on ne t'a pas vu par ici."),
    ];
}
