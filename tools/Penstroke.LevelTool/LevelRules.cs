namespace Penstroke.LevelTool;

/// <summary>How strict a level set is: the share of check points a line must pass and the slack on its length.</summary>
internal sealed record LevelRules(float ShareToCollect, float LengthSlack)
{
    public static readonly LevelRules Main = new(0.8f, 1.5f);
    public static readonly LevelRules Gentle = new(0.65f, 1.8f);

    // A line gains a point per move of more than 0.1 world units, and its start counts twice.
    private const float PointSpacing = 0.1f;
    private const int StartPoints = 2;

    /// <summary>
    /// The set's share, but always at least two, so a tap never completes a figure, and more than a lazy
    /// line marks, so only the real shape does; and one fewer than all, so a slip is forgiven.
    /// </summary>
    public int PointsToCollect(int checkPoints, int lazyMarks = 0) =>
        Math.Min(checkPoints - 1, Math.Max(lazyMarks + 1, Math.Max(2, (int)MathF.Round(ShareToCollect * checkPoints))));

    public int TotalLineLength(float strokeLength) => (int)MathF.Ceiling(LengthSlack * strokeLength / PointSpacing) + StartPoints;
}
