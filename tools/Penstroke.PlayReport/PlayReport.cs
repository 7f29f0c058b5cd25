namespace Penstroke.PlayReport;

/// <summary>The levels in order, over <see cref="Players"/> players: one per analytics file that gave any event.</summary>
internal sealed record PlayReport(int Players, IReadOnlyList<LevelSummary> Levels);
