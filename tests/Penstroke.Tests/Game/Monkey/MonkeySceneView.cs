using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The objects of one build of the game scene that the monkey watches, looked up once per build so a
/// check after every event costs little. A reload makes a new scene; the monkey then makes a new view.
/// </summary>
internal sealed class MonkeySceneView
{
    public MonkeySceneView(GameHarness game)
    {
        Game = game;
        BuildCount = game.Host.Scene.BuildCount;
        Manager = game.Manager;
        Gift = ProgressGiftController.instance ?? throw new InvalidOperationException("No progress gift.");
        Sound = game.Host.Scene.FindComponent<SFXMenager>() ?? throw new InvalidOperationException("No sound manager.");
        Tabs = Manager.storePanel.GetComponent<ShopTabs>() ?? throw new InvalidOperationException("The shop has no tabs.");
        LevelPanel = Manager.customLevelField.GameObject.Parent!.Parent!;
        OnOffPairs =
        [
            ("sound", Manager.buttonSoundOn, Manager.buttonSoundOff, GamePreferences.SoundKey),
            ("music", Manager.buttonMusicOn, Manager.buttonMusicOff, GamePreferences.MusicKey),
            ("vibration", Manager.buttonVibrationOn, Manager.buttonVibrationOff, GamePreferences.VibrationKey),
            ("reminders", game.Reminders.pair.On, game.Reminders.pair.Off, GamePreferences.RemindersKey),
        ];
        ReminderQuestion = game.ReminderQuestion;
        ShopTiles = [.. Manager.penShopButtons.Concat(Manager.lineColorShopButtons).Select(b => b.GetComponent<ShopButtonHandler>()!)];
        var scene = game.Host.Scene;
        Targets = [.. scene.FindComponents<Button>().Select(b => b.GameObject.GetComponent<UiElement>()).OfType<UiElement>().Concat(scene.FindComponents<InputField>())];
    }

    public GameHarness Game { get; }

    public int BuildCount { get; }

    public GameManager Manager { get; }

    public ProgressGiftController Gift { get; }

    public SFXMenager Sound { get; }

    public ShopTabs Tabs { get; }

    public GameObject LevelPanel { get; }

    /// <summary>Each switch of the settings: its two halves and the key whose value it shows.</summary>
    public IReadOnlyList<(string Name, GameObject On, GameObject Off, string Key)> OnOffPairs { get; }

    public IReadOnlyList<ShopButtonHandler> ShopTiles { get; }

    /// <summary>Every button and entry field the scene was built with, shown or not; the levels add none.</summary>
    public IReadOnlyList<UiElement> Targets { get; }

    public bool IsCurrent => Game.Host.Scene.BuildCount == BuildCount && GameManager.instance == Manager;

    /// <summary>Whether the scene's start-up has run; it records the coins' homes.</summary>
    public bool Started => Manager.tempGoldImages.Count > 0;

    public bool Loading => Manager.loadingPanel.ActiveSelf;

    public bool SettingsOpen => Manager.Parts.Settings.IsOpen;

    public bool ShopOpen => Manager.storePanel.ActiveSelf;

    public bool GiftOpen => Gift.getGiftPanel.ActiveSelf;

    public bool RateOpen => Manager.rateUsPanel.ActiveSelf;

    public bool ConsentOpen => Manager.GDPRUserConsentPanel.ActiveSelf;

    public bool LevelPanelOpen => LevelPanel.ActiveSelf;

    public ReminderQuestion ReminderQuestion { get; }

    public bool ReminderQuestionOpen => ReminderQuestion.IsOpen;

    /// <summary>The screens showing now, as the coverage counts them.</summary>
    public GamePanel Showing()
    {
        var shown = GamePanel.None;
        if (Loading) shown |= GamePanel.Loading;
        if (SettingsOpen) shown |= GamePanel.Settings;
        if (ShopOpen) shown |= Tabs.Current == Shop.PenKind ? GamePanel.ShopPens : GamePanel.ShopColours;
        if (GiftOpen) shown |= Gift.okButton.ActiveSelf ? GamePanel.GiftGiven : GamePanel.Gift;
        if (RateOpen) shown |= GamePanel.Rate;
        if (ConsentOpen) shown |= GamePanel.Consent;
        if (LevelPanelOpen) shown |= GamePanel.LevelPanel;
        if (Manager.finishPanel.ActiveSelf) shown |= GamePanel.LevelEnd;
        if (Manager.noconnectPanel.ActiveSelf) shown |= GamePanel.NoConnection;
        if (Manager.failadsPanel.ActiveSelf) shown |= GamePanel.NoVideo;
        if (Game.Ads.RewardedShowing is not null) shown |= GamePanel.RewardedVideo;
        if (Game.Ads.InterstitialShowing is not null) shown |= GamePanel.Interstitial;
        return shown;
    }

    /// <summary>The live levels in the scene: a level is a root object made from a level template.</summary>
    public int LiveLevels()
    {
        var count = 0;
        foreach (var root in Game.Host.Scene.Roots)
        {
            if (GameObject.IsLive(root) && IsLevelName(root.Name)) count++;
        }

        return count;
    }

    private static bool IsLevelName(string name) =>
        name.StartsWith(LevelCycle.MainLevelSetPrefix, StringComparison.Ordinal) || name.StartsWith(LevelCycle.AlternativeLevelSetPrefix, StringComparison.Ordinal);
}
