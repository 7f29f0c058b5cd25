/*
 * Checks which addresses XdgUrlOpener passes on and how it builds the launch. Its second
 * constructor argument is the function that starts the process; here it only collects the
 * ProcessStartInfo in _launched, so nothing is run. A refused address must leave that list empty
 * and one warning in the log, an accepted one the reverse.
 */
using System.ComponentModel;
using System.Diagnostics;
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class XdgUrlOpenerTests
{
    private readonly RecordingLog _log = new();
    private readonly List<ProcessStartInfo> _launched = [];

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/home/player/page.html")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("www.example.com/privacy")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string url)
    {
        Opener().Open(url);

        Assert.Empty(_launched);
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains($"\"{url}\"", line);
    }

    /// <summary>
    /// The argument is the normalised address, not the text given: scheme and host in lower case,
    /// spaces as %20. In the last row "a b" becomes "a%20b".
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?lang=tr&x=1", "https://example.com/privacy?lang=tr&x=1")]
    [InlineData("HTTP://Example.com/terms", "http://example.com/terms")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell(string url, string expectedArgument)
    {
        Opener().Open(url);

        var startInfo = Assert.Single(_launched);
        Assert.Equal("xdg-open", startInfo.FileName);
        Assert.False(startInfo.UseShellExecute);
        Assert.Equal([expectedArgument], startInfo.ArgumentList);
        // Process.Start refuses a start info that has both ArgumentList and Arguments filled, so
        // the plain string must stay empty.
        Assert.Empty(startInfo.Arguments);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_launch_that_fails_is_logged_not_thrown()
    {
        // Win32Exception is what Process.Start throws when the program cannot be started, for
        // example because it is not installed.
        var opener = new XdgUrlOpener(_log, _ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open("https://example.com/");

        Assert.Contains("No such file or directory", Assert.Single(_log.Lines));
    }

    private XdgUrlOpener Opener() => new(_log, startInfo =>
    {
        _launched.Add(startInfo);
        return true;
    });
}
