using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The gold balance and everything that adds to it: the level-end payouts, the 800-gold video, and the
/// coin flight that shows gold arriving (coins gather, fly to the gold display while the label counts up,
/// the coins go home; after a payout the next level loads before they go). The balance lives only in the
/// preferences and is stored before a flight starts: a flight only shows it.
/// </summary>
public sealed class Wallet(
    GamePreferences preferences,
    Component sequenceOwner,
    ILevelFlow levels,
    GameStateTracker state,
    WalletView view,
    SFXMenager sound,
    IAnalytics analytics,
    ILog log)
{
    public const int CoinCount = 11;
    public const int VideoGold = 800;
    public const double CoinGatherStepSeconds = 0.05;
    public const double CoinLaunchStepSeconds = 0.03;
    public const double BalanceShownSeconds = 1;

    /// <summary>Without an advance to wait for, the coins go home once the last has landed, so a payout waiting for them starts soon.</summary>
    public const double LastCoinLandsSeconds = 0.4;
    public const double SkipSoundLeadSeconds = 0.15;
    public const double CoinReturnStepSeconds = 0.05;

    /// <summary>The payout buttons' outline once a payout has been taken.</summary>
    public static readonly Color PaidOutlineColor = new(0, 0, 0, 0.2f);

    private readonly Color _plainOutline = ButtonOf(view.PlainPayoutButton).OutlineColor;
    private readonly Color _videoOutline = ButtonOf(view.VideoPayoutButton).OutlineColor;
    private bool _paidOut = true;

    // One set of coins: a flight asked for while another is under way starts once the coins are home.
    private readonly Queue<CoinFlight> _waitingFlights = new();
    private bool _flying;

    // The balance the label shows, or lands on once the flights asked for have flown.
    private int _labelTarget;

    /// <summary>The coin images' home positions in their parent, recorded at start-up, entry i for coin i.</summary>
    public List<Vector3> CoinHomes { get; } = [];

    public int Balance => preferences.GoldCounter;

    /// <summary>The plain payout of a finished level.</summary>
    public static int PlainPayout(int level) => Saturated((long)level * 3 + 7);

    /// <summary>Three times the plain payout, for watching a video.</summary>
    public static int VideoPayout(int level) => Saturated((long)level * 9 + 21);

    public void ShowBalance()
    {
        _labelTarget = Balance;
        view.BalanceLabel.Content = Format(Balance);
    }

    /// <summary>Adds to the balance and saves at once. The balance only grows, so it stops at the int limit instead of wrapping.</summary>
    public void UpdateGoldAmount(int amount, bool updateText)
    {
        preferences.GoldCounter = (int)Math.Clamp((long)preferences.GoldCounter + amount, int.MinValue, int.MaxValue);
        preferences.Save();
        if (updateText) ShowBalance();
    }

    /// <summary>Each level end offers both payouts afresh: amounts, buttons live again, their own outline back.</summary>
    public void OfferPayouts(int level)
    {
        AmountLabel(view.PlainPayoutButton).Content = Format(PlainPayout(level));
        AmountLabel(view.VideoPayoutButton).Content = Format(VideoPayout(level));
        ButtonOf(view.PlainPayoutButton).Interactable = true;
        ButtonOf(view.VideoPayoutButton).Interactable = true;
        ButtonOf(view.PlainPayoutButton).OutlineColor = _plainOutline;
        ButtonOf(view.VideoPayoutButton).OutlineColor = _videoOutline;
        _paidOut = false;
    }

    public void TakePlainPayout()
    {
        if (!PayoutOpen()) return;
        var level = levels.ActiveLevel;
        sound.PlayButtonPopSound();
        UpdateGoldAmount(PlainPayout(level), false);
        CloseLevelEndButtons();
        GatherCoins();
        analytics.LogCount(AnalyticsEvents.LevelCompleted(level));
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, level, new AnalyticsParameter(AnalyticsEvents.X10Button, AnalyticsEvents.LevelName(level)));
    }

    /// <summary>The reward of the level-end video; the ad manager played the pop when the video was asked for.</summary>
    public void TakeVideoPayout()
    {
        if (!PayoutOpen()) return;
        var level = levels.ActiveLevel;
        UpdateGoldAmount(VideoPayout(level), false);
        CloseLevelEndButtons();
        GatherCoins();
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogCount(AnalyticsEvents.LevelCompleted(level));
        analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, level, new AnalyticsParameter(AnalyticsEvents.X30Button, AnalyticsEvents.LevelName(level)));
    }

    public void TakeVideoGold()
    {
        UpdateGoldAmount(VideoGold, false);
        ShowArrivingGold();
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogCount(AnalyticsEvents.GoldVideo);
    }

    public void RecordCoinHomes()
    {
        if (view.Coins.Count != CoinCount)
        {
            log.Warning($"Wallet: the scene has {view.Coins.Count} coin images; the level-end coin flight needs {CoinCount}.");
        }

        foreach (var coin in view.Coins) CoinHomes.Add(coin.LocalPosition);
    }

    /// <summary>The payout's flight: the coins gather under the gold display one by one, fly to it, then the next level.</summary>
    public void GatherCoins() => Fly(new CoinFlight(Balance, levels.Checker, AdvancesLevel: true));

    /// <summary>The payout's flight from its second step: the coins fly while the label counts up; then the next level.</summary>
    public void MoveCoinsToGold() => sequenceOwner.StartSequence(MoveCoinsToGoldSteps(new CoinFlight(Balance, levels.Checker, AdvancesLevel: true)));

    /// <summary>Gold stored but not yet on the label (a video's, a gift's) arrives with the coin flight, without the payout's advance.</summary>
    public void ShowArrivingGold()
    {
        if (Balance == _labelTarget) return;
        Fly(new CoinFlight(Balance, PaidLevel: null, AdvancesLevel: false));
    }

    /// <summary>The coins go back home, hidden, one by one.</summary>
    public void ResetCoins() => sequenceOwner.StartSequence(ResetCoinsSteps());

    // One finish pays once: a payout needs an open level-end display that has not paid yet. A reward
    // that arrives later (a video closed after the player moved on) must not pay for the next level.
    private bool PayoutOpen()
    {
        if (!_paidOut && state.Current == GameState.Finish) return true;
        log.Info("Wallet: payout ignored, the level-end display is not offering one.");
        return false;
    }

    private void CloseLevelEndButtons()
    {
        _paidOut = true;
        ButtonOf(view.PlainPayoutButton).Interactable = false;
        ButtonOf(view.VideoPayoutButton).Interactable = false;
        // The flight ends in its own advance; the next-level button pressed meanwhile would advance twice.
        ButtonOf(view.NextLevelButton).Interactable = false;
        ButtonOf(view.PlainPayoutButton).OutlineColor = PaidOutlineColor;
        ButtonOf(view.VideoPayoutButton).OutlineColor = PaidOutlineColor;
    }

    private void Fly(CoinFlight flight)
    {
        _labelTarget = flight.Shown;
        if (_flying)
        {
            _waitingFlights.Enqueue(flight);
            return;
        }

        _flying = true;
        sequenceOwner.StartSequence(GatherCoinsSteps(flight));
    }

    private void CoinsHome()
    {
        _flying = false;
        if (_waitingFlights.TryDequeue(out var next)) Fly(next);
    }

    private IEnumerable<Wait> GatherCoinsSteps(CoinFlight flight)
    {
        foreach (var coin in view.Coins)
        {
            coin.SetActive(true);
            coin.SetParent(view.GoldDisplay, keepWorldPosition: true);
            yield return Wait.Seconds(CoinGatherStepSeconds);
        }

        sequenceOwner.StartSequence(MoveCoinsToGoldSteps(flight));
    }

    private IEnumerable<Wait> MoveCoinsToGoldSteps(CoinFlight flight)
    {
        var shown = flight.Shown - view.Coins.Count;
        foreach (var coin in view.Coins)
        {
            coin.AddComponent<AnimMove>();
            sound.PlayCollectCoinSound();
            shown++;
            view.BalanceLabel.Content = Format(shown);
            yield return Wait.Seconds(CoinLaunchStepSeconds);
        }

        view.BalanceLabel.Content = Format(flight.Shown);
        yield return Wait.Seconds(flight.AdvancesLevel ? BalanceShownSeconds : LastCoinLandsSeconds);
        if (flight.AdvancesLevel)
        {
            sound.PlaySkipLevelSound();
            yield return Wait.Seconds(SkipSoundLeadSeconds);
            // The advance is the way on from the level the payout was for, and from no other: a paid level
            // left meanwhile (a level played from the level panel) has taken its advance already.
            if (levels.Checker == flight.PaidLevel) levels.NextLevel();
        }

        ResetCoins();
    }

    private IEnumerable<Wait> ResetCoinsSteps()
    {
        for (var i = 0; i < view.Coins.Count; i++)
        {
            var coin = view.Coins[i];
            coin.SetActive(false);
            // A coin still on its way home must not keep flying from there.
            if (coin.GetComponent<AnimMove>() is { } flight) coin.RemoveComponent(flight);
            coin.SetParent(view.CoinsHome, keepWorldPosition: true);
            if (i < CoinHomes.Count) coin.LocalPosition = CoinHomes[i];
            yield return Wait.Seconds(CoinReturnStepSeconds);
        }

        yield return Wait.Seconds(CoinReturnStepSeconds);
        CoinsHome();
    }

    // Far enough along, the product passes the int limit: wrapped, it would be negative and take gold away.
    // Shown: the balance the label lands on, that of the moment the gold was stored.
    private sealed record CoinFlight(int Shown, DetectShapes? PaidLevel, bool AdvancesLevel);

    private static int Saturated(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    private static string Format(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static Button ButtonOf(GameObject gameObject) =>
        gameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"'{gameObject.Name}' needs a button.");

    private static Text AmountLabel(GameObject payoutButton) =>
        payoutButton.GetChild(0).GetComponent<Text>() ?? throw new InvalidOperationException($"'{payoutButton.Name}' needs an amount label on its first child.");
}
