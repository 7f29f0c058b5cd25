namespace Penstroke.PlayReport;

/// <summary>
/// One level over all players. Started, Finished, Restarted, Hinted and Skipped count players who did so at least
/// once; Restarts counts every restart. A player who did anything on a level has started it.
/// </summary>
internal sealed record LevelSummary(
    int Level,
    int Started,
    int Finished,
    int Restarted,
    int Restarts,
    int Hinted,
    int Skipped,
    int TimedFinishes,
    double? MedianFinishSeconds)
{
    public double FinishRate => Started == 0 ? 0 : (double)Finished / Started;

    public double SkipRate => Started == 0 ? 0 : (double)Skipped / Started;

    public double RestartRate => Started == 0 ? 0 : (double)Restarted / Started;
}
