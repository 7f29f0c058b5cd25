namespace Penstroke.Soak;

/// <summary>
/// When one game is killed, drawn from the soak's seed. Half the kills come at a random moment from the
/// launch on (start-up included); the other half wait for a save to begin and strike within a millisecond
/// into it. Some games are also told to quit on their own near the kill, so kills land during the quit's
/// saves as well, or the game ends cleanly first.
/// </summary>
internal sealed record KillPlan(TimeSpan Delay, bool AimAtSave, TimeSpan IntoSave, double? ExitAfterSeconds, int GameSeed)
{
    public static readonly TimeSpan LongestPlainDelay = TimeSpan.FromMilliseconds(2500);

    public static KillPlan Draw(Random random)
    {
        var aim = random.NextDouble() < 0.5;
        var delay = aim ? TimeSpan.FromMilliseconds(300 + random.Next(1700)) : TimeSpan.FromMilliseconds(random.Next((int)LongestPlainDelay.TotalMilliseconds));
        // A save takes about a millisecond on a local disk.
        var intoSave = TimeSpan.FromMilliseconds(random.NextDouble());
        // Game time starts with the first frame, about half a second after the launch.
        double? exitAfter = !aim && random.NextDouble() < 0.2 ? Math.Max(0, delay.TotalSeconds - 0.5 + (random.NextDouble() - 0.5) * 0.3) : null;
        return new KillPlan(delay, aim, intoSave, exitAfter, random.Next());
    }
}
