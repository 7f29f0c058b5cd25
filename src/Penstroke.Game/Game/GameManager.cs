/*
 * Gives the scene's buttons and other components one object to call, while the behaviour and most
 * of the data live in the classes held by Parts. Awake publishes the object through the static
 * instance, Start runs the start-up sequence, and OnDestroy stops it and withdraws the reference.
 * Parts must be assigned before Start or any forwarded member is used, since each of them
 * dereferences it unchecked. The game state is the exception: it sits in a static tracker that
 * every manager shares, so it works without Parts and outlives the scene.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The game's central component, a facade: the game state, the references the scene wires to it, and
/// the operations that buttons, the ad manager and other components call, each handed on to the small
/// class that owns its concern. The scene builder makes those classes and gives them to it.
/// </summary>
public sealed class GameManager : Component, ILevelFlow, IVideoRewards, IGiftGiver
{
    /// <summary>
    /// Consent counts as given only when the value under this key is exactly 1; 0 or no entry means
    /// not asked yet, and 2 records a refusal.
    /// </summary>
    public const string IS_GDPR_ACCEPTED = GamePreferences.IsGdprAcceptedKey;

    /// <summary>
    /// Null until a manager's Awake has run and again once the current manager is destroyed, so
    /// callers outside the scene's lifetime must check it.
    /// </summary>
    public static GameManager? instance;

    /// <summary>Class-wide, so it keeps its value through a scene reload; changes are announced by <see cref="State"/>.</summary>
    public static readonly GameStateTracker State = new();

    public static GameState gameState
    {
        get => State.Current;
        // Goes through the tracker so that listeners hear of the change; setting the state it
        // already has raises nothing.
        set => State.Set(value);
    }

    public GameObject rateUsPanel = null!;
    /// <summary>
    /// A copy for display, overwritten at each fixed update: writing to it does not change the game
    /// state.
    /// </summary>
    public GameState gameStateForEditorVisual;
    public bool WITH_NO_ADS;
    /// <summary>
    /// LevelCycle works from its own count, received at construction, so changing this field later
    /// does not move the point where the level templates start again.
    /// </summary>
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
    public bool isGDPROn;
    public Button GDPRAcceptButton = null!;
    public GameObject GDPRUserConsentPanel = null!;
    public Color color;
    public GameObject star1 = null!;
    public GameObject star2 = null!;
    public GameObject star3 = null!;
    public GameObject star4 = null!;
    public GameObject star5 = null!;

    /// <summary>The classes the operations are handed to, one concern each.</summary>
    public GameParts Parts { get; set; } = null!;

    public GameState beforeState { get => Parts.Shop.StateBeforeOpening; set => Parts.Shop.StateBeforeOpening = value; }

    /// <summary>
    /// Starts at 2 and goes up by one per finish; at 3 it returns to 0 and an interstitial is
    /// requested. The first finish of a run therefore asks for one (2 to 3), and after that every
    /// third finish does.
    /// </summary>
    public int interstitalCounter { get => Parts.Levels.InterstitialCounter; set => Parts.Levels.InterstitialCounter = value; }

    public List<GameObject> nonActiveButtons => Parts.Shop.LockedButtons;

    public List<Vector3> tempGoldImages => Parts.Wallet.CoinHomes;

    /// <summary>
    /// Setting this changes the number alone: no level is loaded and no progress is stored until a
    /// method such as StartGame or NextLevel uses it.
    /// </summary>
    public int activeLevel { get => Parts.Levels.ActiveLevel; set => Parts.Levels.ActiveLevel = value; }

    int ILevelFlow.ActiveLevel => activeLevel;

    /// <summary>
    /// LevelCycle hands the checker out only while its game object is live, so callers must expect
    /// null between the removal of one level and the loading of the next.
    /// </summary>
    DetectShapes? ILevelFlow.Checker => Parts.Levels.Checker;

    public int colorIndex => Parts.Shop.ColorIndex;

    public int penIndex => Parts.Shop.PenIndex;

    public int rnd { get => Parts.Shop.PickedIndex; set => Parts.Shop.PickedIndex = value; }

    protected override void Awake() => instance = this;

    protected override void Start() => Parts.StartUp.Run();

    protected override void FixedUpdate(GameTime time) => gameStateForEditorVisual = gameState;

    protected override void OnDestroy()
    {
        Parts.StartUp.Stop();
        // Cleared only if it still points here, because another manager's Awake may already have
        // put itself in its place, and that reference must survive this one's destruction.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Sets the state to Playing before loading activeLevel, because the checker's lines are
    /// accepted in that state alone.
    /// </summary>
    public void StartGame() => Parts.Levels.StartGame();

    public bool CheckInternetConnection() => Parts.Connection.CheckInternetConnection();

    public void OnTokenReceived(object? sender, PushTokenEventArgs token) => Parts.StartUp.OnTokenReceived(sender, token);

    public void OnMessageReceived(object? sender, PushMessageEventArgs message) => Parts.StartUp.OnMessageReceived(sender, message);

    /// <summary>
    /// Does not remove the level already on the board, which NextLevel does before it calls this.
    /// The number picks the template, while the label and analytics use activeLevel. Once
    /// activeLevel is past the last template the number wraps: with 10 templates, level 12 loads
    /// template 2. When no template has the resulting name, the call ends without loading anything.
    /// </summary>
    public void LoadLevel(int levelNo) => Parts.Levels.LoadLevel(levelNo);

    /// <summary>
    /// The entered level is played without becoming activeLevel, so the following NextLevel returns
    /// to the player's own level instead of stepping past it.
    /// </summary>
    public void StartGameCustomLevelPanel() => Parts.Levels.StartGameCustomLevelPanel();

    /// <summary>
    /// Reached from LevelCycle when the checker accepts a line; it sets the state to Finish, which
    /// stops further lines, and offers the payouts and the next-level button.
    /// </summary>
    public void FinishLevel() => Parts.Levels.FinishLevel();

    /// <summary>
    /// Despite its name, this leaves the finished level: it disables the next-level button against
    /// a second press, advances through NextLevel, then reports the completion under the number
    /// noted before the step.
    /// </summary>
    public void OpenFinishPanel() => Parts.Levels.OpenFinishPanel();

    /// <summary>
    /// Steps activeLevel before storing and loading, since both read it: from level 4 it becomes 5,
    /// 5 is stored, and level 5 is loaded. A run that keeps its stored progress skips the storing.
    /// </summary>
    public void NextLevel() => Parts.Levels.NextLevel();

    /// <summary>
    /// Requests a reload of the whole scene, not just the level; the static State keeps its value
    /// through it, so the new scene starts in the state this one was left in.
    /// </summary>
    public void ResetLevel() => Parts.Levels.ResetLevel();

    /// <summary>
    /// Scales the mark up to 1 over 0.8 seconds; OpenFinishPanel later stops that tween and sets
    /// the scale back to zero, so the next showing grows from nothing again.
    /// </summary>
    public void showCheckMark() => Parts.Levels.ShowCheckMark();

    public void levelEndAnim() => Parts.Wallet.GatherCoins();

    public void UpdateGoldAmount(int amount, bool updateText) => Parts.Wallet.UpdateGoldAmount(amount, updateText);

    public void ShowArrivingGold() => Parts.Wallet.ShowArrivingGold();

    public void get10GoldButton() => Parts.Wallet.TakePlainPayout();

    public void get30GoldButton() => Parts.Wallet.TakeVideoPayout();

    public void get800GoldFromVideo() => Parts.Wallet.TakeVideoGold();

    public void moveToGold() => Parts.Wallet.MoveCoinsToGold();

    public void resetGoldAnim() => Parts.Wallet.ResetCoins();

    public void ShowHint() => Parts.Hints.ShowHint();

    public void SkipLevel() => Parts.Hints.SkipLevel();

    public void hintButtonAnim() => Parts.Hints.PulseHintButton();

    public void OpenStorePanel() => Parts.Shop.OpenStorePanel();

    public void CloseStorePanel() => Parts.Shop.CloseStorePanel();

    public void setPenSprite(int ID) => Parts.Shop.SetPenSprite(ID);

    public void setLineColor(int ID) => Parts.Shop.SetLineColor(ID);

    public void setCurrentButtonColor() => Parts.Shop.SetCurrentButtonColor();

    public void SetRandomButton(int ID) => Parts.Shop.SetRandomButton(ID);

    public void getRandomPen() => Parts.Shop.GetRandomPen();

    public void getRandomColor() => Parts.Shop.GetRandomColor();

    public void getRandomGiftPen() => Parts.Shop.GetRandomGiftPen();

    public void getRandomGiftColor() => Parts.Shop.GetRandomGiftColor();

    public void getRandomButton(List<GameObject> buttonLists, int type, float waitTime) => Parts.Shop.GetRandomButton(buttonLists, type, waitTime);

    public void ShowGiftOnScreen(int ID, int index) => Parts.GiftPicture.ShowGiftOnScreen(ID, index);

    /// <summary>
    /// Implemented explicitly, so it can be called only through IVideoRewards and not on a
    /// GameManager reference.
    /// </summary>
    void IVideoRewards.ProgressGiftOnWatchedVideo() => Parts.Gift.ProgressGiftOnWatchedVideo();

    public void SettingsPanel() => Parts.Settings.OpenPanel();

    public void SettingsPanelClose() => Parts.Settings.ClosePanel();

    public void SoundValue(bool val) => Parts.Settings.SetSound(val);

    public void MusicValue(bool val) => Parts.Settings.SetMusic(val);

    public void VibrationValue(bool val) => Parts.Settings.SetVibration(val);

    public void OpenRate() => Parts.Rate.OpenRate();

    public void CloseRate() => Parts.Rate.CloseRate();

    /// <summary>
    /// The five star buttons share one method in RatePrompt and differ only in the number passed, 1
    /// to 5.
    /// </summary>
    public void ChangeColor1() => Parts.Rate.ChangeColor(1);

    public void ChangeColor2() => Parts.Rate.ChangeColor(2);

    public void ChangeColor3() => Parts.Rate.ChangeColor(3);

    public void ChangeColor4() => Parts.Rate.ChangeColor(4);

    public void ChangeColor5() => Parts.Rate.ChangeColor(5);

    public void RateThisApp() => Parts.Rate.RateThisApp();

    public void SetGDPR() => Parts.Consent.SetGDPR();

    public void GetUserConsentForGDPR() => Parts.Consent.GetUserConsentForGDPR();

    public void CloseGDPRPanel() => Parts.Consent.CloseGDPRPanel();

    public void GoToGDPRPrivacyPage() => Parts.Consent.GoToGDPRPrivacyPage();

    public void GoToGDPRTermsPage() => Parts.Consent.GoToGDPRTermsPage();

    /// <summary>The settings' privacy choices: the consent panel again, with decline.</summary>
    public void OpenPrivacyChoices() => Parts.Consent.OpenPrivacyChoices();

    public void DeclineConsent() => Parts.Consent.DeclineConsent();
}
