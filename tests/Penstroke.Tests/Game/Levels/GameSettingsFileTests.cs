/*
 * Checks how GameSettingsFile turns the settings JSON into GameSettings and what it logs about
 * values it cannot use. The rule under test is that a bad value costs no more than itself: it
 * falls back to its default, the rest is kept, and ads stay on unless the file switches them off.
 * The Json helper puts a full set of well-formed ad keys in front of the text under test, so that
 * missing keys add no log lines. Results are compared as whole settings values, and the log lines
 * by their wording.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class GameSettingsFileTests
{
    /// <summary>
    /// Part of the line expected in the log when the defaults are used and hence no ad key is set.
    /// </summary>
    private const string NoAdReady = "no ad key, id or token is set, so no ad is ready this run";
    /// <summary>
    /// A well-formed key for the tests. The test of malformed keys also checks that its opening
    /// characters do not turn up in the log.
    /// </summary>
    private const string SecretKey = "fbMaigAxtfmMDjOTFUZFZafgalKPPS4m2mZ4ch4U_tvVkjjzNtSJEdtRlVxGUs8fn167Od7l-UoWtvLmB12IlX";

    // Every ad key well formed, so a case can spoil or drop just one.
    private static readonly Dictionary<string, string> GoodAdKeys = new()
    {
        ["AdSdkKey"] = SecretKey,
        ["InterstitialAdUnitId"] = "2a2f796790addcf8",
        ["RewardedAdUnitId"] = "d1dc091509bce418",
        ["BannerAdUnitId"] = "870d278b90626221",
        ["InterstitialShownEventToken"] = "c8ycl7",
        ["RewardedShownEventToken"] = "pvvsmf",
        ["PenColorRewardEventToken"] = "g1tn95",
    };

    /// <summary>
    /// The same values as in GoodAdKeys, as the parser should return them; a change to one must be
    /// made to the other.
    /// </summary>
    private static readonly AdSettings GoodAds = AdSettings.Default with
    {
        AdSdkKey = SecretKey,
        InterstitialAdUnitId = "2a2f796790addcf8",
        RewardedAdUnitId = "d1dc091509bce418",
        BannerAdUnitId = "870d278b90626221",
        InterstitialShownEventToken = "c8ycl7",
        RewardedShownEventToken = "pvvsmf",
        PenColorRewardEventToken = "g1tn95",
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly RecordingLog _log = new();

    [Fact]
    public void The_shipped_settings_read_cleanly_with_ads_on()
    {
        var settings = GameSettingsFile.Read(LevelFixtures.AssetSource, _log);

        // An empty log shows that no key in the shipped file is unknown, missing or malformed.
        Assert.Empty(_log.Lines);
        Assert.Equal(60, settings.MaxLevelCount);
        Assert.False(settings.WithNoAds);
        Assert.Equal("https://penstroke.example/shop", settings.Ads.ClickUrl);
    }

    [Theory]
    [InlineData("", "is malformed: not valid JSON")]
    [InlineData("{ \"MAX_LEVEL_COUNT\": ", "is malformed: not valid JSON")]
    [InlineData("[10]", "is malformed: expected a JSON object")]
    public void A_file_that_is_not_an_object_gives_the_defaults_and_keeps_ads_on(string json, string expected)
    {
        Assert.Equal(GameSettings.Default, GameSettingsFile.Parse(json, _log));
        // Collection also fixes the number and order of the lines: first what is wrong with the
        // file, then that no ad is ready.
        Assert.Collection(_log.Lines, line => Assert.Contains(expected, line), line => Assert.Contains(NoAdReady, line));
    }

    [Fact]
    public void A_bad_or_unknown_key_costs_only_itself()
    {
        var settings = GameSettingsFile.Parse(Json("""
            "MAX_LEVEL_COUNT": 0, "WITH_NO_ADS": "yes", "customLevel": true, "customLevelNum": 4, "isGDPROn": false, "maxLevelCount": 3
            """), _log);

        // The two bad values keep their defaults, while the three good ones after them are still
        // applied. "maxLevelCount" does not count as a spelling of "MAX_LEVEL_COUNT", so its 3 is
        // ignored and logged as unknown.
        Assert.Equal(GameSettings.Default with { CustomLevel = true, CustomLevelNum = 4, IsGdprOn = false, Ads = GoodAds }, settings);
        Assert.Collection(
            _log.Lines,
            line => Assert.Contains("\"MAX_LEVEL_COUNT\" has the unusable value 0", line),
            line => Assert.Contains("\"WITH_NO_ADS\" has the unusable value \"yes\"", line),
            line => Assert.Contains("unknown key \"maxLevelCount\"", line));
    }

    /// <summary>
    /// Both ends, 1 to 100, are judged on the raw JSON value: 7.5 is refused rather than rounded,
    /// and a 7 in quotes is refused because it is text.
    /// </summary>
    [Theory]
    [InlineData("10", 10, false)]
    [InlineData("100", 100, false)]
    [InlineData("0", ProgressGiftController.DefaultStepPercent, true)]
    [InlineData("101", ProgressGiftController.DefaultStepPercent, true)]
    [InlineData("7.5", ProgressGiftController.DefaultStepPercent, true)]
    [InlineData("\"7\"", ProgressGiftController.DefaultStepPercent, true)]
    public void The_gift_step_is_a_whole_percent_from_one_to_a_hundred(string value, int step, bool logged)
    {
        var settings = GameSettingsFile.Parse(Json($"\"progressAmountPercent\": {value}"), _log);

        Assert.Equal(step, settings.ProgressAmountPercent);
        Assert.Equal(logged, _log.Lines.Any(l => l.Contains("\"progressAmountPercent\" has the unusable value", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The setting has three states. A value that is not a JSON boolean, such as 1 or "on", is
    /// logged and leaves it null, the same as the default.
    /// </summary>
    [Theory]
    [InlineData("true", true, false)]
    [InlineData("false", false, false)]
    [InlineData("\"on\"", null, true)]
    [InlineData("1", null, true)]
    public void The_reminder_timer_switch_is_on_off_or_left_alone(string value, bool? wanted, bool logged)
    {
        var settings = GameSettingsFile.Parse(Json($"\"reminderTimer\": {value}"), _log);

        Assert.Equal(wanted, settings.ReminderTimer);
        Assert.Equal(logged, _log.Lines.Any(l => l.Contains("\"reminderTimer\" has the unusable value", StringComparison.Ordinal)));
        Assert.Null(GameSettings.Default.ReminderTimer);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_with_ads_on_and_says_none_is_ready()
    {
        // The in-memory assets hold no files, so the read fails and two lines are expected: one
        // for the file and one for the ads.
        Assert.Equal(GameSettings.Default, GameSettingsFile.Read(new InMemoryAssets(), _log));
        Assert.False(GameSettings.Default.WithNoAds);
        Assert.Collection(_log.Lines, line => Assert.Contains("settings.json could not be read", line), line => Assert.Contains(NoAdReady, line));
    }

    /// <summary>
    /// The value column is raw JSON, which lets a case pass a bare number; null drops the key
    /// altogether. The last column is what the log says the run goes without.
    /// </summary>
    [Theory]
    [InlineData("AdSdkKey", "\"short\"", "\"AdSdkKey\" is malformed: it must be 86 characters of letters, digits", "the ad service cannot start")]
    [InlineData("AdSdkKey", "\"fbMangXcwpeHJrHVQCITQbthyxVPRQ3h6hY3ca0Q+vfRqezrQlBGXwkZjXmRKn8eu297Qz8n-NnNgzStR32BzW\"", "\"AdSdkKey\" is malformed", "no ad is ready")]
    [InlineData("AdSdkKey", "86", "\"AdSdkKey\" is malformed", "no ad is ready")]
    [InlineData("AdSdkKey", "\"fbMangXcwpeHJrHVQCITQbthyxVPRQ3h6hY3ca0Q_vfRqezrQlBGXwkZjXmRKn8eu297Qz8n-NnNgzStR32Bz\\ud800\"", "\"AdSdkKey\" is malformed", "no ad is ready")]
    [InlineData("AdSdkKey", null, "\"AdSdkKey\" is missing", "no ad is ready")]
    [InlineData("InterstitialAdUnitId", "\"2A2F796790ADDCF8\"", "\"InterstitialAdUnitId\" is malformed: it must be 16 lowercase hexadecimal digits", "no interstitial is ready")]
    [InlineData("RewardedAdUnitId", "\"d1dc091509bce41\"", "\"RewardedAdUnitId\" is malformed", "no rewarded video is ready")]
    [InlineData("BannerAdUnitId", null, "\"BannerAdUnitId\" is missing", "no banner is shown")]
    [InlineData("InterstitialShownEventToken", "\"c8y-l7\"", "\"InterstitialShownEventToken\" is malformed: it must be 6 lowercase letters or digits", "its attribution event is not reported")]
    [InlineData("RewardedShownEventToken", "\"pvvsmfx\"", "\"RewardedShownEventToken\" is malformed", "its attribution event is not reported")]
    [InlineData("PenColorRewardEventToken", "\"\"", "\"PenColorRewardEventToken\" is malformed", "its attribution event is not reported")]
    public void A_malformed_or_missing_ad_key_is_named_with_what_the_run_goes_without_and_ads_stay_on(string key, string? value, string expected, string loss)
    {
        // Quoted turns the good values into JSON text, so that they can stand beside the case's
        // raw value in one dictionary.
        var keys = GoodAdKeys.ToDictionary(k => k.Key, k => Quoted(k.Value));
        if (value is null) keys.Remove(key);
        else keys[key] = value;

        var settings = GameSettingsFile.Parse(Json("\"MAX_LEVEL_COUNT\": 12", keys), _log);

        Assert.False(settings.WithNoAds);
        Assert.Equal(12, settings.MaxLevelCount);
        // The spoiled key comes back blank and the other six keep their values.
        Assert.Equal(GoodAdKeys.ToDictionary(k => k.Key, k => k.Key == key ? "" : k.Value), Values(settings.Ads));
        // One line has to carry both the reason and the loss, so a key is not reported twice.
        var line = Assert.Single(_log.Lines);
        Assert.Contains(expected, line);
        Assert.Contains(loss, line);
        // The log names the key but must not repeat its value, even when that value is nearly
        // right.
        Assert.DoesNotContain("fbMangXcwpe", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_entry_of_an_ad_key_replaces_an_earlier_one_well_formed_or_not()
    {
        // Written out by hand, because the Json helper builds from a dictionary and cannot repeat
        // a key. The last entry wins both ways: good then bad ends blank with a log line, bad then
        // good ends set without one.
        var settings = GameSettingsFile.Parse(
            """{ "RewardedAdUnitId": "d1dc091509bce418", "RewardedAdUnitId": "bad", "BannerAdUnitId": "bad", "BannerAdUnitId": "870d278b90626221" }""", _log);

        Assert.Equal(("", "870d278b90626221"), (settings.Ads.RewardedAdUnitId, settings.Ads.BannerAdUnitId));
        Assert.Single(_log.Lines, l => l.Contains("\"RewardedAdUnitId\" is malformed", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("\"BannerAdUnitId\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_ad_free_build_needs_no_ad_keys_and_names_only_a_malformed_one()
    {
        Assert.True(GameSettingsFile.Parse("""{ "WITH_NO_ADS": true }""", _log).WithNoAds);
        Assert.Empty(_log.Lines);

        // The switch comes after the bad key here, so the wording cannot depend on the order in
        // the file. The line ends with the rule for the key and names no loss, since a run without
        // ads loses nothing.
        Assert.True(GameSettingsFile.Parse("""{ "RewardedAdUnitId": "bad", "WITH_NO_ADS": true }""", _log).WithNoAds);
        Assert.Equal("Settings file settings.json: \"RewardedAdUnitId\" is malformed: it must be 16 lowercase hexadecimal digits.", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// Each row holds the raw "ads" value, a part of the expected log line (null when nothing may
    /// be logged) and the resulting settings. The first row shows that 0 is usable for loadSeconds
    /// and fillRate, while the next refuses it for rewardedSeconds. In the row with "5" the bad
    /// seconds are dropped but the fillRate of 0.25 beside them is kept.
    /// </summary>
    public static TheoryData<string, string?, AdSettings> AdsObjects => new()
    {
        { """{ "rewardedSeconds": 30, "loadSeconds": 0, "fillRate": 0, "clickUrl": "https://ads.example/page?x=1" }""", null,
            GoodAds with { RewardedSeconds = 30, LoadSeconds = 0, FillRate = 0, ClickUrl = "https://ads.example/page?x=1" } },
        { """{ "rewardedSeconds": 0 }""", "\"ads.rewardedSeconds\" has the unusable value 0; keeping the default", GoodAds },
        { """{ "rewardedSeconds": 100000 }""", "\"ads.rewardedSeconds\" has the unusable value 100000", GoodAds },
        { """{ "rewardedSeconds": "5", "fillRate": 0.25 }""", "\"ads.rewardedSeconds\" has the unusable value \"5\"", GoodAds with { FillRate = 0.25 } },
        { """{ "loadSeconds": -1 }""", "\"ads.loadSeconds\" has the unusable value -1", GoodAds },
        { """{ "fillRate": 1.5 }""", "\"ads.fillRate\" has the unusable value 1.5", GoodAds },
        { """{ "clickUrl": "http://penstroke.example/shop" }""",
            "\"ads.clickUrl\" has the unusable value \"http://penstroke.example/shop\" (it must be an https address, not http:); clicks on ads open nothing.", GoodAds },
        { """{ "clickUrl": "/shop" }""", "(it is not an absolute URL); clicks on ads open nothing.", GoodAds },
        { """{ "clickUrl": 7 }""", "\"ads.clickUrl\" has the unusable value 7 (it is not a text); clicks on ads open nothing.", GoodAds },
        { """{ "speed": 2 }""", "unknown key \"ads.speed\" ignored", GoodAds },
        { "[1]", "\"ads\" must be an object; keeping its defaults", GoodAds },
    };

    [Theory]
    [MemberData(nameof(AdsObjects))]
    public void A_bad_ads_value_falls_back_to_its_default_and_keeps_ads_on(string adsObject, string? expected, AdSettings ads)
    {
        var settings = GameSettingsFile.Parse(Json("\"ads\": " + adsObject), _log);

        // Comparing the whole settings also proves that a bad ads value leaves the ad keys and the
        // other settings untouched.
        Assert.Equal(GameSettings.Default with { Ads = ads }, settings);
        if (expected is null) Assert.Empty(_log.Lines);
        else Assert.Contains(expected, Assert.Single(_log.Lines));
    }

    /// <summary>
    /// Builds one JSON object from the ad keys followed by the rest, which may hold several members
    /// separated by commas. Values in adKeys must already be JSON, quotes included.
    /// </summary>
    private static string Json(string rest, Dictionary<string, string>? adKeys = null)
    {
        var keys = (adKeys ?? GoodAdKeys.ToDictionary(k => k.Key, k => Quoted(k.Value))).Select(k => $"\"{k.Key}\": {k.Value}");
        return "{ " + string.Join(", ", keys.Append(rest)) + " }";
    }

    /// <summary>
    /// Uses the same names as GoodAdKeys, so the two dictionaries can be compared directly.
    /// </summary>
    private static Dictionary<string, string> Values(AdSettings ads) => new()
    {
        ["AdSdkKey"] = ads.AdSdkKey,
        ["InterstitialAdUnitId"] = ads.InterstitialAdUnitId,
        ["RewardedAdUnitId"] = ads.RewardedAdUnitId,
        ["BannerAdUnitId"] = ads.BannerAdUnitId,
        ["InterstitialShownEventToken"] = ads.InterstitialShownEventToken,
        ["RewardedShownEventToken"] = ads.RewardedShownEventToken,
        ["PenColorRewardEventToken"] = ads.PenColorRewardEventToken,
    };

    /// <summary>
    /// Adds quotes without escaping anything, which is enough for the plain letters, digits, dashes
    /// and underscores of the good keys.
    /// </summary>
    private static string Quoted(string value) => "\"" + value + "\"";
}
