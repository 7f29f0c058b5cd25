namespace Penstroke.LevelTool;

/// <summary>What the checker saw just before the release, and whether the release completed the level.</summary>
internal readonly record struct LevelAttempt(bool Accepted, int PointsMarked, int LineLength);
