/*
 * Merges one player's level tallies at a time into running totals, which Build turns into
 * summaries in ascending level order, the order in which the SortedDictionary enumerates. Add must
 * be called once per player, since each call raises the player count.
 */
namespace Penstroke.PlayReport;

/// <summary>Adds players up level by level; keeps per level only counts and the finish times.</summary>
internal sealed class PlayReportBuilder
{
    private readonly SortedDictionary<int, Totals> _levels = [];
    private int _players;

    public void Add(IReadOnlyDictionary<int, PlayerLevelTally> player)
    {
        _players++;
        foreach (var (level, tally) in player)
        {
            if (!_levels.TryGetValue(level, out var totals)) _levels[level] = totals = new Totals();
            // Having a tally is enough to count as started, even if it holds only a hint; this
            // keeps Finished, Restarted and Skipped from exceeding Started.
            totals.Started++;
            if (tally.Completions > 0) totals.Finished++;
            if (tally.Restarts > 0) totals.Restarted++;
            totals.Restarts += tally.Restarts;
            if (tally.Hints > 0) totals.Hinted++;
            if (tally.Skips > 0) totals.Skipped++;
            // Each timed finish goes in, not one per player: finishes of 30 and 50 seconds raise
            // Finished by 1 but add two times.
            totals.FinishSeconds.AddRange(tally.FinishSeconds);
        }
    }

    public PlayReport Build() => new(_players, _levels.Select(pair => new LevelSummary(
        pair.Key,
        pair.Value.Started,
        pair.Value.Finished,
        pair.Value.Restarted,
        pair.Value.Restarts,
        pair.Value.Hinted,
        pair.Value.Skipped,
        pair.Value.FinishSeconds.Count,
        Median.Of(pair.Value.FinishSeconds))).ToList());

    private sealed class Totals
    {
        public int Started { get; set; }

        public int Finished { get; set; }

        public int Restarted { get; set; }

        public int Restarts { get; set; }

        public int Hinted { get; set; }

        public int Skipped { get; set; }

        public List<double> FinishSeconds { get; } = [];
    }
}
