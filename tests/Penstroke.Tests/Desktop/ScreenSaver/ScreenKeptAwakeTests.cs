/*
 * Checks ScreenKeptAwake against a fake screen saver service on a private session bus. Setting
 * Wanted and Paused changes whether the screen should be held awake, Answered waits until the bus
 * calls have been replied to, and Dispose stands for the game quitting. The service's recorded
 * calls and active cookies show what reached the bus, while _log and _idleReset show what happened
 * on the game's side. The bus has to start first, because both the service and the screen are
 * given its address.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>The screen kept awake through a screen saver service of the test's own on a private bus, and the fallbacks where none answers.</summary>
public sealed class ScreenKeptAwakeTests
{
    /// <summary>
    /// The text the fake service records for one inhibit call: the application name, then the
    /// reason, so a change to either shows up as a different call.
    /// </summary>
    private static readonly string Inhibit = $"Inhibit(Penstroke,{ScreenSaverInhibitor.Reason})";
    /// <summary>
    /// Upper bound on each wait, so that a call which never returns fails the test instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly RecordingLog _log = new();
    private readonly CountingIdleReset _idleReset = new();

    [SessionBusTheory]
    [InlineData("/org/freedesktop/ScreenSaver")]
    [InlineData("/ScreenSaver")]
    public async Task The_game_holds_an_inhibit_while_it_runs_shown_and_gives_the_same_cookie_back_when_minimised_and_at_quit(string servedAt)
    {
        using var bus = PrivateSessionBus.Start();
        using var service = await FakeScreenSaver.StartAsync(bus.Address, servedAt);
        var screen = Screen(bus.Address);

        screen.Wanted = true;
        await Answered(screen);
        Assert.Equal([Inhibit], service.Calls);
        screen.Update(TimeSpan.Zero);
        Assert.True(_log.Contains("Display: screen kept awake through org.freedesktop.ScreenSaver (cookie 1)"), string.Join("\n", _log.Lines));

        screen.Paused = true;
        await Answered(screen);
        // Pausing gives the cookie back, and resuming asks for a new one: the fake hands out 1,
        // then 2, so the final release must name 2.
        Assert.Empty(service.Active);
        screen.Paused = false;
        await Answered(screen);
        Assert.Equal([2u], service.Active);

        screen.Dispose();
        // Nothing is awaited after Dispose, so the last release must have reached the service by
        // the time it returns.
        Assert.Equal([Inhibit, "UnInhibit(1)", Inhibit, "UnInhibit(2)"], service.Calls);
        Assert.Empty(service.Active);
        // Two inhibits were granted, yet only one line may be logged.
        Assert.Single(_log.Lines, l => l.StartsWith("Display:", StringComparison.Ordinal));
        Assert.Equal(0, _idleReset.Resets);
    }

    [SessionBusFact]
    public async Task A_release_asked_while_the_inhibit_is_unanswered_waits_for_its_cookie_and_gives_it_back_without_blocking_the_caller()
    {
        using var bus = PrivateSessionBus.Start();
        using var service = await FakeScreenSaver.StartAsync(bus.Address);
        var screen = Screen(bus.Address);

        using (service.HoldAnswers())
        {
            // Both return at once: the window's thread never waits on the bus.
            await Task.Run(() =>
            {
                screen.Wanted = true;
                screen.Paused = true;
            }).WaitAsync(Patience);
            // The inhibit has arrived but its answer is held, so there is no cookie to release
            // yet. Leaving the block lets the answer through.
            await WaitFor(() => service.Calls.Count == 1);
        }

        await Answered(screen);
        Assert.Equal([Inhibit, "UnInhibit(1)"], service.Calls);
        Assert.Empty(service.Active);
        screen.Dispose();
    }

    [SessionBusFact]
    public async Task A_quit_while_the_service_sits_on_the_inhibit_gives_up_after_the_timeout_and_says_so()
    {
        using var bus = PrivateSessionBus.Start();
        using var service = await FakeScreenSaver.StartAsync(bus.Address);
        var screen = Screen(bus.Address);
        // Declared last, so disposed first: the held answers are let go before the service and the
        // bus shut down.
        using var _ = service.HoldAnswers();

        screen.Wanted = true;
        // Quitting before the call arrives would not exercise an inhibit that is left unanswered.
        await WaitFor(() => service.Calls.Count == 1);
        await Task.Run(screen.Dispose).WaitAsync(Patience);

        Assert.True(_log.Contains("did not answer the release"), string.Join("\n", _log.Lines));
    }

    /// <summary>
    /// The bus is started in each case but carries no service. onBus decides whether the inhibitor
    /// gets its address, and without a display the factory returns null, so there is no fallback at
    /// all.
    /// </summary>
    [SessionBusTheory]
    [InlineData(false, true, "no user session bus")]
    [InlineData(true, true, "nothing owns org.freedesktop.ScreenSaver")]
    [InlineData(false, false, "no user session bus")]
    public async Task Without_a_service_the_log_names_the_fallback_and_the_idle_time_is_reset_while_the_game_is_shown(bool onBus, bool hasDisplay,
        string logged)
    {
        using var bus = PrivateSessionBus.Start();
        var screen = new ScreenKeptAwake(new ScreenSaverInhibitor(onBus ? bus.Address : null), () => hasDisplay ? _idleReset : null, _log);

        screen.Wanted = true;
        await Answered(screen);
        // With a 30 s interval the updates at 100 and 131 reset the idle time, 110 comes only 10 s
        // after the first, and 200 falls while paused: two resets in all.
        screen.Update(TimeSpan.FromSeconds(100));
        screen.Update(TimeSpan.FromSeconds(110));
        screen.Update(TimeSpan.FromSeconds(131));
        screen.Paused = true;
        screen.Update(TimeSpan.FromSeconds(200));
        await Task.Run(screen.Dispose).WaitAsync(Patience);

        var line = Assert.Single(_log.Lines, l => l.StartsWith("Display:", StringComparison.Ordinal));
        Assert.Contains(logged, line);
        Assert.Contains(hasDisplay ? "the X server's screen saver is reset every 30 s instead" : "the screen may blank while the game runs", line);
        Assert.Equal(hasDisplay ? 2 : 0, _idleReset.Resets);
        Assert.Equal(hasDisplay, _idleReset.Disposed);
    }

    private ScreenKeptAwake Screen(string busAddress) => new(new ScreenSaverInhibitor(busAddress), () => _idleReset, _log);

    private static Task Answered(ScreenKeptAwake screen) => screen.WhenAnsweredAsync().WaitAsync(Patience);

    private static async Task WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the service never saw the call");
            await Task.Delay(10);
        }
    }

    private sealed class CountingIdleReset : IIdleReset
    {
        public int Resets { get; private set; }

        public bool Disposed { get; private set; }

        /// <summary>
        /// The fallback test expects this text in the log followed by "every 30 s instead", so the
        /// two must change together.
        /// </summary>
        public string Description => "the X server's screen saver is reset";

        public void Reset() => Resets++;

        public void Dispose() => Disposed = true;
    }
}
