namespace Penstroke.Game;

/// <summary>The entries made only of emoji, digits and signs; every language shows them unchanged.</summary>
internal static class SharedNotificationPuzzles
{
    public const string BoatSum = "⛵\uFE0F + ⛵\uFE0F + ⛵\uFE0F = 12\n⛵\uFE0F + ⚓\uFE0F + ⚓\uFE0F = 8\n⚓\uFE0F + 🛶 + 🛶 = 12\n⛵\uFE0F + 🛶 x ⚓\uFE0F = ❓";
    public const string FruitSum = "🍓 + 🍓 + 🍓 = 15\n🍓 + 🍆 + 🍆 = 9\n🍆 - 🌽 = 1\n🍓 + 🌽 + 🍆 = ❓";
    public const string SeaCreatures = "🐳 🦀🐢🐿🐠🐙";
    public const string Clocks = "🕐🕒🕕🕘🕛";
}
