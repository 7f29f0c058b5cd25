/*
 * Tests DataFolderCheck itself by damaging copies of a good data folder. Missed goes through the
 * Faults table: for each entry it makes a fresh copy, applies the fault, runs the check against
 * the good folder's record and notes the fault's name if no problem came back. The given folder is
 * only read, and it must pass the check undamaged, or its own problems would hide a miss.
 */
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Soak;

/// <summary>
/// Before any kill, the folder check is shown a copy of the good folder with one fault in it, for each
/// fault it exists to catch; a fault it misses fails the soak, since a check that passes everything
/// would make every kill look fine.
/// </summary>
internal static class CheckDrill
{
    /// <summary>
    /// Apply damages the copy on disk; Told, when given, supplies what a game run reported, for a
    /// fault that lies in the mismatch between report and folder.
    /// </summary>
    private sealed record Fault(string Name, Action<string, FolderRecord> Apply, Func<FolderRecord, GameOutcome>? Told = null);

    /// <summary>
    /// With a recorded counter of 50, the lowered one is 49 and the reported save 51, so either way
    /// the file holds too little.
    /// </summary>
    private static readonly Fault[] Faults =
    [
        new("prefs.json cut in half", (folder, _) => Cut(Path.Combine(folder, JsonFilePreferenceStore.FileName))),
        new("window.json gone", (folder, _) => File.Delete(WindowPlacementFile.PathIn(folder))),
        new("reminders.json set aside", (folder, _) =>
            File.Move(Path.Combine(folder, ReminderPlanFile.FileName), Path.Combine(folder, ReminderPlanFile.FileName + ".corrupt-20260101-000000"))),
        new("the stored counter one lower", (folder, record) => WriteCounter(folder, record.Counter - 1)),
        new("a save the game reported finished missing from the file", (_, _) => { }, record =>
            new GameOutcome(false, 137, record.Counter, record.Counter + 1, 1, 1, 0, false, false, "")),
        new("analytics.jsonl without its first line", (folder, _) => DropFirstLine(Path.Combine(folder, JsonLinesEventFile.FileName))),
        new("a cut line in game.log where no kill left one", (folder, _) => File.AppendAllText(Path.Combine(folder, FileLog.FileName), "2026-12-24T09:00\n")),
    ];

    /// <summary>The faults the check missed; empty when it caught every one.</summary>
    public static List<string> Missed(string folder, FolderRecord record, string drillFolder, string readers)
    {
        var missed = new List<string>();
        foreach (var fault in Faults)
        {
            // File.Copy does not overwrite, so files left from the last round would make the next
            // copy throw.
            if (Directory.Exists(drillFolder)) Directory.Delete(drillFolder, recursive: true);
            CopyFolder(folder, drillFolder);
            fault.Apply(drillFolder, record);
            var (problems, _) = DataFolderCheck.Check(drillFolder, record, fault.Told?.Invoke(record), readers);
            if (problems.Count == 0) missed.Add(fault.Name);
        }
        Directory.Delete(drillFolder, recursive: true);
        return missed;
    }

    private static void Cut(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    /// <summary>
    /// The other preferences are read and written back, so the file still reads well and only the
    /// counter is wrong.
    /// </summary>
    private static void WriteCounter(string folder, int value)
    {
        var path = Path.Combine(folder, JsonFilePreferenceStore.FileName);
        var values = PreferenceFile.TryRead(path, out _) ?? [];
        values[SaveEveryFrameHook.CounterKey] = PreferenceValue.Of(value);
        File.WriteAllBytes(path, PreferenceFileFormat.Write(values));
    }

    private static void DropFirstLine(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Keeps what follows the first line end; without one, IndexOf gives -1 and the whole file
        // stays.
        File.WriteAllBytes(path, bytes[(Array.IndexOf(bytes, (byte)'\n') + 1)..]);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Files in subfolders, such as the reminder icons, need their folder made before the
            // copy.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
