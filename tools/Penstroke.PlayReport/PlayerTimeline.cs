namespace Penstroke.PlayReport;

/// <summary>
/// Follows one player's events in file order and tallies them per level. A count-form event waits for the
/// parameter form that the game sends right after it, so the pair counts once; alone it still counts.
/// A finish is timed from the latest load of that level in the same session ("Oturum_Açıldı" to
/// "Oturum_Kapandı"; a scene reload opens a new one).
/// </summary>
internal sealed class PlayerTimeline(string path, ProblemLog problems)
{
    private readonly Dictionary<int, PlayerLevelTally> _levels = [];
    private readonly Dictionary<int, DateTimeOffset> _sessionLoads = [];
    private PendingCountForm? _pending;

    public IReadOnlyDictionary<int, PlayerLevelTally> Levels => _levels;

    /// <summary>Whether any event at all was read, level or not.</summary>
    public bool SawEvents { get; private set; }

    public void SessionBoundary()
    {
        OtherEvent();
        _sessionLoads.Clear();
    }

    public void OtherEvent()
    {
        SawEvents = true;
        FlushPending();
    }

    public void CountForm(string name, LevelEventKind kind, int level, DateTimeOffset? time, long line)
    {
        OtherEvent();
        _pending = new PendingCountForm(name, kind, level, time, line);
    }

    /// <param name="levelProblem">Why <paramref name="level"/> is null, said of the event ("has no level_name").</param>
    public void ParameterForm(string name, LevelEventKind kind, int? level, string? levelProblem, DateTimeOffset? time, long line)
    {
        SawEvents = true;
        if (_pending is { } pending && pending.Kind == kind && (level is null || level == pending.Level))
        {
            _pending = null;
            if (level is null) problems.Line(path, line, $"\"{name}\" {levelProblem}; counted for level {pending.Level} from \"{pending.Name}\" on line {pending.Line}");
            Record(name, kind, pending.Level, time ?? pending.Time, line);
            return;
        }

        FlushPending();
        if (level is null)
        {
            problems.Line(path, line, $"\"{name}\" {levelProblem}; skipped");
            return;
        }

        Record(name, kind, level.Value, time, line);
    }

    public void End() => FlushPending();

    private void FlushPending()
    {
        if (_pending is not { } pending) return;
        _pending = null;
        Record(pending.Name, pending.Kind, pending.Level, pending.Time, pending.Line);
    }

    private void Record(string name, LevelEventKind kind, int level, DateTimeOffset? time, long line)
    {
        if (!_levels.TryGetValue(level, out var tally)) _levels[level] = tally = new PlayerLevelTally();
        switch (kind)
        {
            case LevelEventKind.Loaded:
                tally.Loads++;
                // An untimed load must not leave an older one to time the next finish from.
                _sessionLoads.Remove(level);
                if (time is { } loadedAt) _sessionLoads[level] = loadedAt;
                else problems.Line(path, line, $"\"{name}\" has no readable time; counted, and a finish after it is not timed");
                break;
            case LevelEventKind.Completed:
                tally.Completions++;
                TimeFinish(name, tally, level, time, line);
                break;
            case LevelEventKind.Restarted:
                tally.Restarts++;
                break;
            case LevelEventKind.Hinted:
                tally.Hints++;
                break;
            case LevelEventKind.Skipped:
                tally.Skips++;
                break;
        }
    }

    private void TimeFinish(string name, PlayerLevelTally tally, int level, DateTimeOffset? time, long line)
    {
        // A load times one finish at most.
        if (!_sessionLoads.Remove(level, out var loadedAt)) return;
        if (time is not { } completedAt)
        {
            problems.Line(path, line, $"\"{name}\" has no readable time; counted, not timed");
            return;
        }

        var seconds = (completedAt - loadedAt).TotalSeconds;
        if (seconds < 0)
        {
            problems.Line(path, line, $"\"{name}\" is dated before the load of level {level}; counted, not timed");
            return;
        }

        tally.FinishSeconds.Add(seconds);
    }

    private readonly record struct PendingCountForm(string Name, LevelEventKind Kind, int Level, DateTimeOffset? Time, long Line);
}
