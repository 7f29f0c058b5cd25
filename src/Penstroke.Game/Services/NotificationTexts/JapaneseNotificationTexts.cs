namespace Penstroke.Game;

/// <summary>Japanese reminder messages.</summary>
internal static class JapaneseNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("あなたの頭脳に挑戦！答えはどっち？⚔\uFE0F", "はい 👍 - いいえ 🚫"),
        ("👉 実はとっても簡単なゲームなんです…", "でも実際、クリアできる人はほんのわずか。🤣"),
        ("ちょっと頭の体操、してみない？🧠", "🚀 開いて、さっそく実力を試そう！"),
        ("😫 簡単だって誰が言った？", "そのハエ、捕まえられるものなら捕まえてみて！🦟"),
        ("仲間はずれはどれ？\n🍏 🍎🍆🍌🍒", "答え：ナス。野菜だから！"),
        ("さあ、ゲームを始めよう！手ごわいパズルが待ってるよ…", "本当に？今あきらめちゃダメ！"),
        ("⚡ 脳がだまされる問題！⚡", "ひっかけ問題、解く準備はできてる？👹"),
        ("挑戦してみて！世界一難しいステージ…", "今すぐプレイ！🤣🤣🤣"),
        ("あきらめないで！この問題はきっと解ける…", "楽しみながら、どんどん頭を鍛えよう！"),
        ("解けるかな？", SharedNotificationPuzzles.BoatSum),
        ("クリアできるかな？", SharedNotificationPuzzles.FruitSum),
        ("新しいステージが追加されました！", "限界に挑戦して、思いっきり楽しもう。"),
        ("海の生き物じゃないのはどれ？", SharedNotificationPuzzles.SeaCreatures),
        ("違うのはどれ？🤣🤣🤣😘🤣", "4番目が違ったよ 🚀"),
        (SharedNotificationPuzzles.Clocks, "ずいぶん長いこと見かけなかったね。"),
    ];
}
