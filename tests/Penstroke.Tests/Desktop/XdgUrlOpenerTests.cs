/*
 * Checks that XdgUrlOpener passes only web addresses to xdg-open and reports pages that fail to
 * open. A launch function given to the constructor takes the place of starting a process, so no
 * browser opens. It receives the start info and a callback for the exit status, and returns
 * whether the launch worked. Failures reach OpenFailed through the dispatcher, so a test sees them
 * only after RunPending.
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
    private readonly MainThreadDispatcher _dispatcher = new();

    /// <summary>
    /// Covers blank text, other schemes, a bare file path, an address with no scheme and one with
    /// no host.
    /// </summary>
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
        // The quotes keep an empty or blank address visible in the log.
        Assert.Contains($"\"{url}\"", line);
    }

    /// <summary>
    /// The address is passed on in normalised form: scheme and host in lower case, spaces as %20.
    /// The semicolon stays as it is, which does no harm because no shell reads the argument.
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
        // Process.Start refuses a start info that fills both Arguments and ArgumentList.
        Assert.Empty(startInfo.Arguments);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_launch_that_fails_is_logged_not_thrown()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found, and 2 is
        // the "no such file" error.
        var opener = new XdgUrlOpener(_log, _dispatcher, (_, _) => throw new Win32Exception(2, "No such file or directory"));

        opener.Open("https://example.com/");

        Assert.Contains("No such file or directory", Assert.Single(_log.Lines));
    }

    // xdg-open missing, xdg-open finding no browser (its status 3), a browser failing, a refused address;
    // a clean exit reports nothing.
    public static TheoryData<string, Func<ProcessStartInfo, Action<int>, bool>, UrlOpenProblem?> Outcomes => new()
    {
        { "https://example.com/", (_, _) => throw new Win32Exception(2, "No such file or directory"), UrlOpenProblem.NoBrowser },
        { "https://example.com/", (_, exited) => { ThreadPool.QueueUserWorkItem(_ => exited(3)); return true; }, UrlOpenProblem.NoBrowser },
        { "https://example.com/", (_, exited) => { ThreadPool.QueueUserWorkItem(_ => exited(4)); return true; }, UrlOpenProblem.NotOpened },
        { "https://example.com/", (_, _) => false, UrlOpenProblem.NotOpened },
        { "market://details?id=com.example.game", (_, _) => true, UrlOpenProblem.NotOpened },
        { "https://example.com/", (_, exited) => { ThreadPool.QueueUserWorkItem(_ => exited(0)); return true; }, null },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_page_that_does_not_open_is_reported_on_the_main_thread_never_inside_open(string url, Func<ProcessStartInfo, Action<int>, bool> launch,
        UrlOpenProblem? expected)
    {
        var opener = new XdgUrlOpener(_log, _dispatcher, launch);
        var reported = new List<UrlOpenProblem>();
        opener.OpenFailed += reported.Add;

        opener.Open(url);
        // Even a failure known at once, such as a refused address, must wait in the queue, so a
        // caller never gets the event while still inside Open.
        Assert.Empty(reported);
        // The exit comes from another thread: give it time to be posted.
        SpinWait.SpinUntil(() => _dispatcher.PendingCount > 0, TimeSpan.FromSeconds(expected is null ? 0.2 : 5));
        // Handlers run here, on the test's own thread, though the exit callback came from a pool
        // thread. When no report is expected the wait above is kept to 0.2 s, since there may be
        // nothing to wait for.
        _dispatcher.RunPending();

        Assert.Equal(expected is { } problem ? [problem] : [], reported);
    }

    /// <summary>
    /// Records each launch and claims success without ever calling the exit callback, so these
    /// tests see only what Open itself does.
    /// </summary>
    private XdgUrlOpener Opener() => new(_log, _dispatcher, (startInfo, _) =>
    {
        _launched.Add(startInfo);
        return true;
    });
}
