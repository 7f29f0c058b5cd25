using System.Diagnostics;
using System.Globalization;

namespace Penstroke.Bench;

/// <summary>
/// A program started in its own virtual X server, with what is needed to drive and measure it:
/// its process id, the server's display and authority file, and its CPU time so far.
/// </summary>
public sealed class XvfbProcess : IDisposable
{
    public const string ScreenArguments = "-screen 0 1280x1400x24";

    // The kernel reports CPU time in USER_HZ ticks, 100 a second on every Linux the game runs on.
    private const double TicksPerSecond = 100;
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(20);

    private readonly Process _server;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private XvfbProcess(Process server, int processId, string display, string authority)
    {
        _server = server;
        ProcessId = processId;
        Display = display;
        Authority = authority;
        _output = server.StandardOutput.ReadToEndAsync();
        _errors = server.StandardError.ReadToEndAsync();
    }

    public int ProcessId { get; }

    public string Display { get; }

    public string Authority { get; }

    /// <summary>Starts <paramref name="program"/> under xvfb-run; the shell in between hands over its own id and then becomes the program.</summary>
    public static XvfbProcess Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-a", "-s", ScreenArguments, "sh", "-c", """echo "$$ $DISPLAY $XAUTHORITY"; exec "$@" """, "sh", program, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start");
        var first = server.StandardOutput.ReadLine()?.Split(' ', 3);
        if (first is not [var id, var display, ..]) throw new InvalidOperationException($"xvfb-run said nothing: {server.StandardError.ReadToEnd()}");
        return new XvfbProcess(server, int.Parse(id, CultureInfo.InvariantCulture), display, first.Length > 2 ? first[2] : "");
    }

    /// <summary>User plus system CPU seconds the program has used, all its threads together.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{ProcessId}/stat");
        // The command name in brackets may hold spaces; the fields counted from after it do not.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        const int UserTime = 11, SystemTime = 12;
        return (long.Parse(fields[UserTime], CultureInfo.InvariantCulture) + long.Parse(fields[SystemTime], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>Runs xdotool against this server and waits for it; returns what it printed.</summary>
    public string XDoTool(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Display;
        if (Authority.Length > 0) start.Environment["XAUTHORITY"] = Authority;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(60))) tool.Kill();
        return output.Result;
    }

    /// <summary>Asks the program to end as a polite kill would, then waits for it and the server; returns what the program printed.</summary>
    public string Stop()
    {
        using (var kill = Process.Start("kill", ["-TERM", ProcessId.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!_server.WaitForExit(ExitWait)) _server.Kill(entireProcessTree: true);
        _ = _errors.Result;
        return _output.Result;
    }

    /// <summary>Waits for a program that ends by itself, and its server; returns what it printed.</summary>
    public string WaitForOutput(TimeSpan timeout)
    {
        if (!_server.WaitForExit(timeout)) _server.Kill(entireProcessTree: true);
        _ = _errors.Result;
        return _output.Result;
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill(entireProcessTree: true);
        _server.Dispose();
    }
}
