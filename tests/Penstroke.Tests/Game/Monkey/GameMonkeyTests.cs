using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Penstroke.Tests;

public class GameMonkeyTests(ITestOutputHelper output)
{
    public const int Seeds = 8;
    public const int EventsPerSeed = 125_000;

    /// <summary>
    /// Eight seeds of 125,000 events each, a million in all, each from a start of <see cref="MonkeyStart"/>;
    /// between them they must have seen every screen. A seed (and an event count) in the environment runs
    /// that one alone instead, to replay a failure.
    /// </summary>
    [Fact]
    public void A_million_random_events_over_every_screen_break_no_invariant()
    {
        if (Replay() is var (seed, events))
        {
            Run(seed, events);
            return;
        }

        var seen = GamePanel.None;
        for (var s = 1; s <= Seeds; s++) seen |= Run(s, EventsPerSeed);
        Assert.Equal(GamePanel.All, seen);
    }

    private GamePanel Run(int seed, int events)
    {
        var monkey = new GameMonkey(seed);
        var clock = Stopwatch.StartNew();
        monkey.Run(events);
        output.WriteLine($"Seed {seed}, {monkey.Start}: {events} events in {clock.ElapsedMilliseconds} ms, {monkey.Restarts} restarts, seen {monkey.Seen}.");
        return monkey.Seen;
    }

    private static (int Seed, int Events)? Replay()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(GameMonkey.SeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return null;
        var events = int.TryParse(Environment.GetEnvironmentVariable(GameMonkey.EventsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            ? count
            : EventsPerSeed;
        return (seed, events);
    }
}
