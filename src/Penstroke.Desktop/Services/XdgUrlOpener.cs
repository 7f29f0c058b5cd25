using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Opens web pages with xdg-open. Only absolute http and https addresses are passed on; anything else
/// (store links, files, scripts) is refused and logged. The address goes to the process as one argument,
/// never through a shell.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    public XdgUrlOpener(ILog log)
    {
        _log = log;
        _launch = StartAndReportExit;
    }

    /// <summary>Takes the process launcher, so tests can see what would be started without starting it.</summary>
    internal XdgUrlOpener(ILog log, Func<ProcessStartInfo, bool> launch)
    {
        _log = log;
        _launch = launch;
    }

    public void Open(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            _log.Warning($"Url: refused to open \"{url}\": only absolute http and https addresses can be opened");
            return;
        }

        var startInfo = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            if (!_launch(startInfo)) _log.Warning($"Url: xdg-open did not start for {address.AbsoluteUri}");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warning($"Url: could not run xdg-open for {address.AbsoluteUri} ({ex.Message})");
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

    private bool StartAndReportExit(ProcessStartInfo startInfo)
    {
        var process = Process.Start(startInfo);
        if (process is null) return false;

        // Not waited on: the game goes on while the browser opens. The runtime reaps the child.
        var address = startInfo.ArgumentList[0];
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) _log.Warning($"Url: xdg-open exited with code {process.ExitCode} for {address}");
            process.Dispose();
        };
        return true;
    }
}
