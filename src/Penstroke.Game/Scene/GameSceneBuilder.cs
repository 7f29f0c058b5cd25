using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Builds the game's one scene: every object, every value and reference a scene editor would set,
/// every button's binding, and the classes behind the game manager. Levels come from the scene's
/// resources by name. Every service is handed in by the host; none is made up here.
/// </summary>
public sealed class GameSceneBuilder(GameSettings settings, GameServices gameServices, GameAudio audio) : ISceneBuilder
{
    public GameSettings Settings { get; } = settings;

    public void Build(Scene scene)
    {
        scene.Services.EnsureComplete();
        gameServices.EnsureComplete();
        var preferences = new GamePreferences(scene.Services.Preferences);

        var world = BuildWorld(scene, out var penHandle);
        var manager = world.AddComponent<GameManager>();
        ApplySettings(manager);
        manager.lineMaterial = new Material { Color = Palette.LineColors[0] };
        manager.penColorList.AddRange(Palette.LineColors);
        manager.penSpriteList.AddRange(PenSprites.All());
        manager.penImageHandler = penHandle.GetComponent<SpriteRenderer>()!;
        manager.dotSprite = GameSprites.Dot(Color.White);
        manager.confettiTemplate = ConfettiTemplate();
        manager.color = Palette.Gold;

        var drawLine = world.AddComponent<DrawLine>();
        drawLine.lineTemplate = LineTemplate(manager.lineMaterial);
        drawLine.penHandler = penHandle;

        var sound = audio.AddTo(scene.CreateObject("Sound", world), preferences);
        drawLine.feedback = StrokeFeedbackBuilder.Build(scene, world, sound);
        var ads = world.AddComponent(new AdsManager
        {
            ads = gameServices.Ads,
            analytics = gameServices.Analytics,
            attribution = gameServices.Attribution,
            socialEvents = gameServices.SocialEvents,
            preferences = preferences,
            settings = Settings.Ads,
            gameManager = manager,
            sound = sound,
            rewards = manager,
        });
        world.AddComponent(new RemoteConfigFetcher { remoteConfig = gameServices.RemoteConfig, preferences = preferences });
        // The reminders' texts, in the player's language, chosen once as the scene starts.
        var notificationTexts = world.AddComponent(new NotificationTexts { systemLanguage = scene.Services.Language });
        world.AddComponent(new MobileNotificationManager
        {
            notifications = gameServices.LocalNotifications, notificationTexts = notificationTexts, clock = scene.Services.Clock, random = scene.Services.Random,
        });
        var gift = world.AddComponent(new ProgressGiftController
        {
            preferences = preferences,
            gifts = manager,
            ads = ads,
            progressAmountPercent = Settings.ProgressAmountPercent,
        });

        // The video buttons bind to the ad manager, which alone grants what they ask for.
        var hud = UiFactory.Canvas(scene, "Hud", 10);
        HudBuilder.Build(scene, hud, manager, ads);
        var levelEnd = LevelEndBuilder.Build(scene, hud, manager, ads, gift);
        // The player's reminder choice; the settings switch and the question are built onto it.
        var reminders = world.AddComponent(new ReminderChoice
        {
            preferences = preferences, timer = gameServices.ReminderTimer, dispatcher = scene.Services.Dispatcher, sound = sound,
            buildSetting = Settings.ReminderTimer,
        });
        var consent = PanelsBuilder.Build(scene, manager, ads, gift, preferences, reminders);
        manager.loadingPanel = LoadingPanelBuilder.Build(scene);
        // A reload builds the scene at the end of a frame that is then drawn before the start-up runs:
        // the panel the start-up is about to show must already cover that frame.
        manager.loadingPanel.SetActive(!Settings.CustomLevel);

        manager.Parts = GamePartsBuilder.Build(scene, manager, preferences, Settings, gameServices, new GamePartsBuilder.Components(sound, ads, gift), consent);
        drawLine.level = manager.Parts.Levels;
        levelEnd.level = manager.Parts.Levels;
    }

    private void ApplySettings(GameManager manager)
    {
        manager.MAX_LEVEL_COUNT = Settings.MaxLevelCount;
        manager.WITH_NO_ADS = Settings.WithNoAds;
        manager.customLevel = Settings.CustomLevel;
        manager.customLevelNum = Settings.CustomLevelNum;
        // Consent is asked for the ad service; the ad-free game runs none.
        manager.isGDPROn = Settings.IsGdprOn && !Settings.WithNoAds;
    }

    private static GameObject BuildWorld(Scene scene, out GameObject penHandle)
    {
        var world = scene.CreateObject("Game");
        var background = scene.CreateObject("Background", world);
        var paper = background.AddComponent<ShapeRenderer>();
        paper.SortingOrder = -100;
        paper.Shapes.Add(new RectShape(Vector2.Zero, new Vector2(8, 12), 0, Palette.Paper));

        penHandle = scene.CreateObject("PenHandle", world);
        penHandle.AddComponent(new SpriteRenderer { SortingOrder = 30 });
        penHandle.SetActive(false);
        return world;
    }

    /// <summary>
    /// A line's end past the level's length: half as wide, grey and dashed, so it reads as "not this"
    /// in any line colour and to any eye, by its shape as much as by its colour.
    /// </summary>
    public static readonly LineTailStyle PastTheLimit = new(0.07f, Palette.PastTheLimit, DashLength: 0.12f, GapLength: 0.2f);

    private static ObjectTemplate LineTemplate(Material material) => new("Line", (_, root) =>
    {
        var line = root.AddComponent(new LineRenderer { Width = 0.14f, SharedMaterial = material, SortingOrder = 20, TailStyle = PastTheLimit });
        line.PositionCount = 2;
        root.AddComponent<EdgeCollider2D>();
    });

    private static ObjectTemplate ConfettiTemplate() => new("Confetti", (_, root) =>
    {
        root.AddComponent<Canvas>().SortOrder = 20;
        root.AddComponent<Confetti>();
    });
}
