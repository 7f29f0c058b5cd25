/*
 * Runs the game from scene load to first level and carries the state that other components read.
 * Awake publishes the instance, then Start sets up the display, seeds the preference store,
 * restores the saved colour, pen and level, and either starts play at once or runs the loading
 * sequence, which ends in the same StartGame. Saved values must be seeded before they are read,
 * and coin positions are recorded at the end of Start. The instance and the game state are static,
 * so the state outlives a scene reload, while OnDestroy clears the instance and drops the push
 * messaging handlers.
 */
using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The game's central component: the game state, the references the scene wires to it, the start-up
/// sequence, and the operations buttons, the ad manager and the level's checker call. Its operations
/// are grouped by concern in the partial files beside this one.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>
    /// An alias of the key in PreferenceKeys, so the two cannot drift apart.
    /// </summary>
    public const string IS_GDPR_ACCEPTED = PreferenceKeys.IsGdprAccepted;
    public const int TargetFrameRate = 300;
    public const int CoinCount = 11;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it can be null before the scene's manager wakes
    /// and after it goes.
    /// </summary>
    public static GameManager? instance;

    /// <summary>Belongs to the class, so it keeps its value through a scene reload.</summary>
    public static GameState gameState = GameState.StartScreen;

    public GameObject rateUsPanel = null!;
    public GameState gameStateForEditorVisual;
    public GameState beforeState;
    public bool WITH_NO_ADS;
    public int MAX_LEVEL_COUNT;
    public bool customLevel;
    public int customLevelNum;
    public ObjectTemplate confettiTemplate = null!;
    public Material lineMaterial = null!;
    public SpriteRenderer penImageHandler = null!;
    public List<Color> penColorList = [];
    public List<Sprite> penSpriteList = [];
    public Text textMoney = null!;
    public Text textLevelCounter = null!;
    public GameObject loadingPanel = null!;
    public GameObject finishPanel = null!;
    public GameObject storePanel = null!;
    public GameObject noconnectPanel = null!;
    public GameObject failadsPanel = null!;
    public GameObject buttonHint = null!;
    public GameObject buttonSkip = null!;
    public GameObject buttonNextLevel = null!;
    public GameObject gold10Button = null!;
    public GameObject gold30Button = null!;
    public GameObject settingsPanel = null!;
    public GameObject settingsButton = null!;
    public GameObject settingsButton2 = null!;
    public GameObject buttonSoundOn = null!;
    public GameObject buttonSoundOff = null!;
    public GameObject buttonMusicOn = null!;
    public GameObject buttonMusicOff = null!;
    public GameObject buttonVibrationOn = null!;
    public GameObject buttonVibrationOff = null!;
    public GameObject buttonPenRandom = null!;
    public GameObject buttonColorRandom = null!;
    public GameObject goldBG = null!;
    public GameObject goldImagesRoot = null!;
    public GameObject correctTickImage = null!;
    public List<GameObject> goldImageLists = [];
    public List<GameObject> penShopButtons = [];
    public List<GameObject> lineColorShopButtons = [];
    public Image shopBGColor = null!;
    public Sprite dotSprite = null!;
    public Color penShopBGColor;
    public Color colorShopBGColor;
    public InputField customLevelField = null!;
    public int interstitalCounter = 2;
    public List<GameObject> nonActiveButtons = [];
    /// <summary>
    /// Filled by RecordCoinHomes in the order of goldImageLists: entry i is the resting place of
    /// coin i.
    /// </summary>
    public List<Vector3> tempGoldImages = [];
    public int activeLevel;
    public int colorIndex;
    public int penIndex;
    public int rnd;
    public bool isGDPROn;
    public Button GDPRAcceptButton = null!;
    public GameObject GDPRUserConsentPanel = null!;
    public Color color;
    public GameObject star1 = null!;
    public GameObject star2 = null!;
    public GameObject star3 = null!;
    public GameObject star4 = null!;
    public GameObject star5 = null!;

    /// <summary>The outside services beyond the engine's: analytics and push messaging.</summary>
    public GameServices gameServices = GameServices.CreateFakes();

    private IAnalytics Analytics => gameServices.Analytics;

    private IPreferenceStore Preferences => Services.Preferences;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Services.Display.TargetFrameRate = TargetFrameRate;
        Services.Display.NeverSleep = true;
        Analytics.LogCount(AnalyticsEvents.SessionOpened);
        SetGDPR();
        // Must run before the reads below: on a first run it writes colour 0, pen 0, level 1 and
        // gold 0, which they then load.
        SeedFirstRun();
        setLineColor(Preferences.GetInt(PreferenceKeys.ColorIndex));
        setPenSprite(Preferences.GetInt(PreferenceKeys.PenIndex));
        // A custom level bypasses the stored counter without changing it.
        activeLevel = customLevel ? customLevelNum : Preferences.GetInt(PreferenceKeys.LevelCounter);
        textMoney.Content = Preferences.GetInt(PreferenceKeys.GoldCounter).ToString(CultureInfo.InvariantCulture);
        // A custom level skips the whole loading sequence, so it gets no four-second wait, no
        // banner call and no FirstOpen count.
        if (customLevel) StartGame();
        else StartSequence(openGameCor());

        ShowPair(buttonSoundOn, buttonSoundOff, Preferences.IsOn(PreferenceKeys.Sound));
        ShowPair(buttonVibrationOn, buttonVibrationOff, Preferences.IsOn(PreferenceKeys.Vibration));
        // The music pair follows its key too, so the settings panel never opens showing the wrong state.
        ShowPair(buttonMusicOn, buttonMusicOff, Preferences.IsOn(PreferenceKeys.Music));
        RecordCoinHomes();
        gameServices.PushMessaging.TokenReceived += OnTokenReceived;
        gameServices.PushMessaging.MessageReceived += OnMessageReceived;
    }

    /// <summary>
    /// Copies one way only: writing to the instance field does not change the game state and is
    /// overwritten on the next fixed step.
    /// </summary>
    protected override void FixedUpdate(GameTime time) => gameStateForEditorVisual = gameState;

    /// <summary>
    /// Both removals go through gameServices, so it must still hold the object that Start
    /// subscribed to.
    /// </summary>
    protected override void OnDestroy()
    {
        // A reloaded scene must not hear the old manager's subscriptions.
        gameServices.PushMessaging.TokenReceived -= OnTokenReceived;
        gameServices.PushMessaging.MessageReceived -= OnMessageReceived;
        // Another manager may have taken the static reference by now; the check keeps this one
        // from clearing its successor.
        if (instance == this) instance = null;
    }

    public void StartGame()
    {
        gameState = GameState.Playing;
        LoadLevel(activeLevel);
    }

    /// <summary>True when the device is offline: the no-connection panel has been shown.</summary>
    public bool CheckInternetConnection()
    {
        // The result is the reverse of what the name suggests: true means offline, so a caller
        // stops on true.
        if (Services.Network.IsReachable) return false;
        noconnectPanel.SetActive(true);
        return true;
    }

    public void OnTokenReceived(object? sender, PushTokenEventArgs token) =>
        Log.Info("Push messaging: received a registration token.");

    public void OnMessageReceived(object? sender, PushMessageEventArgs message) =>
        Log.Info("Received a new message from: " + message.From);

    /// <summary>
    /// A sequence that pauses at its yield. The level is loaded while the panel still covers the
    /// screen, and only then is the panel hidden.
    /// </summary>
    private IEnumerable<Wait> openGameCor()
    {
        loadingPanel.SetActive(true);
        yield return Wait.Seconds(4);
        StartGame();
        loadingPanel.SetActive(false);
        // Without an ad manager in the scene the call is simply skipped.
        if (!WITH_NO_ADS) AdsManager.instance?.BannerVisibility(true);
        Analytics.LogCount(AnalyticsEvents.FirstOpen);
    }

    private void SeedFirstRun()
    {
        // This one key stands for the whole set: a store that has LevelCounter but lacks Sound is
        // left as it is, and no saved progress is overwritten.
        if (Preferences.HasKey(PreferenceKeys.LevelCounter)) return;
        foreach (var (key, value) in PreferenceKeys.FirstRunValues) Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private void RecordCoinHomes()
    {
        // A wrong count is only logged. With 9 images the warning names 9 and 11, and 9 positions
        // are still recorded.
        if (goldImageLists.Count != CoinCount)
        {
            Log.Warning($"GameManager: the scene has {goldImageLists.Count} coin images; the level-end coin flight needs {CoinCount}.");
        }

        foreach (var coin in goldImageLists) tempGoldImages.Add(coin.LocalPosition);
    }

    /// <summary>
    /// Keeps exactly one button of an on/off pair visible.
    /// </summary>
    private static void ShowPair(GameObject on, GameObject off, bool isOn)
    {
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }
}
