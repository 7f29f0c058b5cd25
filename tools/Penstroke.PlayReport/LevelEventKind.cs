namespace Penstroke.PlayReport;

/// <summary>What a player did on a level, as far as the report counts it.</summary>
internal enum LevelEventKind
{
    Loaded,
    Completed,
    Restarted,
    Hinted,
    Skipped,
}
