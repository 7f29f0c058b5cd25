using System.Text;
using System.Text.Json;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// The real game started on data folders that hold damaged or hostile files: each must run on, say what it
/// met in its log, and keep the player's progress and the damaged original.
/// </summary>
public sealed class HostileFileTests
{
    private const string Consent = "\"IS_GDPR_ACCEPTED\":{\"type\":\"int\",\"value\":1}";

    private static readonly string Progress = Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":7},\"GoldCounter\":{\"type\":\"int\",\"value\":123}");

    private static string Prefs(string values) => "{\"version\":1,\"values\":{" + Consent + "," + values + "}}";

    /// <param name="Files">What the folder holds before the start; a null content makes a folder of that name.</param>
    /// <param name="Log">A line the game's log (or its stderr, where the log itself is blocked) must contain.</param>
    /// <param name="SetAside">The file whose original must be kept aside, byte for byte, as NAME.corrupt-….</param>
    /// <param name="ProgressIn">Which file must hold the level and gold afterwards.</param>
    private sealed record HostileCase(string Name, (string File, string? Content)[] Files, string Log, int Level, string? SetAside = null,
        string ProgressIn = "prefs.json", int Gold = 123);

    private static readonly HostileCase[] Cases =
    [
        new("prefs-not-json", [("prefs.json", "garbage{{"), ("prefs.json.bak", Progress)],
            "prefs.json could not be read (not valid JSON", 7, SetAside: "prefs.json"),
        new("prefs-empty", [("prefs.json", ""), ("prefs.json.bak", Progress)], "prefs.json could not be read (the file is empty)", 7, SetAside: "prefs.json"),
        new("prefs-cut-short", [("prefs.json", Progress[..60]), ("prefs.json.bak", Progress)], "prefs.json could not be read (not valid JSON", 7,
            SetAside: "prefs.json"),
        new("prefs-nested-deep", [("prefs.json", new string('[', 10_000)), ("prefs.json.bak", Progress)], "maximum configured depth", 7,
            SetAside: "prefs.json"),
        new("prefs-binary", [("prefs.json", "\0\u0001\u00ff\u0007PK\u0003\u0004\ufffe"), ("prefs.json.bak", Progress)],
            "prefs.json could not be read", 7, SetAside: "prefs.json"),
        new("prefs-wrong-version", [("prefs.json", Progress.Replace("\"version\":1", "\"version\":99", StringComparison.Ordinal)), ("prefs.json.bak", Progress)],
            "prefs.json could not be read", 7, SetAside: "prefs.json"),
        new("prefs-a-folder", [("prefs.json", null), ("prefs.json.bak", Progress)], "restored from prefs.json.bak", 7, ProgressIn: "prefs.json.bak"),
        new("prefs-one-bad-entry",
            [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":7},\"GoldCounter\":{\"type\":\"int\",\"value\":123},\"Sound\":{\"type\":\"text\",\"value\":[]}"))],
            "has unusable entries", 7, SetAside: "prefs.json"),
        new("level-as-float", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"float\",\"value\":7.5},\"GoldCounter\":{\"type\":\"int\",\"value\":123}"))],
            "\"LevelCounter\" holds no whole number; using 1", 1),
        new("level-unusable", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":\"seven\"},\"GoldCounter\":{\"type\":\"int\",\"value\":123}"))],
            "\"LevelCounter\" has no usable value; using 1", 1, SetAside: "prefs.json"),
        new("level-zero", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":0},\"GoldCounter\":{\"type\":\"int\",\"value\":123}"))],
            "\"LevelCounter\" holds 0, below 1; using 1", 1),
        new("level-negative", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":-2147483648},\"GoldCounter\":{\"type\":\"int\",\"value\":123}"))],
            "below 1; using 1", 1),
        new("backup-not-json", [("prefs.json", Progress), ("prefs.json.bak", "}{")], "Start-up: first frame drawn", 7),
        new("window-not-json", [("prefs.json", Progress), ("window.json", "{\"width\":")], "Window: window.json ignored", 7),
        new("window-impossible", [("prefs.json", Progress), ("window.json", "{\"version\":1,\"width\":-5,\"height\":1e30,\"x\":\"a\",\"y\":0,\"fullscreen\":7}")],
            "Window: window.json ignored", 7),
        new("window-a-folder", [("prefs.json", Progress), ("window.json", null)], "window.json", 7),
        new("remote-config-not-json", [("prefs.json", Progress), ("remote-config.json", "[[[")], "remote-config.json is damaged", 7,
            SetAside: "remote-config.json"),
        new("reminders-not-json", [("prefs.json", Progress), ("reminders.json", "{\"x\":")], "reminders.json could not be read", 7,
            SetAside: "reminders.json"),
        new("log-a-folder", [("prefs.json", Progress), ("game.log", null)], "Log: cannot open", 7),
        new("analytics-a-folder", [("prefs.json", Progress), ("analytics.jsonl", null)], "Analytics: cannot open", 7),
    ];

    [RealWindowFact]
    public void The_game_runs_on_over_every_damaged_file_says_what_it_met_and_keeps_the_players_progress()
    {
        var root = Path.Combine(Path.GetTempPath(), "penstroke-hostile-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var hostile in Cases) Prepare(Path.Combine(root, hostile.Name), hostile.Files);
            // One virtual display for every case; the games run side by side, each on its own folder.
            var script = $$"""
                cd "{{root}}"
                for folder in */; do
                    name=${folder%/}
                    ( "$1" --data-dir "$name" --exit-after 2 >"$name.out" 2>"$name.err"; echo $? >"$name.exit" ) &
                done
                wait
                """;
            using var run = GameRun.ScriptUnderXvfb(script);
            Assert.True(run.ExitCode == 0, $"the driving script failed: {run.Errors}");

            var faults = Cases.SelectMany(hostile => Faults(root, hostile).Select(fault => $"{hostile.Name}: {fault}")).ToList();
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    private static void Prepare(string folder, (string File, string? Content)[] files)
    {
        Directory.CreateDirectory(folder);
        foreach (var (file, content) in files)
        {
            if (content is null) Directory.CreateDirectory(Path.Combine(folder, file));
            else File.WriteAllBytes(Path.Combine(folder, file), Encoding.UTF8.GetBytes(content));
        }
    }

    private static IEnumerable<string> Faults(string root, HostileCase hostile)
    {
        var folder = Path.Combine(root, hostile.Name);
        var exit = File.ReadAllText(Path.Combine(root, hostile.Name + ".exit")).Trim();
        var errors = File.ReadAllText(Path.Combine(root, hostile.Name + ".err"));
        if (exit != "0") yield return $"exit code {exit}: {errors}";

        var logPath = Path.Combine(folder, "game.log");
        var log = (File.Exists(logPath) ? File.ReadAllText(logPath) : "") + errors;
        if (!log.Contains(hostile.Log, StringComparison.Ordinal)) yield return $"no \"{hostile.Log}\" in the log:\n{log}";
        if (!log.Contains("Quit: after", StringComparison.Ordinal)) yield return "the game did not run to its planned quit";

        var (level, gold) = StoredProgress(Path.Combine(folder, hostile.ProgressIn));
        if ((level, gold) != (hostile.Level, hostile.Gold))
            yield return $"{hostile.ProgressIn} holds level {level} and gold {gold}, not {hostile.Level} and {hostile.Gold}";

        if (hostile.SetAside is { } damaged)
        {
            var original = hostile.Files.Single(f => f.File == damaged).Content!;
            var kept = Directory.GetFiles(folder, damaged + ".corrupt-*");
            if (kept.Length != 1) yield return $"{kept.Length} set-aside copies of {damaged}";
            else if (!File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(original))) yield return $"the set-aside {damaged} is not the original";
        }
    }

    private static (int? Level, int? Gold) StoredProgress(string path)
    {
        if (!File.Exists(path)) return (null, null);
        using var prefs = JsonDocument.Parse(File.ReadAllText(path));
        var values = prefs.RootElement.GetProperty("values");
        int? Stored(string key) => values.TryGetProperty(key, out var entry) ? entry.GetProperty("value").GetInt32() : null;
        return (Stored("LevelCounter"), Stored("GoldCounter"));
    }
}
