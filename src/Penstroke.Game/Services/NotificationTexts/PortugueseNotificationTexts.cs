namespace Penstroke.Game;

/// <summary>Portuguese reminder messages, in a form read the same in Brazil and Portugal.</summary>
internal static class PortugueseNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Desafiamos sua mente: qual é a sua resposta? ⚔\uFE0F", "Sim 👍 - Não 🚫"),
        ("👉 Na verdade, é um jogo bem fácil...", "Mas, na prática, poucos conseguem passar das nossas fases. 🤣"),
        ("Que tal exercitar um pouco a mente? 🧠", "🚀 Abra o jogo e se desafie!"),
        ("😫 Quem disse que era fácil?", "Pegue essa mosca, se for capaz! 🦟"),
        ("Encontre o intruso: 🍏 🍎🍆🍌🍒", "Resposta: a berinjela, porque é um legume."),
        ("Venha começar o jogo! Quebra-cabeças desafiadores esperam por você...", "Sério? Não desista agora!"),
        ("⚡ Perguntas que vão enganar seu cérebro! ⚡", "Pronto para encarar umas pegadinhas? 👹"),
        ("Tente passar! As fases mais difíceis do mundo...", "Jogue agora! 🤣🤣🤣"),
        ("Não desista! Você vai acertar esta pergunta...", "Continue se divertindo e desafiando seu cérebro!"),
        ("Consegue resolver?", SharedNotificationPuzzles.BoatSum),
        ("Consegue passar?", SharedNotificationPuzzles.FruitSum),
        ("Novas fases foram adicionadas!", "Supere seus limites e divirta-se."),
        ("Qual não é um animal marinho?", SharedNotificationPuzzles.SeaCreatures),
        ("Qual é o diferente? 🤣🤣🤣😘🤣", "O quarto era diferente 🚀"),
        (SharedNotificationPuzzles.Clocks, "Faz tempo que não vemos você por aqui."),
    ];
}
