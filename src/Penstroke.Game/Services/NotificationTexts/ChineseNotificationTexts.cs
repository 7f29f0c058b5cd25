namespace Penstroke.Game;

/// <summary>Chinese reminder messages in simplified characters, shown for every Chinese system language.</summary>
internal static class ChineseNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("烧脑挑战来了，你敢接吗？⚔\uFE0F", "敢 👍 - 不敢 🚫"),
        ("👉 其实这是个很简单的游戏……", "但事实上，能过关的人寥寥无几。🤣"),
        ("来点智力挑战怎么样？🧠", "🚀 打开游戏，考考自己！"),
        ("😫 谁说简单了？", "有本事就抓住那只苍蝇！🦟"),
        ("找出不一样的那个：🍏 🍎🍆🍌🍒", "答案：茄子，因为它是蔬菜。"),
        ("快来开始游戏吧！烧脑谜题正在等你……", "真的吗？现在可别放弃！"),
        ("⚡ 能骗过你大脑的问题！⚡", "准备好挑战这些坑人的问题了吗？👹"),
        ("来挑战吧！全世界最难的关卡……", "马上开玩！🤣🤣🤣"),
        ("别放弃！这道题你一定能过……", "继续开心玩，继续开动脑筋！"),
        ("你能解开吗？", SharedNotificationPuzzles.BoatSum),
        ("你能过关吗？", SharedNotificationPuzzles.FruitSum),
        ("新关卡上线啦！", "挑战极限，尽情玩乐吧。"),
        ("哪个不是海洋生物？", SharedNotificationPuzzles.SeaCreatures),
        ("哪个不一样？🤣🤣🤣😘🤣", "第四个不一样 🚀"),
        (SharedNotificationPuzzles.Clocks, "好久没在这里见到你了。"),
    ];
}
