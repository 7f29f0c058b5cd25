using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Opens web pages with xdg-open. Only absolute http and https addresses are passed on; anything else
/// (store links, files, scripts) is refused and logged. The address goes to the process as one argument,
/// never through a shell. A page that does not open (no xdg-open, or xdg-open finding no browser or
/// failing) is reported through the dispatcher on the main thread.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    // xdg-open's exit status when it found no way to open the address: no browser.
    private const int NoMethodAvailable = 3;

    private readonly ILog _log;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly Func<ProcessStartInfo, Action<int>, bool> _launch;

    public XdgUrlOpener(ILog log, MainThreadDispatcher dispatcher)
        : this(log, dispatcher, StartAndReportExit)
    {
    }

    /// <summary>
    /// Takes the process launcher, so tests can see what would be started without starting it. The
    /// launcher returns whether the process started and calls back with its exit code, on any thread.
    /// </summary>
    internal XdgUrlOpener(ILog log, MainThreadDispatcher dispatcher, Func<ProcessStartInfo, Action<int>, bool> launch)
    {
        _log = log;
        _dispatcher = dispatcher;
        _launch = launch;
    }

    public event Action<UrlOpenProblem>? OpenFailed;

    public void Open(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            _log.Warning($"Url: refused to open \"{url}\": only absolute http and https addresses can be opened");
            Report(UrlOpenProblem.NotOpened);
            return;
        }

        var startInfo = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            if (_launch(startInfo, code => Exited(address.AbsoluteUri, code))) return;
            _log.Warning($"Url: xdg-open did not start for {address.AbsoluteUri}");
            Report(UrlOpenProblem.NotOpened);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warning($"Url: could not run xdg-open for {address.AbsoluteUri} ({ex.Message})");
            Report(UrlOpenProblem.NoBrowser);
        }
    }

    internal static bool TryParseWebAddress(string? url, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            address = parsed;
            return true;
        }
        address = null;
        return false;
    }

    // Any thread: the exit arrives on the thread pool.
    private void Exited(string address, int code)
    {
        if (code == 0) return;
        _log.Warning($"Url: xdg-open exited with code {code} for {address}");
        Report(code == NoMethodAvailable ? UrlOpenProblem.NoBrowser : UrlOpenProblem.NotOpened);
    }

    // Never inside Open: the caller is still in the middle of what asked for the page.
    private void Report(UrlOpenProblem problem) => _dispatcher.Post(() => OpenFailed?.Invoke(problem));

    private static bool StartAndReportExit(ProcessStartInfo startInfo, Action<int> exited)
    {
        var process = Process.Start(startInfo);
        if (process is null) return false;

        // Not waited on: the game goes on while the browser opens. The runtime reaps the child.
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            exited(code);
        };
        return true;
    }
}
