/*
 * Runs the same start-up twice, with only the no-ads setting changed, and compares the consent
 * panel, the settings card's privacy entry and the level-end payout button.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The ad-free game offers nothing that belongs to the ads: no consent to answer, no video to promise.</summary>
public class AdFreeGameTests
{
    [Theory]
    [InlineData(false, true, LevelEndBuilder.VideoPayoutTitle, "video")]
    [InlineData(true, false, LevelEndBuilder.TriplePayoutTitle, "coin")]
    public void Consent_and_the_video_payout_belong_to_the_game_with_ads(bool withNoAds, bool asksConsent, string payoutTitle, string payoutIcon)
    {
        var store = new InMemoryPreferenceStore();
        // Consent is switched on and ad settings are supplied in both cases, so only WithNoAds can
        // make the difference. Without consentAnswered: false the harness would store a yes, and
        // the key check below would fail.
        var game = GameHarness.Create(store, GameSettings.Default with { WithNoAds = withNoAds, IsGdprOn = true, Ads = GameHarness.TestAds },
            consentAnswered: false);
        game.WaitOutLoading();

        Assert.Equal(asksConsent, game.Manager.GDPRUserConsentPanel.ActiveSelf);
        Assert.False(store.HasKey(GamePreferences.IsGdprAcceptedKey));
        if (asksConsent) game.Host.Click(game.Manager.GDPRAcceptButton.GetComponent<Image>()!);
        game.Host.StepSeconds(1);

        // The privacy entry is read through ActiveInHierarchy, which is false under a closed
        // panel, so the settings must be open first.
        game.Manager.SettingsPanel();
        game.Host.StepSeconds(0.5);
        var privacyChoices = game.Manager.settingsPanel.Find("Shade/Card/PrivacyChoices")!;
        Assert.Equal(asksConsent, privacyChoices.ActiveInHierarchy);

        var payout = game.Manager.gold30Button;
        Assert.Equal(payoutTitle, payout.Find("Title")!.GetComponent<Text>()!.Content);
        // Images without a sprite are dropped, and Single fails unless exactly one named picture
        // remains, hidden ones included.
        Assert.Equal(payoutIcon, payout.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite?.Name).OfType<string>().Single());
    }
}
