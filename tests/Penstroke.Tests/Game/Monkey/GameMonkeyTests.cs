using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Penstroke.Tests;

public class GameMonkeyTests(ITestOutputHelper output)
{
    public const int DefaultEventsPerSeed = 125_000;

    /// <summary>
    /// Eight seeds of 125,000 events each, a million in all, one start of <see cref="MonkeyStart"/> per
    /// seed. A seed (and an event count) in the environment runs that one instead, to replay a failure.
    /// </summary>
    public static TheoryData<int, int> Seeds()
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(GameMonkey.SeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            var events = int.TryParse(Environment.GetEnvironmentVariable(GameMonkey.EventsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture,
                out var count) ? count : DefaultEventsPerSeed;
            return new TheoryData<int, int> { { seed, events } };
        }

        var seeds = new TheoryData<int, int>();
        for (var s = 1; s <= 8; s++) seeds.Add(s, DefaultEventsPerSeed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_over_every_screen_breaks_no_invariant(int seed, int events)
    {
        var monkey = new GameMonkey(seed);
        output.WriteLine($"Monkey seed {seed}: {events} events from {monkey.Start}.");
        var clock = Stopwatch.StartNew();

        monkey.Run(events);

        output.WriteLine($"{clock.ElapsedMilliseconds} ms, {monkey.Restarts} restarts, {monkey.Game.Host.Scene.BuildCount} builds of the last start, seen {monkey.Seen}.");
        // A short replay stops where the failure was; only a full run must have seen every screen.
        if (events >= DefaultEventsPerSeed) Assert.Equal(GamePanel.All & ~monkey.Start.OutOfReach, monkey.Seen);
    }
}
