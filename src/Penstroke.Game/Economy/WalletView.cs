using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The scene objects of the gold display, the level-end payouts and the coin images.</summary>
public sealed record WalletView(
    Text BalanceLabel,
    GameObject GoldDisplay,
    GameObject CoinsHome,
    IReadOnlyList<GameObject> Coins,
    GameObject PlainPayoutButton,
    GameObject VideoPayoutButton,
    GameObject NextLevelButton);
