namespace Penstroke.Game;

/// <summary>Korean reminder messages.</summary>
internal static class KoreanNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("두뇌 도전장이 도착했어요! 받아들이시겠어요? ⚔\uFE0F", "네 👍 - 아니요 🚫"),
        ("👉 사실 정말 쉬운 게임이에요...", "하지만 실제로 이 레벨들을 깨는 사람은 거의 없어요. 🤣"),
        ("두뇌 운동 좀 해 볼까요? 🧠", "🚀 게임을 열고 실력을 시험해 보세요!"),
        ("😫 누가 쉽다고 했어요?", "잡을 수 있으면 저 파리를 잡아 보세요! 🦟"),
        ("하나만 다른 것은 무엇일까요? 🍏 🍎🍆🍌🍒", "정답: 가지. 채소니까요!"),
        ("어서 와서 게임을 시작하세요! 어려운 퍼즐들이 기다리고 있어요...", "정말요? 지금 포기하지 마세요!"),
        ("⚡ 뇌를 속이는 문제들! ⚡", "함정 문제를 풀 준비 됐나요? 👹"),
        ("도전해 보세요! 세상에서 가장 어려운 레벨...", "지금 플레이하세요! 🤣🤣🤣"),
        ("포기하지 마세요! 이 문제는 꼭 풀 수 있어요...", "계속 즐기면서 두뇌를 단련하세요!"),
        ("풀 수 있나요?", SharedNotificationPuzzles.BoatSum),
        ("통과할 수 있나요?", SharedNotificationPuzzles.FruitSum),
        ("새 레벨이 추가되었어요!", "한계에 도전하고 즐거운 시간 보내세요."),
        ("바다 생물이 아닌 것은?", SharedNotificationPuzzles.SeaCreatures),
        ("어느 게 다를까요? 🤣🤣🤣😘🤣", "네 번째가 달랐어요 🚀"),
        (SharedNotificationPuzzles.Clocks, "한동안 통 안 보이시네요."),
    ];
}
