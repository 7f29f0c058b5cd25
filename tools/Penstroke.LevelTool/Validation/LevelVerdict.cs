namespace Penstroke.LevelTool;

/// <summary>One stroke tried on a level, whether it should complete the level, and what the checker made of it.</summary>
internal sealed record LevelVerdict(string Stroke, bool ShouldComplete, LevelAttempt Attempt)
{
    public bool Holds => Attempt.Accepted == ShouldComplete;

    public override string ToString() =>
        $"{Stroke} {(Attempt.Accepted ? "completed it" : "was turned down")}: marked {Attempt.PointsMarked}, {Attempt.LineLength} points";
}
