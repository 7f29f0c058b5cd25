namespace Penstroke.LevelTool;

/// <summary>Everything the validator tried on one level, and what it found wrong.</summary>
internal sealed record LevelReport(int Bends, IReadOnlyList<LevelVerdict> Verdicts, IReadOnlyList<string> Problems)
{
    public bool Passes => Problems.Count == 0 && Verdicts.All(verdict => verdict.Holds);

    /// <summary>The verdicts that went the wrong way: a cheat that completed the level, or a real stroke turned down.</summary>
    public IEnumerable<LevelVerdict> Failures => Verdicts.Where(verdict => !verdict.Holds);

    public IEnumerable<string> Findings => Problems.Concat(Failures.Select(failure => failure.ToString()));
}
