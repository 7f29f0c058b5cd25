namespace Penstroke.PlayReport;

/// <summary>What one player did on one level, over all of their sessions.</summary>
internal sealed class PlayerLevelTally
{
    public int Loads { get; set; }

    public int Completions { get; set; }

    public int Restarts { get; set; }

    public int Hints { get; set; }

    public int Skips { get; set; }

    /// <summary>Seconds from a load to the completion that followed it in the same session.</summary>
    public List<double> FinishSeconds { get; } = [];
}
