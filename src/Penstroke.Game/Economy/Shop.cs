using System.Globalization;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The pen and line-colour shop: opening and closing it, its two tabs, choosing an owned pen or colour,
/// and the random unlocks, a short roulette over the locked items of one kind. Nothing in it costs gold.
/// </summary>
public sealed class Shop(
    Component sequenceOwner,
    GamePreferences preferences,
    GameStateTracker state,
    ShopView view,
    SFXMenager sound,
    IRandom random,
    ILog log,
    Action<int, int> showGiftOnScreen)
{
    /// <summary>The shop kinds, as the tabs and the roulettes number them.</summary>
    public const int PenKind = 1;

    public const int ColorKind = 2;

    /// <summary>Items of a kind there are to win: nine, one owned from the start.</summary>
    public const int WinnableItems = 8;

    public int ColorIndex { get; private set; }

    public int PenIndex { get; private set; }

    /// <summary>The state in force when the shop opened, restored when it closes.</summary>
    public GameState StateBeforeOpening { get; set; }

    /// <summary>The candidates of the latest roulette started.</summary>
    public List<GameObject> LockedButtons { get; } = [];

    /// <summary>The candidate the latest roulette lit last.</summary>
    public int PickedIndex { get; set; }

    public void OpenStorePanel()
    {
        StateBeforeOpening = state.Current;
        state.Set(GameState.Store);
        view.StorePanel.SetActive(true);
        sound.PlayButtonPopSound();
    }

    public void CloseStorePanel()
    {
        // A level that moved on while the shop was open (a payout's coin flight) set its own state:
        // putting the old one back would leave the new level unplayable.
        if (state.Current == GameState.Store) state.Set(StateBeforeOpening);
        view.StorePanel.SetActive(false);
        sound.PlayButtonPopSound();
    }

    /// <summary>Prepares a tab: its tint, and its random button's label, hidden once every item of the kind is won.</summary>
    public void SetRandomButton(int id)
    {
        if (id is not (PenKind or ColorKind)) return;
        view.Background.Color = id == PenKind ? view.PenTabTint : view.ColorTabTint;
        var (button, count) = WriteRandomNumber(id);
        if (count == WinnableItems) button.SetActive(false);
    }

    /// <summary>The random button's number: 1000 more for every item of its kind won.</summary>
    public static string RandomLabelText(int count) => ((long)count * 1000 + 1000).ToString(CultureInfo.InvariantCulture);

    /// <summary>Selects a pen: the pen handle shows it, and the choice is saved at once.</summary>
    public void SetPenSprite(int id) => SelectPen(id, save: true);

    /// <summary>Selects a line colour: every line drawn from now on takes it, and the choice is saved at once.</summary>
    public void SetLineColor(int id) => SelectLineColor(id, save: true);

    /// <summary>
    /// What every start does before the first frame: every button shows whether it is owned (so a roulette
    /// can trust them before the shop was ever open), then the stored pen and colour are applied.
    /// </summary>
    public void ApplySavedLook()
    {
        foreach (var button in view.PenButtons.Concat(view.ColorButtons)) HandlerOf(button).SetUp();
        // Nothing new to save: these are the stored choices.
        SelectLineColor(preferences.ColorIndex, save: false);
        SelectPen(preferences.PenIndex, save: false);
    }

    public void SetCurrentButtonColor()
    {
        Highlight(view.PenButtons, ShopButtonHandler.PenType, preferences.PenIndex);
        Highlight(view.ColorButtons, ShopButtonHandler.LineColorType, preferences.ColorIndex);
    }

    /// <summary>A pen won by video in the shop.</summary>
    public void GetRandomPen()
    {
        view.RandomPenButton.SetActive(false);
        StartRandomWin(view.PenButtons, PenKind, Roulette.ShopWaitTime);
        sound.PlayButtonPopSound();
    }

    public void GetRandomColor()
    {
        view.RandomColorButton.SetActive(false);
        StartRandomWin(view.ColorButtons, ColorKind, Roulette.ShopWaitTime);
        sound.PlayButtonPopSound();
    }

    /// <summary>A pen won as a progress gift: a quicker roulette.</summary>
    public void GetRandomGiftPen() => StartRandomWin(view.PenButtons, PenKind, Roulette.GiftWaitTime);

    public void GetRandomGiftColor() => StartRandomWin(view.ColorButtons, ColorKind, Roulette.GiftWaitTime);

    /// <summary>Starts a roulette over the given buttons, which are its candidates as they stand.</summary>
    public void GetRandomButton(IReadOnlyList<GameObject> buttons, int type, float waitTime)
    {
        var roulette = new Roulette([.. buttons], type, waitTime);
        LockedButtons.Clear();
        LockedButtons.AddRange(roulette.Candidates);
        sequenceOwner.StartSequence(RouletteSteps(roulette));
    }

    private static void Highlight(IReadOnlyList<GameObject> buttons, int type, int selectedIndex)
    {
        foreach (var button in buttons)
        {
            var handler = HandlerOf(button);
            handler.Image.Color = handler.buttonType == type && handler.ItemIndex == selectedIndex ? ShopButtonHandler.Selected : ShopButtonHandler.Plain;
        }
    }

    private void StartRandomWin(IReadOnlyList<GameObject> buttons, int type, float waitTime)
    {
        foreach (var button in buttons) HandlerOf(button).SetUp();
        GetRandomButton([.. buttons.Where(b => !HandlerOf(b).isActive)], type, waitTime);
    }

    private IEnumerable<Wait> RouletteSteps(Roulette roulette)
    {
        var candidates = roulette.Candidates;
        var step = 0;
        while (true)
        {
            step++;
            if (!(roulette.WaitTime > step)) break;
            if (candidates.Count > 0)
            {
                roulette.Pick = random.Range(0, candidates.Count);
                PickedIndex = roulette.Pick;
                for (var i = 0; i < candidates.Count; i++)
                    HandlerOf(candidates[i]).Image.Color = i == roulette.Pick ? ShopButtonHandler.Lit : ShopButtonHandler.Plain;
            }

            yield return Wait.Seconds(Roulette.StepSeconds);
        }

        if (candidates.Count > 0) Unlock(HandlerOf(candidates[roulette.Pick]), roulette.ShopKind);
        yield return Wait.Seconds(Roulette.StepSeconds);
    }

    private void Unlock(ShopButtonHandler won, int kind)
    {
        preferences.UnlockShopItem(won.buttonID);
        won.setButtonStatus();
        won.Image.Color = ShopButtonHandler.Plain;
        if (kind == PenKind) preferences.RandomPenCount = AddOne(preferences.RandomPenCount);
        else preferences.RandomColorCount = AddOne(preferences.RandomColorCount);
        // The unlock and its count are one change: saved together, so a kill keeps both or neither.
        preferences.Save();
        showGiftOnScreen(kind, won.ItemIndex);

        // Shown again only while it can still win something: a video for nothing would be a cheat on the player.
        // Its number goes up with the win at once, not at the next look at the tab.
        var (randomButton, _) = WriteRandomNumber(kind);
        var buttons = kind == PenKind ? view.PenButtons : view.ColorButtons;
        randomButton.SetActive(buttons.Any(b => !HandlerOf(b).isActive));
    }

    private void SelectPen(int id, bool save) => Select(id, view.PenSprites, GamePreferences.PenIndexKey, save, (index, sprite) =>
    {
        PenIndex = index;
        view.PenImage.Sprite = sprite;
        preferences.PenIndex = index;
    });

    private void SelectLineColor(int id, bool save) => Select(id, view.LineColors, GamePreferences.ColorIndexKey, save, (index, color) =>
    {
        ColorIndex = index;
        view.LineMaterial.Color = color;
        preferences.ColorIndex = index;
    });

    private void Select<T>(int id, IReadOnlyList<T> items, string key, bool save, Action<int, T> apply)
    {
        var index = Checked(id, items.Count, key);
        if (items.Count > 0) apply(index, items[index]);
        if (save) preferences.Save();
        SetCurrentButtonColor();
    }

    private int Checked(int index, int count, string key)
    {
        if (index >= 0 && index < count) return index;
        if (count > 0) log.Warning($"Shop: stored {key} {index} is outside 0..{count - 1}; using 0.");
        return 0;
    }

    private static int AddOne(int count) => count == int.MaxValue ? count : count + 1;

    /// <summary>Writes the kind's random button its number for the wins so far.</summary>
    private (GameObject Button, int Count) WriteRandomNumber(int kind)
    {
        var (button, count) = kind == PenKind
            ? (view.RandomPenButton, preferences.RandomPenCount)
            : (view.RandomColorButton, preferences.RandomColorCount);
        if (RandomButtonLabel(button) is { } label) label.Content = RandomLabelText(count);
        return (button, count);
    }

    private static Text? RandomButtonLabel(GameObject button) =>
        button.ChildCount > 0 ? button.GetChild(0).GetComponent<Text>() : null;

    private static ShopButtonHandler HandlerOf(GameObject button) =>
        button.GetComponent<ShopButtonHandler>() ?? throw new InvalidOperationException($"{button.Name} has no shop button handler.");
}
