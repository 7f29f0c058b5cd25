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
    /// line marks, so only the real shape does; and one fewer than all, so a slip is forgiven. Yet more
    /// than half the stroke marks, even if that takes all: on a short part a slip would let half of it
    /// win, and the end points' reach already forgives a finger that stops a little short.
    /// </summary>
    public int PointsToCollect(int checkPoints, int lazyMarks = 0, int cutShortMarks = 0) =>
        Math.Max(
            Math.Min(checkPoints - 1, Math.Max(lazyMarks + 1, Math.Max(2, (int)MathF.Round(ShareToCollect * checkPoints)))),
            Math.Min(checkPoints, cutShortMarks + 1));

    public int TotalLineLength(float strokeLength) => (int)MathF.Ceiling(LengthSlack * strokeLength / PointSpacing) + StartPoints;
}
