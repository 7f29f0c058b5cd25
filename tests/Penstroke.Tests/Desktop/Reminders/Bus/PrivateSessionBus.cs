using System.Diagnostics;

namespace Penstroke.Tests;

/// <summary>
/// A session bus of the test's own: dbus-daemon with a configuration that listens in a temp folder and
/// knows no service files, so nothing on it starts by itself and the machine's real bus is never touched.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;
    private readonly TempFolder _folder;

    private PrivateSessionBus(Process daemon, TempFolder folder, string address)
    {
        _daemon = daemon;
        _folder = folder;
        Address = address;
    }

    public string Address { get; }

    /// <summary>Why the bus tests cannot run here, or null. In CI a missing daemon fails the tests instead of skipping them.</summary>
    public static string? SkipReason() =>
        DaemonPath() is null && Environment.GetEnvironmentVariable("CI") is not { Length: > 0 }
            ? "dbus-daemon is not installed (apt-get install dbus-daemon); the session-bus tests need it"
            : null;

    public static PrivateSessionBus Start()
    {
        var daemon = DaemonPath() ?? throw new InvalidOperationException("dbus-daemon is not installed; .ci/run installs it");
        var folder = new TempFolder();
        var config = folder.File("bus.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN" "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={folder.Path}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo(daemon, ["--config-file=" + config, "--print-address", "--nofork"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // It complains on stderr about file limits it may not raise; nothing to act on.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var address = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        if (string.IsNullOrEmpty(address)) throw new InvalidOperationException("dbus-daemon printed no address");
        return new PrivateSessionBus(process, folder, address);
    }

    /// <summary>The environment of a process that must see only this bus.</summary>
    public Dictionary<string, string?> EnvironmentFor(string runtimeFolder) => new(StringComparer.Ordinal)
    {
        ["DBUS_SESSION_BUS_ADDRESS"] = Address,
        ["XDG_RUNTIME_DIR"] = runtimeFolder,
    };

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited) _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        finally
        {
            _daemon.Dispose();
            _folder.Dispose();
        }
    }

    private static string? DaemonPath() =>
        new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon" }.FirstOrDefault(File.Exists);
}
