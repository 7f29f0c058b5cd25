using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Keeps the screen from blanking while the game asks for it and its window is shown: through the
/// desktop's screen saver service when the session bus has one, else by resetting the display's idle
/// time. Minimised or quitting, the screen is the desktop's again. The bus is only ever asked on
/// workers; the way chosen is logged once, from <see cref="Update"/>, on the window's thread.
/// </summary>
public sealed class ScreenKeptAwake(ScreenSaverInhibitor inhibitor, Func<IIdleReset?> openIdleReset, ILog log) : IDisposable
{
    public static readonly TimeSpan IdleResetEvery = TimeSpan.FromSeconds(30);

    /// <summary>How long the quit waits for the desktop to take the inhibit back.</summary>
    public static readonly TimeSpan ReleaseTimeout = TimeSpan.FromSeconds(1);

    private bool _wanted;
    private bool _paused;
    private bool _closed;
    private bool _holding;
    private Task<uint>? _firstHold;
    private bool _wayLogged;
    private IIdleReset? _idleReset;
    private TimeSpan? _lastReset;

    /// <summary>The game's request: the screen must not blank while it runs.</summary>
    public bool Wanted
    {
        get => _wanted;
        set
        {
            _wanted = value;
            Apply();
        }
    }

    /// <summary>Set while the window is minimised.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Apply();
        }
    }

    /// <summary>Once a frame on the window's thread: logs the way once it is known, and resets the idle time when that is the way.</summary>
    public void Update(TimeSpan now)
    {
        LogWayOnceKnown();
        if (!_holding || _idleReset is not { } idleReset) return;
        if (_lastReset is { } last && now - last < IdleResetEvery) return;
        idleReset.Reset();
        _lastReset = now;
    }

    /// <summary>Completes once the bus has answered everything asked so far.</summary>
    public Task WhenAnsweredAsync() => inhibitor.WhenAnsweredAsync();

    /// <summary>The quit: the inhibit is released before this returns, or given up after <see cref="ReleaseTimeout"/>.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _holding = false;
        if (!inhibitor.ReleaseAndClose(ReleaseTimeout))
            log.Warning($"Display: the screen saver service did not answer the release within {ReleaseTimeout.TotalSeconds:0} s; closing the bus connection drops it");
        _idleReset?.Dispose();
        _idleReset = null;
    }

    private void Apply()
    {
        var hold = _wanted && !_paused && !_closed;
        if (hold == _holding) return;
        _holding = hold;
        _lastReset = null;
        if (!hold)
        {
            _ = inhibitor.ReleaseAsync();
            return;
        }

        var asked = inhibitor.HoldAsync();
        // A bus that could not serve the first time fails every later hold the same way; the first one told the log.
        _ = asked.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        _firstHold ??= asked;
    }

    private void LogWayOnceKnown()
    {
        if (_wayLogged || _firstHold is not { IsCompleted: true } first) return;
        _wayLogged = true;
        if (first.IsCompletedSuccessfully)
        {
            log.Info($"Display: screen kept awake through {ScreenSaverInhibitor.ServiceName} (cookie {first.Result})");
            return;
        }

        var reason = first.Exception?.InnerException?.Message ?? "the request was called off";
        _idleReset = openIdleReset();
        log.Info(_idleReset is { } idleReset
            ? $"Display: no screen saver service on the session bus ({reason}); {idleReset.Description} every {IdleResetEvery.TotalSeconds:0} s instead"
            : $"Display: no screen saver service on the session bus ({reason}); the screen may blank while the game runs");
    }
}
