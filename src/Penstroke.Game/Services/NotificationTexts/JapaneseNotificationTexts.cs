namespace Penstroke.Game;

/// <summary>Japanese reminder messages, all in the polite form: friendly, but never the plain speech of a friend.</summary>
internal static class JapaneseNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("あなたの頭脳に挑戦します！受けて立ちますか？⚔\uFE0F", "はい 👍 - いいえ 🚫"),
        ("👉 実はとっても簡単なゲームなんです……", "でも、実際にクリアできる人はほんのひと握りです。🤣"),
        ("ちょっと頭の体操をしてみませんか？🧠", "🚀 ゲームを開いて、実力を試してみましょう！"),
        ("😫 簡単だなんて、誰が言ったんですか？", "そのハエ、捕まえられるものなら捕まえてみてください！🦟"),
        ("仲間はずれはどれでしょう？🍏 🍎🍆🍌🍒", "答え：ナス。野菜だからです！"),
        ("さあ、ゲームを始めましょう！手ごわいパズルが待っていますよ……", "本当ですか？ここであきらめないでください！"),
        ("⚡ 脳がだまされる問題！⚡", "ひっかけ問題を解く準備はできていますか？👹"),
        ("挑戦してみてください！世界一難しいステージ……", "今すぐプレイ！🤣🤣🤣"),
        ("あきらめないでください！この問題はきっと解けますよ！", "楽しみながら、どんどん頭を鍛えましょう！"),
        ("解けますか？", SharedNotificationPuzzles.BoatSum),
        ("クリアできますか？", SharedNotificationPuzzles.FruitSum),
        ("新しいステージが追加されました！", "限界に挑戦して、思いっきり楽しみましょう。"),
        ("海の生き物ではないのはどれでしょう？", SharedNotificationPuzzles.SeaCreatures),
        ("違うのはどれでしょう？🤣🤣🤣😘🤣", "4番目が違いました 🚀"),
        (SharedNotificationPuzzles.Clocks, "しばらくお見かけしませんでしたね。"),
    ];
}
