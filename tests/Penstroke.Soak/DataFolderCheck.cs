using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Soak;

/// <summary>
/// What must hold in the data folder after every kill: each file it ever held is still there and reads
/// as the next start will read it (through the game's own readers), nothing was set aside as damaged,
/// the logs only grew, and no stored progress went back or lost a save the game reported finished.
/// </summary>
internal static partial class DataFolderCheck
{
    /// <summary>The files the folder must hold once the game has run in it (the README's data table).</summary>
    public static readonly string[] ExpectedFiles =
    [
        JsonFilePreferenceStore.FileName, JsonFilePreferenceStore.FileName + ".bak", JsonLinesEventFile.FileName, RemoteConfigFile.FileName,
        ReminderPlanFile.FileName, ReminderPlanFile.FileName + ".lock", WindowPlacementFile.FileName, FileLog.FileName,
        .. ReminderIcons.Sizes.Keys.Select(name => $"{ReminderIcons.FolderName}/{name}.png"),
    ];

    private static readonly string[] AppendOnlyFiles = [FileLog.FileName, JsonLinesEventFile.FileName];

    // What the game's readers write to the log when they meet a file they cannot use.
    private static readonly string[] DamageWords = ["set aside", "could not be read", "ignored (", "unusable entries"];

    private static readonly HashSet<string> Services = new(StringComparer.Ordinal) { "analytics", "attribution", "social" };

    /// <summary>The record of a folder taken as good, such as the one left by a clean run.</summary>
    public static FolderRecord Record(string folder)
    {
        var values = PreferenceFile.TryRead(Path.Combine(folder, JsonFilePreferenceStore.FileName), out _) ?? [];
        return new FolderRecord(
            Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Where(IsKept).Order(StringComparer.Ordinal).ToList(),
            AppendOnlyFiles.ToDictionary(name => name, name => ReadOrEmpty(Path.Combine(folder, name))),
            AppendOnlyFiles.ToDictionary(name => name, _ => (IReadOnlyList<long>)[]),
            IntOf(values, SaveEveryFrameHook.CounterKey),
            IntOf(values, GamePreferences.LevelCounterKey),
            IntOf(values, GamePreferences.GoldCounterKey));
    }

    /// <summary>
    /// Checks <paramref name="folder"/> against <paramref name="before"/> and what the killed game told; the
    /// problems found (none when all is well) and the record for the next check. <paramref name="scratch"/> is
    /// a folder of the soak's own where readers that set a damaged file aside may do so on a copy.
    /// </summary>
    public static (List<string> Problems, FolderRecord After) Check(string folder, FolderRecord before, GameOutcome? outcome, string scratch)
    {
        var problems = new List<string>();
        foreach (var name in before.KeptFiles.Where(name => !File.Exists(Path.Combine(folder, name)))) problems.Add($"{name} is gone");

        var setAside = Directory.EnumerateFiles(folder, "*.corrupt-*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).ToList();
        if (setAside.Count > 0) problems.Add($"set aside as damaged: {string.Join(", ", setAside)}");

        var values = ReadPreferences(folder, JsonFilePreferenceStore.FileName, problems) ?? [];
        if (File.Exists(Path.Combine(folder, JsonFilePreferenceStore.FileName + ".bak"))) ReadPreferences(folder, JsonFilePreferenceStore.FileName + ".bak", problems);
        var counter = IntOf(values, SaveEveryFrameHook.CounterKey);
        var level = IntOf(values, GamePreferences.LevelCounterKey);
        var gold = IntOf(values, GamePreferences.GoldCounterKey);
        CheckProgress(before, outcome, counter, level, gold, problems);

        CheckReaders(folder, scratch, problems);
        foreach (var name in before.KeptFiles.Where(name => name.EndsWith(".png", StringComparison.Ordinal))) CheckPng(folder, name, problems);

        var logs = new Dictionary<string, byte[]>();
        var torn = new Dictionary<string, IReadOnlyList<long>>();
        foreach (var name in AppendOnlyFiles)
        {
            var now = ReadOrEmpty(Path.Combine(folder, name));
            Func<string, bool> isWhole = name == FileLog.FileName ? IsLogLine : IsEventLine;
            torn[name] = AppendOnlyLog.Check(name, before.Logs[name], now, before.TornAt[name], isWhole, problems);
            logs[name] = now;
        }
        CheckNewLogLines(before.Logs[FileLog.FileName], logs[FileLog.FileName], problems);

        var after = before with { Logs = logs, TornAt = torn, Counter = Math.Max(counter, before.Counter), LevelCounter = level, Gold = gold };
        return (problems, after);
    }

    /// <summary>Files that a kill may leave or not: a write's temp file, a process's writable-folder probe.</summary>
    public static bool IsLeftover(string relativePath) =>
        relativePath.EndsWith(".tmp", StringComparison.Ordinal) || Path.GetFileName(relativePath).StartsWith(".write-check", StringComparison.Ordinal);

    private static bool IsKept(string relativePath) => !IsLeftover(relativePath) && !relativePath.Contains(".corrupt-", StringComparison.Ordinal);

    private static void CheckProgress(FolderRecord before, GameOutcome? outcome, int counter, int level, int gold, List<string> problems)
    {
        if (counter < before.Counter) problems.Add($"progress went back: the stored counter is {counter}, it was {before.Counter}");
        if (outcome?.HighestSaved is { } saved && counter < saved) problems.Add($"a finished save was lost: the game reported {saved} saved, the file holds {counter}");
        if (outcome?.CounterAtStart is { } started && started != before.Counter)
            problems.Add($"the game started from the counter {started}, but the folder held {before.Counter}");
        if (level < before.LevelCounter) problems.Add($"{GamePreferences.LevelCounterKey} went back from {before.LevelCounter} to {level}");
        if (gold < before.Gold) problems.Add($"{GamePreferences.GoldCounterKey} went back from {before.Gold} to {gold}");
    }

    private static Dictionary<string, PreferenceValue>? ReadPreferences(string folder, string name, List<string> problems)
    {
        var badEntries = new List<(string Key, string Problem)>();
        var values = PreferenceFile.TryRead(Path.Combine(folder, name), out var problem, badEntries);
        if (problem is not null) problems.Add($"{name} does not read: {problem}");
        foreach (var (_, entryProblem) in badEntries) problems.Add($"{name} has a bad entry: {entryProblem}");
        return values;
    }

    // The remote configuration and the reminder plan are read as the game reads them, on a copy, since
    // their readers set a damaged file aside.
    private static void CheckReaders(string folder, string scratch, List<string> problems)
    {
        var log = new RecordingLog();
        // Warns when the file is there but unusable.
        _ = WindowPlacementFile.Read(folder, log);

        if (CopyToScratch(folder, RemoteConfigFile.FileName, scratch) is { } remote)
        {
            new RemoteConfigFile(remote).Load(RemoteConfigOptions.Default, out var damage);
            if (damage is not null) problems.Add(damage);
        }

        if (CopyToScratch(folder, ReminderPlanFile.FileName, scratch) is not null)
        {
            if (new ReminderPlanFile(scratch).Load(log, DateTime.UtcNow) is null) problems.Add($"{ReminderPlanFile.FileName} does not read");
        }
        problems.AddRange(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Line));
    }

    private static string? CopyToScratch(string folder, string name, string scratch)
    {
        var source = Path.Combine(folder, name);
        if (!File.Exists(source)) return null;
        foreach (var old in Directory.EnumerateFiles(scratch)) File.Delete(old);
        var copy = Path.Combine(scratch, name);
        File.Copy(source, copy);
        return copy;
    }

    private static void CheckPng(string folder, string name, List<string> problems)
    {
        var bytes = ReadOrEmpty(Path.Combine(folder, name));
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // The IEND chunk's type and its fixed checksum close every whole PNG.
        ReadOnlySpan<byte> end = [0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];
        if (!bytes.AsSpan().StartsWith(signature) || !bytes.AsSpan().EndsWith(end))
            problems.Add($"{name} is not a whole PNG ({bytes.Length} bytes)");
    }

    private static void CheckNewLogLines(byte[] before, byte[] now, List<string> problems)
    {
        if (now.Length <= before.Length) return;
        var added = Encoding.UTF8.GetString(now, before.Length, now.Length - before.Length);
        foreach (var line in added.Split('\n').Where(line => DamageWords.Any(word => line.Contains(word, StringComparison.Ordinal))))
            problems.Add($"{FileLog.FileName} tells of a damaged file: {line}");
    }

    private static bool IsLogLine(string line) => LogLine().IsMatch(line);

    private static bool IsEventLine(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("time", out var time) && time.ValueKind == JsonValueKind.String
                && root.TryGetProperty("service", out var service) && Services.Contains(service.GetString() ?? "")
                && root.TryGetProperty("event", out var name) && name.ValueKind == JsonValueKind.String;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static int IntOf(IReadOnlyDictionary<string, PreferenceValue> values, string key) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.Int ? value.IntValue : 0;

    private static byte[] ReadOrEmpty(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    // A stamped entry, or an indented continuation line of one.
    [GeneratedRegex(@"^(\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO |WARN |ERROR) |    )")]
    private static partial Regex LogLine();
}
