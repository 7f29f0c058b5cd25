/*
 * Assembles the canvas of modal panels and wires them to the objects that operate them. Build
 * delegates the settings, shop, gift and reminder panels to their own builders and makes the
 * notices, the rating, consent and level-number panels here. GameManager is the shared state: the
 * builders store panels and buttons in its fields, and AddKeys reads several of them back, so it
 * has to run after the panels exist. The order of creation is also the drawing order, which the
 * keyboard list repeats.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The modal panels over the playing screen, all hidden until their operations open them.</summary>
public static class PanelsBuilder
{
    /// <summary>
    /// Children are placed in canvas coordinates, not relative to their card, so offsets from this
    /// point position them; a larger Y is further down.
    /// </summary>
    private static readonly Vector2 Centre = Camera.CanvasSize / 2;

    /// <summary>Builds the panels; the consent panel's parts go back to the scene builder for its prompt.</summary>
    public static ConsentView Build(Scene scene, GameManager manager, AdsManager ads, ProgressGiftController gift, GamePreferences preferences,
        ReminderChoice reminders)
    {
        // Sort order 50 puts these panels above the stroke feedback's canvas (30) and below the
        // loading panel's (100).
        var canvas = UiFactory.Canvas(scene, "Panels", 50);
        var settingsCard = SettingsPanelBuilder.Build(scene, canvas, manager, reminders);
        // Takes the row the settings card keeps free between its outcome line and CLOSE; 560 × 120
        // is the size that row is reserved for.
        var privacyChoices = UiFactory.Button(scene, settingsCard, "PrivacyChoices", new Vector2(Centre.X, SettingsPanelBuilder.SpareRowY), new Vector2(560, 120),
            Palette.Sky, manager.OpenPrivacyChoices, "Privacy choices", fontSize: 48);
        // No ad service runs in the ad-free game, so there is no consent to give or take back.
        privacyChoices.GameObject.SetActive(!manager.WITH_NO_ADS);
        ShopPanelBuilder.Build(scene, canvas, manager, ads, preferences);
        GiftPanelBuilder.Build(scene, canvas, gift);
        manager.noconnectPanel = Notice(scene, canvas, "NoConnectPanel", "No connection", "Videos need the internet. Check your connection and try again.");
        manager.failadsPanel = Notice(scene, canvas, "FailAdsPanel", "No video yet", "There is no video to watch right now. Try again in a moment.");
        BuildRate(scene, canvas, manager);
        var question = ReminderQuestionBuilder.Build(scene, canvas, reminders, manager, preferences, ads.ads);
        var consent = BuildConsent(scene, canvas, manager);
        var customLevel = BuildCustomLevel(scene, canvas, manager);
        // Last, so it shows over whichever panel asked for the page.
        var linkNotice = Notice(scene, canvas, "LinkFailurePanel", LinkFailureNotice.Title, LinkFailureNotice.NoBrowserMessage);
        // Sits on the canvas and not on the panel it opens, which starts hidden. The message is
        // looked up by path, so renaming "Message" in Notice would make this lookup yield null.
        canvas.AddComponent(new LinkFailureNotice
        {
            opener = scene.Services.UrlOpener, panel = linkNotice, message = linkNotice.Find("Card/Message")!.GetComponent<Text>()!,
        });
        // Needs the panels above to be built: it reads their fields at once, and a field not yet
        // filled would enter the list as null.
        var keys = AddKeys(canvas, manager, gift, customLevel, question, linkNotice);
        // The question gets the other panels of the keyboard list, with its own filtered out by
        // reference. A panel left out of that list is therefore unknown to the question too.
        question.otherPanels = [.. keys.panels.Where(p => p.Panel != question.panel)];
        return consent;
    }

    // In drawing order, so the last open one is the one on top. The settings panel counts as open while
    // its close button shows; the consent panel takes no key, since it needs an answer.
    private static PanelKeys AddKeys(GameObject canvas, GameManager manager, ProgressGiftController gift, GameObject customLevel, ReminderQuestion question,
        GameObject linkNotice)
    {
        // Gives null when the path or its button is missing, so a renamed child silently leaves
        // Enter without a button.
        Button? ButtonAt(GameObject panel, string path) => panel.Find(path)?.GetComponent<Button>();
        // Esc hides the panel just as its OK button does, and Enter goes to that button.
        KeyboardPanel Notice(GameObject panel) => new(panel, () => panel.SetActive(false), ButtonAt(panel, "Card/Ok"));
        return canvas.AddComponent(new PanelKeys
        {
            panels =
            [
                new KeyboardPanel(manager.settingsButton2, manager.SettingsPanelClose, null),
                new KeyboardPanel(manager.storePanel, manager.CloseStorePanel, null),
                new KeyboardPanel(gift.getGiftPanel, GiftPanelBuilder.EscapeKey(gift), null, GiftPanelBuilder.EnterKey(gift)),
                Notice(manager.noconnectPanel),
                Notice(manager.failadsPanel),
                new KeyboardPanel(manager.rateUsPanel, manager.CloseRate, null),
                ReminderQuestionBuilder.Keys(question),
                new KeyboardPanel(manager.GDPRUserConsentPanel, null, null),
                new KeyboardPanel(customLevel, () => customLevel.SetActive(false), ButtonAt(customLevel, "Card/Go")),
                Notice(linkNotice),
            ],
        });
    }

    /// <summary>
    /// Builds a message with a single OK button that only hides the panel. The child names
    /// "Message" and "Ok" are looked up elsewhere in this class, so they must stay as they are.
    /// </summary>
    private static GameObject Notice(Scene scene, GameObject canvas, string name, string title, string message)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, name, title, new Vector2(820, 560));
        UiFactory.Label(scene, card, "Message", message, new Vector2(Centre.X, Centre.Y - 20), 38, Palette.Muted, 740);
        UiFactory.Button(scene, card, "Ok", new Vector2(Centre.X, Centre.Y + 170), new Vector2(300, 120), Palette.Accent, () => panel.SetActive(false), "OK");
        return panel;
    }

    private static void BuildRate(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "RateUsPanel", "Enjoying Penstroke?", new Vector2(880, 720));
        manager.rateUsPanel = panel;
        UiFactory.Label(scene, card, "Message", "Tap a star to rate the game.", new Vector2(Centre.X, Centre.Y - 140), 44, Palette.Muted, 780);
        // The position in this array is the star's number less one: ChangeColor1 goes to Star1 at
        // the left, ChangeColor5 to Star5 at the right.
        var choices = new Action[] { manager.ChangeColor1, manager.ChangeColor2, manager.ChangeColor3, manager.ChangeColor4, manager.ChangeColor5 };
        var stars = new GameObject[choices.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            // Offsets run from (0 - 2) * 150 = -300 to (4 - 2) * 150 = 300, which centres the row
            // for exactly five stars. The sprite is white so that the colour laid over it shows
            // unchanged.
            var star = UiFactory.Icon(scene, card, $"Star{i + 1}", VectorSprites.Star(Color.White, Color.White), new Vector2(Centre.X + (i - 2) * 150, Centre.Y + 10), 130, Palette.Track);
            star.BlocksClicks = true;
            star.GameObject.AddComponent<Button>().OnClick.AddListener(choices[i]);
            stars[i] = star.GameObject;
        }

        (manager.star1, manager.star2, manager.star3, manager.star4, manager.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        UiFactory.Button(scene, card, "Later", new Vector2(Centre.X - 200, Centre.Y + 220), new Vector2(340, 120), Palette.Slate, manager.CloseRate, "LATER", fontSize: 46);
        UiFactory.Button(scene, card, "RateThisApp", new Vector2(Centre.X + 200, Centre.Y + 220), new Vector2(340, 120), Palette.Accent, manager.RateThisApp,
            "RATE THE APP", fontSize: 46);
    }

    // Taller than the settings card, so Privacy choices opened from the settings hides that card entirely.
    private static readonly Vector2 ConsentCardSize = new(920, SettingsPanelBuilder.CardSize.Y + 60);

    private static ConsentView BuildConsent(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "ConsentPanel", "Your privacy", ConsentCardSize);
        UiFactory.Label(scene, card, "Message",
            "Penstroke is free thanks to ads. May our ad service use information about your device and how you play to choose the ads you see?",
            new Vector2(Centre.X, Centre.Y - 330), 50, Palette.Ink, 800);
        UiFactory.Label(scene, card, "Refusal", "Without your consent you can still play; the ads are then not chosen for you.",
            new Vector2(Centre.X, Centre.Y - 100), 44, Palette.Muted, 800);
        var privacy = UiFactory.Button(scene, card, "PrivacyPolicy", new Vector2(Centre.X - 200, Centre.Y + 60), new Vector2(370, 110), Palette.Sky,
            manager.GoToGDPRPrivacyPage, "Privacy policy", fontSize: 44);
        var terms = UiFactory.Button(scene, card, "Terms", new Vector2(Centre.X + 200, Centre.Y + 60), new Vector2(370, 110), Palette.Sky,
            manager.GoToGDPRTermsPage, "Terms of use", fontSize: 44);
        var note = UiFactory.Label(scene, card, "Note", ConsentPrompt.FirstAskNote, new Vector2(Centre.X, Centre.Y + 230), 40, Palette.Muted, 840);
        var buttonsY = Centre.Y + 470;
        var decline = UiFactory.Button(scene, card, "Decline", new Vector2(Centre.X - 210, buttonsY), new Vector2(380, 130), Palette.Slate,
            manager.DeclineConsent, "DECLINE");
        // Hidden at first, so ACCEPT stands alone in the middle; the returned view holds what is
        // needed to show both.
        decline.GameObject.SetActive(false);
        manager.GDPRUserConsentPanel = panel;
        manager.GDPRAcceptButton = UiFactory.Button(scene, card, "Accept", new Vector2(Centre.X, buttonsY), new Vector2(380, 130), Palette.Green,
            manager.GetUserConsentForGDPR, "ACCEPT");
        // Read while ACCEPT is still centred. The second position handed over lies 210 to the
        // right, mirroring DECLINE at 210 to the left: centres 420 apart with buttons 380 wide
        // leave a gap of 40.
        var acceptAlone = manager.GDPRAcceptButton.GameObject.LocalPosition;
        return new ConsentView(panel, manager.GDPRAcceptButton, decline, privacy, terms, note, acceptAlone, acceptAlone + new Vector3(210, 0, 0));
    }

    private static GameObject BuildCustomLevel(Scene scene, GameObject canvas, GameManager manager)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "CustomLevelPanel", "Play level", new Vector2(760, 560));
        var fieldObject = scene.CreateObject("LevelField", card);
        fieldObject.Position = new Vector3(Centre.X, Centre.Y - 55, 0);
        // Six characters allow at most 999999, which fits an int with ease.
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
        var message = UiFactory.Label(scene, card, "Message", "", new Vector2(Centre.X, Centre.Y + 75), 36, Palette.Ink, 680);
        // Lives on the canvas because the panel itself starts hidden, and is created before the
        // PLAY button, whose click calls its Play method.
        var toggle = canvas.AddComponent(new CustomLevelPanelToggle { panel = panel, message = message, manager = manager });
        UiFactory.Button(scene, card, "Go", new Vector2(Centre.X, Centre.Y + 195), new Vector2(300, 110), Palette.Accent, toggle.Play, "PLAY");
        UiFactory.Button(scene, card, "Close", new Vector2(Centre.X + 300, Centre.Y - 200), new Vector2(90, 90), Palette.Slate, () => panel.SetActive(false),
            icon: SettingsSprites.Cross(Color.White));
        return panel;
    }
}
