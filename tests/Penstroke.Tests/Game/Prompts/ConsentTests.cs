/*
 * Checks the consent panel from its first showing to later changes of mind: when it appears, what
 * it blocks, what an answer stores and passes to the ad service, and how it looks when reopened
 * from the settings. Fresh builds a game whose consent question is still open unless the given
 * store already holds an answer, and Accept, Part and OpenFromSettings drive the panel as a player
 * would. The preference store is the only thing carried between two games, so a test restarts by
 * calling Fresh twice with the same one. Closing is animated, so the stored answer changes before
 * the panel disappears.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class ConsentTests
{
    private const string PrivacyUrl = "https://penstroke.example/privacy";
    private const string TermsUrl = "https://penstroke.example/terms";

    private static readonly GameSettings WithPages = GameSettings.Default with
    {
        MaxLevelCount = 10,
        Ads = GameHarness.TestAds,
        PrivacyPolicyUrl = WebLink.Parse(PrivacyUrl, out _),
        TermsUrl = WebLink.Parse(TermsUrl, out _),
    };

    /// <summary>
    /// The panel needs both the setting on and no stored answer. Any stored value, whether 1 or 2,
    /// counts as answered and keeps it hidden, but only 1 gives the ad service consent.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, false)]
    public void The_panel_shows_at_start_only_while_unanswered_and_offered(bool isGdprOn, int? stored, bool shown)
    {
        var store = new InMemoryPreferenceStore();
        if (stored is { } value) store.SetInt(GamePreferences.IsGdprAcceptedKey, value);
        var game = Fresh(store, WithPages with { IsGdprOn = isGdprOn });
        game.Host.Step();

        var panel = game.Manager.GDPRUserConsentPanel;
        Assert.Equal(shown, panel.ActiveSelf);
        // HasKey separates a missing answer from a stored number, so this also proves that merely
        // showing the panel writes nothing.
        Assert.Equal(stored, store.HasKey(GamePreferences.IsGdprAcceptedKey) ? store.GetInt(GamePreferences.IsGdprAcceptedKey) : null);
        Assert.Equal(stored == 1, game.Ads.HasUserConsent);
        if (!shown) return;
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.True(game.Manager.GDPRAcceptButton.Interactable);
        Assert.False(Part(game, "Decline").ActiveSelf);
    }

    [Fact]
    public void While_the_panel_shows_nothing_beneath_it_can_be_pressed_or_drawn_on()
    {
        var game = Fresh(new InMemoryPreferenceStore(), WithPages);
        game.WaitOutLoading();
        Assert.True(game.Manager.GDPRUserConsentPanel.ActiveSelf);

        // The hint button would ask for a rewarded ad and Solve would draw across the level; both
        // are tried while the panel is up, and the checks below look for traces of either.
        game.Host.Click(game.Manager.buttonHint.GetComponent<Image>()!);
        game.Solve();
        Assert.Null(game.Host.Scene.FindComponent<DrawLine>()!.currentLine);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.DoesNotContain(game.Ads.Calls, c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));
        // The drag across the panel must not have marked points for the next line either.
        Assert.Equal(0, game.Checker.pointsAdded);

        Accept(game);
        // Waits slightly past the closing animation, since the panel stays active until its shrink
        // lands. The same Solve that did nothing before must now finish the level, which proves
        // that the panel was what stopped it.
        game.Host.StepSeconds(ConsentPrompt.CloseSeconds + 0.05);
        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
    }

    [Fact]
    public void Accepting_stores_1_tells_the_ad_service_at_once_and_shrinks_the_panel_away_once_however_often_it_is_pressed()
    {
        var store = new InMemoryPreferenceStore();
        var game = Fresh(store, WithPages);
        game.WaitOutLoading();
        var panel = game.Manager.GDPRUserConsentPanel;
        // The start already told the ad service about consent, so the record is emptied to leave
        // only the calls made by the two presses.
        game.Ads.Calls.Clear();

        Accept(game);
        // The second press comes with no frame in between, so the button has to stop responding
        // within the first press itself and not when the panel has gone.
        Accept(game);
        Assert.Equal(GamePreferences.ConsentAccepted, store.GetInt(GamePreferences.IsGdprAcceptedKey));
        Assert.Equal(["SetHasUserConsent(True)"], game.Ads.Calls);
        Assert.False(game.Manager.GDPRAcceptButton.Interactable);

        // InBack first swells a little, then shrinks to nothing; the panel goes when it lands.
        var largest = 0f;
        // Stops 0.15 seconds short of the end so that the panel can still be seen active; the 0.2
        // seconds after the loop then carry it past the landing.
        for (var t = 0.0; t < ConsentPrompt.CloseSeconds - 0.15; t += HeadlessHost.DefaultFrameSeconds)
        {
            game.Host.Step();
            largest = Math.Max(largest, panel.LocalScale.X);
        }

        Assert.True(largest > 1f, $"the panel should swell before it shrinks (largest scale {largest})");
        Assert.True(panel.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        // A tween left running could go on changing the panel's scale after it closed.
        Assert.Equal(0, game.Host.Scene.Tweens.Count);

        // Resetting the level must not bring the question back, because the stored answer outlives
        // the level.
        game.Manager.ResetLevel();
        game.Host.Step();
        Assert.False(game.Manager.GDPRUserConsentPanel.ActiveSelf);
    }

    /// <summary>
    /// Reading the pages is not an answer. Both links must go out in the order they were pressed,
    /// while the Accept button stays usable and the key stays absent.
    /// </summary>
    [Fact]
    public void The_page_links_open_their_addresses_and_leave_the_panel_open_and_nothing_stored()
    {
        var store = new InMemoryPreferenceStore();
        var game = Fresh(store, WithPages);
        game.WaitOutLoading();

        game.Host.Click(Part(game, "PrivacyPolicy").GetComponent<Image>()!);
        game.Host.Click(Part(game, "Terms").GetComponent<Image>()!);

        Assert.Equal([PrivacyUrl, TermsUrl], game.UrlOpener.Opened);
        Assert.True(game.Manager.GDPRUserConsentPanel.ActiveSelf);
        Assert.True(game.Manager.GDPRAcceptButton.Interactable);
        Assert.False(store.HasKey(GamePreferences.IsGdprAcceptedKey));
    }

    [Fact]
    public void Privacy_choices_take_consent_back_at_once_and_the_next_start_neither_asks_nor_passes_consent()
    {
        var store = new InMemoryPreferenceStore();
        var game = Fresh(store, WithPages);
        game.WaitOutLoading();
        Accept(game);
        game.Host.StepSeconds(1);

        game.Manager.SettingsPanel();
        game.Host.StepSeconds(0.5);
        game.Host.Click(game.Manager.settingsPanel.Find("Shade/Card/PrivacyChoices")!.GetComponent<Image>()!);
        var panel = game.Manager.GDPRUserConsentPanel;
        Assert.True(panel.ActiveSelf);
        // The earlier shrink left the scale at zero, so reopening has to restore it or the panel
        // would be active but invisible.
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(ConsentPrompt.AcceptedNote, Part(game, "Note").GetComponent<Text>()!.Content);
        game.Ads.Calls.Clear();

        game.Host.Click(Part(game, "Decline").GetComponent<Image>()!);
        Assert.Equal(GamePreferences.ConsentDeclined, store.GetInt(GamePreferences.IsGdprAcceptedKey));
        Assert.Equal(["SetHasUserConsent(False)"], game.Ads.Calls);
        game.Host.StepSeconds(1);
        Assert.False(panel.ActiveSelf);
        // The panel was opened from the settings, so closing it returns the player there.
        Assert.True(game.Manager.settingsPanel.ActiveSelf);

        // A decline is stored as an answer too, so the new game does not ask again, yet it still
        // reports no consent to the ad service.
        var restarted = Fresh(store, WithPages);
        restarted.Host.Step();
        Assert.False(restarted.Manager.GDPRUserConsentPanel.ActiveSelf);
        Assert.Equal(false, restarted.Ads.HasUserConsent);
    }

    public static TheoryData<string> WaysToOpenPrivacyChoicesAgain => ["after the first-start answer", "after a decline", "while it shrinks away"];

    // The shrink leaves the panel at scale 0; whatever the panel met before, Privacy choices look as in a run that never showed it.
    [Theory]
    [MemberData(nameof(WaysToOpenPrivacyChoicesAgain))]
    public void Privacy_choices_look_the_same_however_the_panel_was_answered_before(string way)
    {
        // Created without Fresh, so the consent question counts as answered and the panel has not
        // been shown or shrunk before. Its layout is the reference for the three cases.
        var untouched = GameHarness.Create(new InMemoryPreferenceStore(), WithPages);
        untouched.WaitOutLoading();
        OpenFromSettings(untouched);
        var expected = Layout(untouched);
        var accept = Part(untouched, "Accept").Position;
        var decline = Part(untouched, "Decline").Position;
        Assert.True(decline.X < accept.X && decline.Y == accept.Y, $"decline {decline} should stand left of accept {accept}");
        // Y grows downwards on this canvas, so a larger value means lower on the screen.
        Assert.True(accept.Y > Part(untouched, "Note").Position.Y + 100, "the buttons should stand below the note");

        var game = Fresh(new InMemoryPreferenceStore(), WithPages);
        game.WaitOutLoading();
        Accept(game);
        game.Host.StepSeconds(1);
        // The first case goes straight to the comparison with just the first answer behind it. The
        // others open and answer the panel once more, waiting a full second after a decline but
        // only half the closing time after an accept.
        if (way != "after the first-start answer")
        {
            OpenFromSettings(game);
            game.Host.Click(Part(game, way == "after a decline" ? "Decline" : "Accept").GetComponent<Image>()!);
            game.Host.StepSeconds(way == "after a decline" ? 1 : ConsentPrompt.CloseSeconds / 2);
        }

        OpenFromSettings(game);
        Assert.Equal(expected, Layout(game));
        // Comparing again a second later catches an animation from the earlier closing that would
        // move or shrink the panel after it had opened correctly.
        game.Host.StepSeconds(1);
        Assert.Equal(expected, Layout(game));
    }

    [Fact]
    public void Opened_from_the_settings_the_panel_hides_the_settings_card_entirely()
    {
        var game = GameHarness.Create(new InMemoryPreferenceStore(), WithPages);
        game.WaitOutLoading();
        OpenFromSettings(game);

        var settingsCard = game.Manager.settingsPanel.Find("Shade/Card")!.GetComponent<Image>()!;
        var consentCard = game.Manager.GDPRUserConsentPanel.Find("Card")!.GetComponent<Image>()!;
        var order = CanvasOrder.Elements(game.Host.Scene).ToList();
        var settingsParts = settingsCard.GameObject.GetComponentsInChildren<UiElement>();
        // A later place in the canvas order draws on top, so the consent card has to come after
        // the highest index among the settings card and its children.
        Assert.True(order.IndexOf(consentCard) > settingsParts.Max(order.IndexOf), "the consent card should draw above every part of the settings card");
        Vector2 half(UiElement e) => e.ScaledSize / 2;
        // Being on top is not enough to hide the card, so each of the four edges must also lie
        // strictly outside the matching settings edge. Equal edges fail.
        Assert.True(consentCard.Centre.Y - half(consentCard).Y < settingsCard.Centre.Y - half(settingsCard).Y
            && consentCard.Centre.Y + half(consentCard).Y > settingsCard.Centre.Y + half(settingsCard).Y
            && consentCard.Centre.X - half(consentCard).X < settingsCard.Centre.X - half(settingsCard).X
            && consentCard.Centre.X + half(consentCard).X > settingsCard.Centre.X + half(settingsCard).X,
            $"the consent card ({consentCard.ScaledSize}) should cover the settings card ({settingsCard.ScaledSize})");
    }

    private static void OpenFromSettings(GameHarness game)
    {
        game.Manager.SettingsPanel();
        game.Host.StepSeconds(0.5);
        game.Host.Click(game.Manager.settingsPanel.Find("Shade/Card/PrivacyChoices")!.GetComponent<Image>()!);
        game.Host.Step();
    }

    // Every piece of the panel, shown or not: where it is on the canvas, its scale there, and whether it is shown.
    private static List<string> Layout(GameHarness game)
    {
        var pieces = new List<string>();
        void Walk(GameObject piece, string path)
        {
            // Writing each piece as text with its path lets two layouts be compared as lists, and
            // a mismatch names the piece that differs. Parents come before their children, so
            // equal trees give equal order.
            pieces.Add($"{path}: {piece.Position} x{piece.LossyScale} {(piece.ActiveSelf ? "shown" : "hidden")}");
            foreach (var child in piece.Children) Walk(child, path + "/" + child.Name);
        }

        Walk(game.Manager.GDPRUserConsentPanel, "ConsentPanel");
        return pieces;
    }

    /// <summary>
    /// Turns off the harness's default of an answered question, without which the panel would not
    /// appear at start.
    /// </summary>
    private static GameHarness Fresh(InMemoryPreferenceStore store, GameSettings settings) =>
        GameHarness.Create(store, settings, consentAnswered: false);

    private static void Accept(GameHarness game) => game.Host.Click(game.Manager.GDPRAcceptButton.GetComponent<Image>()!);

    private static GameObject Part(GameHarness game, string name) => game.Manager.GDPRUserConsentPanel.Find("Card/" + name)!;
}
