using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// reminders.json in the data folder. Writes go through <see cref="AtomicFile"/> ("reminders.json.tmp",
/// flushed, read back, renamed over the plan), so a reader never sees half a file. A plan that cannot be read, or that
/// had entries left out, is set aside as "reminders.json.corrupt-…" with its bytes intact, and the
/// sound part is what the game goes on with.
/// </summary>
public sealed class ReminderPlanFile(string dataDirectory)
{
    public const string FileName = "reminders.json";

    public string FilePath { get; } = Path.Combine(dataDirectory, FileName);

    public string LockPath => FilePath + ".lock";

    /// <summary>
    /// The plan on disk: empty when there is none; null when the file is there but cannot be read at all
    /// (no permission, a failing disk), which leaves it untouched. Problems are logged.
    /// </summary>
    public ReminderPlan? Load(ILog log, DateTime utcNow) => Load(log, utcNow, out _);

    /// <inheritdoc cref="Load(ILog, DateTime)"/>
    /// <param name="keptFromDamage">
    /// True when the file had unusable entries and was set aside: the plan returned is the rest of it,
    /// which exists nowhere on disk until it is saved.
    /// </param>
    public ReminderPlan? Load(ILog log, DateTime utcNow, out bool keptFromDamage)
    {
        keptFromDamage = false;
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return new ReminderPlan();
        }
        catch (NotRegularFileException ex)
        {
            return SetAside(ex.Message, "starting with no reminders", new ReminderPlan(), log, utcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Reminders: cannot read {FileName} ({ex.Message}); no reminders are planned or posted this run");
            return null;
        }

        var problems = new List<string>();
        ReminderPlan plan;
        try
        {
            plan = ReminderPlanFormat.Read(bytes, problems);
        }
        catch (InvalidDataException ex)
        {
            return SetAside($"{FileName} could not be read ({ex.Message})", "starting with no reminders", new ReminderPlan(), log, utcNow);
        }

        if (problems.Count == 0) return plan;
        var kept = SetAside($"{FileName} had unusable entries ({string.Join("; ", problems)})", "the rest is kept", plan, log, utcNow);
        keptFromDamage = kept is not null;
        return kept;
    }

    /// <summary>Replaces the plan on disk; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public void Save(ReminderPlan plan)
    {
        plan.DropOldDelivered();
        AtomicFile.Write(FilePath, ReminderPlanFormat.Write(plan));
    }

    public ReminderPlanLock? TryLock(TimeSpan wait) => ReminderPlanLock.TryTake(LockPath, wait);

    /// <summary>Moves the damaged file aside and goes on with <paramref name="kept"/>; if it cannot be moved, nothing may overwrite it, so null.</summary>
    private ReminderPlan? SetAside(string problem, string outcome, ReminderPlan kept, ILog log, DateTime utcNow)
    {
        try
        {
            var aside = CorruptFile.SetAside(FilePath, utcNow);
            log.Warning($"Reminders: {problem}; set aside as {Path.GetFileName(aside)}; {outcome}");
            return kept;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Reminders: {problem}, and it could not be set aside ({ex.Message}); it is left as it is and no reminders are planned or posted this run");
            return null;
        }
    }
}
