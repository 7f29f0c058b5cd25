using System.Diagnostics;
using System.Globalization;
using Penstroke.Desktop;

namespace Penstroke.Soak;

/// <summary>
/// One run of the game in a session and process group of its own (through setsid), so a kill takes
/// everything it started. Reads the save hook's lines as they come.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(15);

    private readonly Process _process;
    private readonly Thread _reader;
    private readonly Task<string> _errors;
    private readonly AutoResetEvent _saveStarted = new(false);
    private readonly object _gate = new();
    private int? _counterAtStart;
    private int? _highestSaved;
    private int _savesStarted;
    private int _savesFinished;
    private int _savesFailed;

    private GameProcess(Process process)
    {
        _process = process;
        _errors = process.StandardError.ReadToEndAsync();
        _reader = new Thread(ReadReports) { IsBackground = true, Name = "game stdout" };
        _reader.Start();
    }

    public static GameProcess Start(string game, IEnumerable<string> arguments, string display)
    {
        var start = new ProcessStartInfo("setsid") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException($"could not start {game}"));
    }

    /// <summary>Waits up to <paramref name="time"/>; true when the game ended by itself meanwhile.</summary>
    public bool WaitForExit(TimeSpan time) => _process.WaitForExit(time);

    /// <summary>Waits for the game to begin its next save; false when none began in <paramref name="time"/>.</summary>
    public bool WaitForSaveToStart(TimeSpan time)
    {
        _saveStarted.Reset();
        return _saveStarted.WaitOne(time) && !_process.HasExited;
    }

    /// <summary>SIGKILL to the whole group, unless the game has ended already; then waits for it and its output.</summary>
    public GameOutcome KillAndCollect()
    {
        var exitedByItself = _process.HasExited;
        if (!exitedByItself)
        {
            ProcessGroup.Kill(_process.Id);
        }

        if (!_process.WaitForExit(ExitWait)) throw new TimeoutException($"the game (process {_process.Id}) did not end within {ExitWait.TotalSeconds} s of SIGKILL");
        _process.WaitForExit();
        _reader.Join(ExitWait);
        var groupLeft = GroupOutlives(TimeSpan.FromSeconds(2));
        lock (_gate)
        {
            // Every line read was written before the kill, so a save told as started and never as ended was cut short.
            var killedDuringSave = !exitedByItself && _savesStarted > _savesFinished + _savesFailed;
            return new GameOutcome(exitedByItself, _process.ExitCode, _counterAtStart, _highestSaved, _savesStarted, _savesFinished, _savesFailed,
                killedDuringSave, groupLeft, _errors.Result);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            ProcessGroup.Kill(_process.Id);
            _process.WaitForExit(ExitWait);
        }
        _process.Dispose();
        _saveStarted.Dispose();
    }

    // Killed processes are reaped by whoever is their parent; give that a moment before calling one a stray.
    private bool GroupOutlives(TimeSpan time)
    {
        var until = Stopwatch.StartNew();
        while (ProcessGroup.HasMembers(_process.Id))
        {
            if (until.Elapsed > time) return true;
            Thread.Sleep(10);
        }
        return false;
    }

    private void ReadReports()
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(SaveEveryFrameHook.ReportPrefix, StringComparison.Ordinal)) continue;
            var words = line[SaveEveryFrameHook.ReportPrefix.Length..].Split(' ');
            if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) continue;
            lock (_gate)
            {
                switch (words[0])
                {
                    case "counter-at-start": _counterAtStart = value; break;
                    case "saving": _savesStarted++; break;
                    case "saved": _savesFinished++; _highestSaved = Math.Max(_highestSaved ?? int.MinValue, value); break;
                    case "save-failed": _savesFailed++; break;
                }
            }
            if (words[0] == "saving") _saveStarted.Set();
        }
    }
}
