/*
 * Wires the plain classes behind the game manager by constructor, in one pass, and returns them
 * bundled as one GameParts. The scene objects come from the manager's fields, which the HUD,
 * level-end, panel and loading-panel builders fill, so those must all have run first. The caller
 * then stores the result in the manager's Parts and takes Levels from it for line drawing and the
 * level-end presenter. Inside, the order follows the constructors: a part is made before whichever
 * part receives it.
 */
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Makes the classes behind the game manager from the objects the scene builder made and the
/// services the host gave, handing each exactly what it uses.
/// </summary>
public static class GamePartsBuilder
{
    /// <summary>The scene's other components that the game manager's concerns call.</summary>
    public sealed record Components(SFXMenager Sound, AdsManager Ads, ProgressGiftController Gift);

    public static GameParts Build(Scene scene, GameManager manager, GamePreferences preferences, GameSettings settings,
        GameServices services, Components components, ConsentView consentView)
    {
        var platform = scene.Services;
        var wallet = new Wallet(preferences, manager, manager, GameManager.State,
            new WalletView(manager.textMoney, manager.goldBG, manager.goldImagesRoot, manager.goldImageLists, manager.gold10Button, manager.gold30Button,
                manager.buttonNextLevel),
            components.Sound, services.Analytics, platform.Log);
        var hints = new HintsAndSkips(scene, manager.buttonHint, manager, GameManager.State, preferences, components.Sound, services.Analytics, platform.Log);
        // ShowGiftOnScreen is handed over as a delegate, not called here, so the manager's Parts
        // may still be unset at this point.
        var shop = new Shop(manager, preferences, GameManager.State, new ShopView(manager.storePanel, manager.shopBGColor, manager.penShopBGColor,
                manager.colorShopBGColor, manager.buttonPenRandom, manager.buttonColorRandom, manager.penShopButtons, manager.lineColorShopButtons,
                manager.lineMaterial, manager.penImageHandler, manager.penSpriteList, manager.penColorList),
            components.Sound, platform.Random, platform.Log, manager.ShowGiftOnScreen);
        // Takes the same pen and colour lists as the shop, so an index means the same entry in
        // both.
        var giftPicture = new GiftRewardPicture(components.Gift.rewardType1.GetComponent<Image>()!, manager.penSpriteList, manager.penColorList, manager.dotSprite);
        var toggles = new SettingsPanelToggles(preferences, components.Sound, new SettingsPanelView(
            AnimatorOf(manager.settingsPanel), AnimatorOf(manager.settingsButton), AnimatorOf(manager.settingsButton2),
            new SettingsPair(manager.buttonSoundOn, manager.buttonSoundOff),
            new SettingsPair(manager.buttonMusicOn, manager.buttonMusicOff),
            new SettingsPair(manager.buttonVibrationOn, manager.buttonVibrationOff)));
        // The consent flag comes from the manager, not from the settings: it is already combined
        // with the ad-free switch, so IsGdprOn true with WithNoAds true arrives here as false.
        var consent = new ConsentPrompt(scene.Tweens, consentView, preferences, services.Ads, platform.UrlOpener, platform.Log, manager.isGDPROn,
            settings.PrivacyPolicyUrl, settings.TermsUrl);
        // List order is the star order: star1 lands at index 0, star5 at index 4.
        var stars = new[] { manager.star1, manager.star2, manager.star3, manager.star4, manager.star5 }.Select(s => s.GetComponent<Image>()!).ToList();
        var rate = new RatePrompt(manager, manager.rateUsPanel, stars, RateMessage(manager.rateUsPanel), manager.color, services.RateDialog, platform.UrlOpener, platform.Log, settings.StoreUrl);
        var view = new LevelCycleView(manager.textLevelCounter, manager.buttonHint, manager.buttonSkip, manager.buttonNextLevel,
            manager.finishPanel, manager.correctTickImage, manager.confettiTemplate,
            manager.customLevelField);
        // Needs the wallet, hints and rate prompt made above.
        var levels = new LevelCycle(scene, preferences, services.Analytics, platform.Log, GameManager.State, view, settings.MaxLevelCount, settings.CustomLevel,
            new LevelCycleParts(components.Ads, components.Gift, components.Sound, wallet, hints, rate));
        // Comes after the levels, wallet, shop, toggles and consent because it receives them all.
        var startUp = new StartUp(manager, platform.Display, services.Analytics, services.PushMessaging, platform.Log, preferences, settings,
            manager.loadingPanel, new StartUpParts(levels, wallet, shop, toggles, consent, components.Ads));
        var connection = new ConnectionCheck(platform.Network, manager.noconnectPanel);
        return new GameParts(startUp, levels, wallet, hints, shop, components.Gift, giftPicture, toggles, consent, rate, connection);
    }

    /// <summary>
    /// Looks the text up by its path under the panel, so renaming "Card" or "Message" there stops
    /// the scene build with this exception.
    /// </summary>
    private static Text RateMessage(GameObject panel) =>
        panel.Find("Card/Message")?.GetComponent<Text>() ?? throw new InvalidOperationException($"{panel.Name} has no message line.");

    /// <summary>
    /// Fails while the scene is built, naming the object, rather than at the first trigger.
    /// </summary>
    private static Animator AnimatorOf(GameObject gameObject) =>
        gameObject.GetComponent<Animator>() ?? throw new InvalidOperationException($"{gameObject.Name} has no animator for its triggers.");
}
