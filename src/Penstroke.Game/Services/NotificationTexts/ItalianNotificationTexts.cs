namespace Penstroke.Game;

/// <summary>Italian reminder messages.</summary>
internal static class ItalianNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Sfidiamo la tua mente: qual è la tua risposta? ⚔\uFE0F", "Sì 👍 - No 🚫"),
        ("👉 In fondo, è un gioco davvero facile...", "Ma in realtà pochi riescono a superare i nostri livelli. 🤣"),
        ("Che ne dici di un po' di ginnastica mentale? 🧠", "🚀 Apri il gioco e mettiti alla prova!"),
        ("😫 Chi ha detto che era facile?", "Acchiappa quella mosca, se ci riesci! 🦟"),
        ("Trova l'intruso: 🍏 🍎🍆🍌🍒", "Risposta: la melanzana, perché è un ortaggio."),
        ("Vieni a giocare! Ti aspettano rompicapi impegnativi...", "Davvero? Non mollare proprio ora!"),
        ("⚡ Domande che inganneranno il tuo cervello! ⚡", "Pronto a risolvere qualche domanda trabocchetto? 👹"),
        ("Vediamo se riesci a superarli! I livelli più difficili del mondo...", "Gioca subito! 🤣🤣🤣"),
        ("Non mollare! Ce la farai con questa domanda...", "Continua a divertirti e a mettere alla prova il tuo cervello!"),
        ("Riesci a risolverlo?", SharedNotificationPuzzles.BoatSum),
        ("Riesci a superarlo?", SharedNotificationPuzzles.FruitSum),
        ("Sono stati aggiunti nuovi livelli!", "Supera i tuoi limiti e divertiti un po'."),
        ("Quale non è un animale marino?", SharedNotificationPuzzles.SeaCreatures),
        ("Qual è quello diverso? 🤣🤣🤣😘🤣", "Il quarto era diverso 🚀"),
        (SharedNotificationPuzzles.Clocks, "È da tanto che non ti vediamo da queste parti."),
    ];
}
