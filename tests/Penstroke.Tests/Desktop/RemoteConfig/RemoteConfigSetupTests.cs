using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Where the desktop's remote configuration gets its address, and which addresses it accepts.</summary>
public class RemoteConfigSetupTests
{
    [Theory]
    [InlineData(null, RemoteConfigDependencyStatus.UnavailableNoAddress)]
    [InlineData("  ", RemoteConfigDependencyStatus.UnavailableNoAddress)]
    [InlineData("https://config.penstroke.example/remote.json", RemoteConfigDependencyStatus.Available)]
    [InlineData("https://config.penstroke.example:8443/remote.json?set=b", RemoteConfigDependencyStatus.Available)]
    [InlineData("http://127.0.0.1:8080/remote.json", RemoteConfigDependencyStatus.Available)]
    [InlineData("http://127.44.0.9/remote.json", RemoteConfigDependencyStatus.Available)]
    [InlineData("http://[::1]:9000/remote.json", RemoteConfigDependencyStatus.Available)]
    [InlineData("http://LOCALHOST/remote.json", RemoteConfigDependencyStatus.Available)]
    [InlineData("/remote.json", RemoteConfigDependencyStatus.UnavailableNotAbsolute)]
    [InlineData("config.penstroke.example/remote.json", RemoteConfigDependencyStatus.UnavailableNotAbsolute)]
    [InlineData("remote.json", RemoteConfigDependencyStatus.UnavailableNotAbsolute)]
    [InlineData("http://config.penstroke.example/remote.json", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("http://10.0.0.1/remote.json", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("http://localhost.penstroke.example/remote.json", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("http://128.0.0.1/remote.json", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("ftp://config.penstroke.example/remote.json", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("file:///etc/passwd", RemoteConfigDependencyStatus.UnavailableNotHttps)]
    [InlineData("https://admin:secret@config.penstroke.example/remote.json", RemoteConfigDependencyStatus.UnavailableUserInfo)]
    [InlineData("https://config.penstroke.example/remote json", RemoteConfigDependencyStatus.UnavailableMalformed)]
    [InlineData("https://config.penstroke.example/\nremote.json", RemoteConfigDependencyStatus.UnavailableMalformed)]
    public void The_dependency_check_names_what_is_wrong_with_the_address(string? address, RemoteConfigDependencyStatus expected)
    {
        RemoteConfigAddress.Check(address, out var status);
        Assert.Equal(expected, status);
    }

    [Fact]
    public void The_settings_key_gives_the_address_and_the_flag_overrides_it()
    {
        var log = new RecordingLog();
        var fromFile = GameSettingsFile.Parse("""{ "remoteConfigUrl": "https://config.penstroke.example/remote.json" }""", log);
        Assert.Equal("https://config.penstroke.example/remote.json", fromFile.RemoteConfigUrl);
        Assert.DoesNotContain(log.Lines, l => l.Contains("remoteConfigUrl", StringComparison.Ordinal));

        var options = new LaunchCommand().Parse(["--remote-config-url", "http://127.0.0.1:9/remote.json"]).Options!;
        Assert.Equal("http://127.0.0.1:9/remote.json", GameLaunch.Apply(options, fromFile).RemoteConfigUrl);
        Assert.Equal(fromFile.RemoteConfigUrl, GameLaunch.Apply(new LaunchOptions(), fromFile).RemoteConfigUrl);
        Assert.False(new LaunchCommand().Parse(["--remote-config-url", ""]).IsValid);
    }

    [Fact]
    public void A_settings_address_that_is_no_text_is_logged_and_left_out()
    {
        var log = new RecordingLog();
        var settings = GameSettingsFile.Parse("""{ "remoteConfigUrl": 42 }""", log);

        Assert.Null(settings.RemoteConfigUrl);
        Assert.Contains(log.Lines, l => l.Contains("\"remoteConfigUrl\" has the unusable value 42", StringComparison.Ordinal));
    }
}
