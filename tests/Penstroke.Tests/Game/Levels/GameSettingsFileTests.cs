using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class GameSettingsFileTests
{
    private readonly RecordingLog _log = new();

    [Fact]
    public void The_shipped_settings_read_cleanly()
    {
        var settings = GameSettingsFile.Read(LevelFixtures.AssetSource, _log);

        Assert.Equal(GameSettings.Default with { MaxLevelCount = 60 }, settings);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("", "is malformed: not valid JSON")]
    [InlineData("{ \"MAX_LEVEL_COUNT\": ", "is malformed: not valid JSON")]
    [InlineData("[10]", "is malformed: expected a JSON object")]
    public void A_file_that_is_not_an_object_gives_the_defaults(string json, string expected)
    {
        Assert.Same(GameSettings.Default, GameSettingsFile.Parse(json, _log));
        Assert.Contains(expected, Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_bad_or_unknown_key_costs_only_itself()
    {
        var settings = GameSettingsFile.Parse("""
            { "MAX_LEVEL_COUNT": 0, "WITH_NO_ADS": "yes", "customLevel": true, "customLevelNum": 4, "isGDPROn": false, "maxLevelCount": 3 }
            """, _log);

        Assert.Equal(GameSettings.Default with { CustomLevel = true, CustomLevelNum = 4, IsGdprOn = false }, settings);
        Assert.Collection(
            _log.Lines,
            line => Assert.Contains("\"MAX_LEVEL_COUNT\" has the unusable value 0", line),
            line => Assert.Contains("\"WITH_NO_ADS\" has the unusable value \"yes\"", line),
            line => Assert.Contains("unknown key \"maxLevelCount\"", line));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_says_so()
    {
        Assert.Same(GameSettings.Default, GameSettingsFile.Read(new InMemoryAssets(), _log));
        Assert.Contains("settings.json could not be read", Assert.Single(_log.Lines));
    }
}
