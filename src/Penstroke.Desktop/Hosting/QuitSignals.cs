using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// Ctrl+C, a polite kill and a closed terminal ask the game to quit as closing its window does: the
/// signal only raises <see cref="Requested"/>, and the game's loop ends through its usual quit.
/// A signal that comes again once <see cref="StuckAfter"/> has passed since the first is let through,
/// ending the process at once, so a game stuck before it can quit is never deaf to a kill.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>The signals that ask for a quit.</summary>
    public static readonly IReadOnlyList<PosixSignal> Asking = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    /// <summary>Longer than a quit takes with every wait it may do (a reminder delivery holding the plan, a remote write).</summary>
    public static readonly TimeSpan StuckAfter = TimeSpan.FromSeconds(10);

    private readonly List<PosixSignalRegistration> _registrations;
    private long _firstAskedTicks;

    public QuitSignals() => _registrations = Asking.Select(signal => PosixSignalRegistration.Create(signal, OnSignal)).ToList();

    public bool Requested => Interlocked.Read(ref _firstAskedTicks) != 0;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        var now = Environment.TickCount64;
        var first = Interlocked.CompareExchange(ref _firstAskedTicks, now, 0);
        context.Cancel = first == 0 || now - first < StuckAfter.TotalMilliseconds;
    }
}
