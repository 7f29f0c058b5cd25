using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Every page the game opens comes from the settings and is checked there: a hostile address is never opened.</summary>
public class SafeLinkTests
{
    public static TheoryData<string, string> Hostile => new()
    {
        { "\"https://\"", "it is not an absolute URL" },
        { "\"penstroke.example/privacy\"", "it is not an absolute URL" },
        { "\"/privacy\"", "it is not an absolute URL" },
        { "\"http://penstroke.example/privacy\"", "it must be an https address, not http:" },
        { "\"file:///etc/passwd\"", "it must be an https address, not file:" },
        { "\"javascript:alert(1)\"", "it must be an https address, not javascript:" },
        { "\"market://details?id=com.penstroke\"", "it must be an https address, not market:" },
        { "\"; rm -rf ~\"", "it contains spaces or control characters" },
        { "\"$(touch /tmp/owned)\"", "it contains spaces or control characters" },
        { "\"`reboot`\"", "it is not an absolute URL" },
        { "\"|xterm\"", "it is not an absolute URL" },
        { "\"https://penstroke.example/a b\"", "it contains spaces or control characters" },
        { "\"https://penstroke.example/\\nrm\"", "it contains spaces or control characters" },
        { "\"https://user:secret@penstroke.example/\"", "it must not carry a user name or password" },
        { "\"\"", "it is empty" },
        { "42", "it must be a text" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_bad_address_is_logged_with_its_key_its_link_is_disabled_and_the_game_runs_without_opening_anything(string value, string problem)
    {
        var log = new RecordingLog();
        var settings = GameSettingsFile.Parse($$"""{ "WITH_NO_ADS": true, "privacyPolicyUrl": {{value}}, "termsUrl": {{value}}, "storeUrl": {{value}} }""", log);

        Assert.Equal((null, null, null), (settings.PrivacyPolicyUrl, settings.TermsUrl, settings.StoreUrl));
        foreach (var key in new[] { "privacyPolicyUrl", "termsUrl", "storeUrl" })
        {
            Assert.Contains(log.Lines, line => line.Contains($"\"{key}\" is unusable ({problem}); its link is disabled", StringComparison.Ordinal));
        }

        var game = GameHarness.Create(GameHarness.SeededStore(4), settings with { MaxLevelCount = 10 }, consentAnswered: false);
        game.Host.StepSeconds(0.1);
        game.Manager.OpenPrivacyChoices();
        game.Host.Step();
        var privacy = game.Manager.GDPRUserConsentPanel.Find("Card/PrivacyPolicy")!.GetComponent<Button>()!;
        var terms = game.Manager.GDPRUserConsentPanel.Find("Card/Terms")!.GetComponent<Button>()!;
        Assert.False(privacy.Interactable || terms.Interactable);
        game.Host.Click(privacy.GetComponent<Image>()!);
        game.Host.Click(terms.GetComponent<Image>()!);
        game.Manager.GoToGDPRPrivacyPage();
        game.Manager.GoToGDPRTermsPage();
        game.Manager.GetUserConsentForGDPR();

        game.WaitOutLoading();
        game.Host.StepSeconds(1.05);
        game.Manager.ChangeColor5();

        Assert.Empty(game.UrlOpener.Opened);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Contains("LEVEL_4_LOADED", game.Analytics.EventNames);
    }

    [Theory]
    [InlineData("https://penstroke.example/privacy", "https://penstroke.example/privacy")]
    [InlineData("HTTPS://Penstroke.Example/Terms?lang=tr#top", "https://penstroke.example/Terms?lang=tr#top")]
    [InlineData("https://penstroke.example/$(x)", "https://penstroke.example/$(x)")]
    public void A_good_address_is_kept_as_one_absolute_https_address(string text, string opened)
    {
        Assert.Equal(opened, WebLink.Parse(text, out var problem)?.ToString());
        Assert.Equal("", problem);
    }
}
