using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The gold balance and the level-end payouts: the balance label, the amounts on the two payout
/// buttons, and the coin images that gather under the gold display. Paying out comes with the gold
/// feature; until then the payout buttons pay nothing.
/// </summary>
public sealed class Wallet(GamePreferences preferences, Component sequenceOwner, Text balanceLabel, GameObject goldDisplay,
    GameObject plainPayoutButton, GameObject videoPayoutButton, IReadOnlyList<GameObject> coins, ILog log)
{
    public const int CoinCount = 11;
    public const double CoinGatherStepSeconds = 0.05;

    /// <summary>The coin images' home positions in their parent, recorded at start-up, entry i for coin i.</summary>
    public List<Vector3> CoinHomes { get; } = [];

    public int Balance => preferences.GoldCounter;

    /// <summary>The plain payout of a finished level.</summary>
    public static int PlainPayout(int level) => level * 3 + 7;

    /// <summary>Three times the plain payout, for watching a video.</summary>
    public static int VideoPayout(int level) => level * 9 + 21;

    public void ShowBalance() => balanceLabel.Content = Balance.ToString(CultureInfo.InvariantCulture);

    public void ShowPayouts(int level)
    {
        AmountLabel(plainPayoutButton).Content = PlainPayout(level).ToString(CultureInfo.InvariantCulture);
        AmountLabel(videoPayoutButton).Content = VideoPayout(level).ToString(CultureInfo.InvariantCulture);
    }

    public void RecordCoinHomes()
    {
        if (coins.Count != CoinCount)
        {
            log.Warning($"Wallet: the scene has {coins.Count} coin images; the level-end coin flight needs {CoinCount}.");
        }

        foreach (var coin in coins) CoinHomes.Add(coin.LocalPosition);
    }

    /// <summary>The coins gather under the gold display one by one, then fly to it.</summary>
    public void GatherCoins() => sequenceOwner.StartSequence(GatherCoinsSteps());

    /// <summary>The plain payout's button; pays with the gold feature.</summary>
    public void TakePlainPayout()
    {
    }

    /// <summary>The video payout's button; pays with the gold feature.</summary>
    public void TakeVideoPayout()
    {
    }

    /// <summary>The 800 gold a watched video pays; pays with the gold feature.</summary>
    public void TakeVideoGold()
    {
    }

    /// <summary>The coins' flight to the gold display; flies with the gold feature.</summary>
    public void MoveCoinsToGold()
    {
    }

    private IEnumerable<Wait> GatherCoinsSteps()
    {
        foreach (var coin in coins)
        {
            coin.SetActive(true);
            coin.SetParent(goldDisplay, keepWorldPosition: true);
            yield return Wait.Seconds(CoinGatherStepSeconds);
        }

        MoveCoinsToGold();
        yield return Wait.Seconds(CoinGatherStepSeconds);
    }

    private static Text AmountLabel(GameObject payoutButton) =>
        payoutButton.GetChild(0).GetComponent<Text>() ?? throw new InvalidOperationException($"'{payoutButton.Name}' needs an amount label on its first child.");
}
