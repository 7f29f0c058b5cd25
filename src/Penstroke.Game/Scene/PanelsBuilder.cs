using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The modal panels over the playing screen, all hidden until their operations open them.</summary>
public static class PanelsBuilder
{
    private static readonly Vector2 Centre = Camera.CanvasSize / 2;

    public static void Build(Scene scene, GameManager manager)
    {
        var canvas = UiFactory.Canvas(scene, "Panels", 50);
        SettingsPanelBuilder.Build(scene, canvas, manager);
        BuildStore(scene, canvas, manager);
        manager.noconnectPanel = Notice(scene, canvas, "NoConnectPanel", "No connection", "Videos need the internet. Check your connection and try again.");
        manager.failadsPanel = Notice(scene, canvas, "FailAdsPanel", "No video yet", "There is no video to watch right now. Try again in a moment.");
        BuildRate(scene, canvas, manager);
        BuildConsent(scene, canvas, manager);
        BuildCustomLevel(scene, canvas, manager);
    }

    private static void BuildStore(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "StorePanel", "Shop", new Vector2(900, 1300));
        manager.storePanel = panel;
        manager.shopBGColor = card.GetComponent<Image>()!;
        manager.buttonPenRandom = UiFactory.Button(scene, card, "RandomPen", new Vector2(Centre.X, Centre.Y + 300), new Vector2(560, 130), Palette.Accent,
            () => { }, "RANDOM PEN", GameSprites.Video()).GameObject;
        manager.buttonColorRandom = UiFactory.Button(scene, card, "RandomColor", new Vector2(Centre.X, Centre.Y + 300), new Vector2(560, 130), Palette.Sky,
            () => { }, "RANDOM COLOUR", GameSprites.Video()).GameObject;
        manager.buttonColorRandom.SetActive(false);
        UiFactory.Button(scene, card, "CloseStore", new Vector2(Centre.X, Centre.Y + 520), new Vector2(420, 130), Palette.Slate, manager.CloseStorePanel, "CLOSE");
    }

    private static GameObject Notice(Scene scene, GameObject canvas, string name, string title, string message)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, name, title, new Vector2(820, 560));
        UiFactory.Label(scene, card, "Message", message, new Vector2(Centre.X, Centre.Y - 20), 38, Palette.Muted, 740);
        UiFactory.Button(scene, card, "Ok", new Vector2(Centre.X, Centre.Y + 170), new Vector2(300, 120), Palette.Accent, () => panel.SetActive(false), "OK");
        return panel;
    }

    private static void BuildRate(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "RateUsPanel", "Enjoying Penstroke?", new Vector2(860, 620));
        manager.rateUsPanel = panel;
        var stars = new GameObject[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiFactory.Icon(scene, card, $"Star{i + 1}", VectorSprites.Star(Color.White, Color.White), new Vector2(Centre.X + (i - 2) * 140, Centre.Y + 10), 120, Palette.Track);
            star.BlocksClicks = true;
            stars[i] = star.GameObject;
        }

        (manager.star1, manager.star2, manager.star3, manager.star4, manager.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        UiFactory.Button(scene, card, "Later", new Vector2(Centre.X, Centre.Y + 200), new Vector2(300, 110), Palette.Slate, () => panel.SetActive(false), "LATER");
    }

    private static void BuildConsent(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "ConsentPanel", "Your privacy", new Vector2(880, 760));
        UiFactory.Label(scene, card, "Message", "We use your data to show ads and improve the game.", new Vector2(Centre.X, Centre.Y - 60), 38, Palette.Muted, 780);
        manager.GDPRUserConsentPanel = panel;
        manager.GDPRAcceptButton = UiFactory.Button(scene, card, "Accept", new Vector2(Centre.X, Centre.Y + 200), new Vector2(420, 130), Palette.Green, () => { }, "ACCEPT");
    }

    private static void BuildCustomLevel(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "CustomLevelPanel", "Play level", new Vector2(760, 560));
        var fieldObject = scene.CreateObject("LevelField", card);
        fieldObject.Position = new Vector3(Centre.X, Centre.Y - 10, 0);
        manager.customLevelField = fieldObject.AddComponent(new InputField
        {
            Size = new Vector2(400, 120),
            Placeholder = "number",
            ContentType = InputContentType.IntegerNumber,
            CharacterLimit = 6,
            FontSize = 60,
            TextColor = Palette.Ink,
            BackgroundColor = Palette.Track,
        });
        UiFactory.Button(scene, card, "Go", new Vector2(Centre.X, Centre.Y + 170), new Vector2(300, 120), Palette.Accent, () =>
        {
            manager.StartGameCustomLevelPanel();
            panel.SetActive(false);
        }, "PLAY");
        canvas.AddComponent<CustomLevelPanelToggle>().panel = panel;
    }
}
