/*
 * Checks how the built game copes with broken, mistyped and redirected files by planting them,
 * running the game on them and reading what it left on disk. Cases and Deliveries are tables; the
 * test turns each row into a folder under one temporary root with the help of PlantAt, then has a
 * single bash script run the game on those folders. The script leaves each game's exit code and
 * output beside its folder, and Faults and DeliveryFaults compare these, the log and the folder's
 * contents with the row. They return descriptions instead of asserting, so one failure lists what
 * went wrong in all the rows. The order matters: plant everything, run, judge, and only then
 * delete the root.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Penstroke.Desktop;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// The real game started on data folders that hold damaged or hostile files: each must run on, say what it
/// met in its log, and keep the player's progress and the damaged original.
/// </summary>
public sealed class HostileFileTests
{
    /// <summary>
    /// Prefs puts this entry into everything it builds, because the consent panel would otherwise
    /// cover a game started on that data.
    /// </summary>
    private const string Consent = "\"IS_GDPR_ACCEPTED\":{\"type\":\"int\",\"value\":1}";

    /// <summary>
    /// The healthy save of most rows, at level 7 with 123 gold: the numbers the rows expect back,
    /// 123 being the default of HostileCase.Gold. The rows that plant a bad Levels/Level7.json
    /// depend on the 7 too. Cut to its first 60 characters, as prefs-cut-short does, it ends inside
    /// the consent entry, at "val, and so is not valid JSON.
    /// </summary>
    private static readonly string Progress = Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":7},\"GoldCounter\":{\"type\":\"int\",\"value\":123}");

    /// <summary>
    /// Wraps ready-made JSON entries in the envelope of prefs.json. The values follow the consent
    /// entry and a comma, so they must hold at least one entry and bring their own commas between
    /// entries.
    /// </summary>
    private static string Prefs(string values) => "{\"version\":1,\"values\":{" + Consent + "," + values + "}}";

    /// <param name="Files">What the folder holds before the start.</param>
    /// <param name="Log">A line the game's log (or its stderr, where the log itself is blocked) must contain.</param>
    /// <param name="SetAside">The file whose original must be kept aside, byte for byte (or as the FIFO or folder it was), as NAME.corrupt-….</param>
    /// <param name="ProgressIn">Which file must hold the level and gold afterwards.</param>
    /// <param name="Assets">Files planted in a copy of the game's assets folder, for this case's run of the copy.</param>
    /// <param name="Seconds">How long the game plays: the first level loads some 4 s after the start.</param>
    private sealed record HostileCase(string Name, (string File, Plant What)[] Files, string Log, int Level, string? SetAside = null,
        string ProgressIn = "prefs.json", int Gold = 123, (string File, Plant What)[]? Assets = null, int Seconds = 2);

    /// <summary>
    /// Text is handled by the default arm of both PlantAt and IsKept, so a new kind needs an arm of
    /// its own in PlantAt, and in IsKept if it can be set aside, or it will be treated as text. The
    /// two asset kinds change a file that is already there, so they only make sense in a row's
    /// Assets.
    /// </summary>
    private enum PlantKind { Text, Folder, Fifo, Socket, LinkOutside, DanglingLinkOutside, EditedAsset, NotUtf8Asset }

    /// <summary>
    /// What a case puts at a name: text, a folder, a FIFO, a socket, a link to a text file outside the folder (which must keep its
    /// bytes), a link to a place outside where nothing is (where nothing may appear), or the shipped asset edited (for
    /// <see cref="PlantKind.NotUtf8Asset"/>, bytes that are not UTF-8 put into the first string after <see cref="Text"/>).
    /// </summary>
    private sealed record Plant(PlantKind Kind, string? Text = null, Func<string, string>? Edit = null)
    {
        /// <summary>
        /// Lets the tables give a plain string where a Plant is expected, as in ("prefs.json",
        /// "garbage{{"), which becomes a Plant of kind Text.
        /// </summary>
        public static implicit operator Plant(string text) => new(PlantKind.Text, text);
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so this and the other shared
    /// plants, Plan and Window must stay above Cases and Deliveries; declared below them, they
    /// would still be null when the tables are built.
    /// </summary>
    private static readonly Plant AFolder = new(PlantKind.Folder);

    /// <summary>
    /// Opening a FIFO for reading normally blocks until a writer comes, so a game that simply
    /// opened it would hang until the script's timeout ended it.
    /// </summary>
    private static readonly Plant AFifo = new(PlantKind.Fifo);

    /// <summary>
    /// A socket has a name in the folder but cannot be opened as a file, so it stands for something
    /// that is there and yet unreadable.
    /// </summary>
    private static readonly Plant ASocket = new(PlantKind.Socket);

    /// <summary>
    /// The text must occur in the shipped asset with a double quote somewhere after it, since
    /// PlantAt searches for both to find where its bytes go.
    /// </summary>
    private static Plant NotUtf8After(string text) => new(PlantKind.NotUtf8Asset, text);

    /// <summary>
    /// The text is both what PlantAt writes at the link's target and what Faults later expects to
    /// find there unchanged.
    /// </summary>
    private static Plant LinkOutside(string text) => new(PlantKind.LinkOutside, text);

    /// <summary>
    /// It carries no text, because its target must not exist: Faults checks that it is still
    /// missing after the run.
    /// </summary>
    private static readonly Plant DanglingLinkOutside = new(PlantKind.DanglingLinkOutside);

    /// <summary>
    /// The function gets the asset's whole text and must return a different one; PlantAt asserts
    /// that it did.
    /// </summary>
    private static Plant Edited(Func<string, string> edit) => new(PlantKind.EditedAsset, Edit: edit);

    // Lone surrogate escapes: no .NET string can hold them.
    private const string BadKey = "\\ud800";

    /// <summary>
    /// The doubled backslash leaves six plain characters in the C# string, so the planted file is
    /// valid UTF-8 and the trouble only appears when a JSON reader decodes the escape. BadKey goes
    /// where a property name belongs and this one where a value belongs, and the rows expect
    /// different log lines for the two.
    /// </summary>
    private const string BadText = "\\udc00";

    /// <summary>
    /// A sound plan of two reminders, both due far in the future so that none fires during a run.
    /// The rows damage the second by replacing "Two" or "title": "Two", so that text, with its
    /// single space, must stay in the plan exactly once: a Replace that finds nothing returns the
    /// plan undamaged. Reminder 1 stays good, which makes the expected complaint about one left-out
    /// reminder.
    /// </summary>
    private static readonly string Plan = """
        {"format": 1, "lastId": 2,
         "channels": [{"id": "default_channel", "name": "Default Channel", "description": "d", "importance": 3, "lockScreenVisibility": 0}],
         "reminders": [
          {"id": 1, "channel": "default_channel", "title": "One", "text": "t", "fireAt": "2099-01-06T02:34:02+00:00", "state": "pending"},
          {"id": 2, "channel": "default_channel", "title": "Two", "text": "t", "fireAt": "2099-01-08T02:34:02+00:00", "state": "pending"}]}
        """;

    /// <summary>
    /// Holds exactly one opening brace, which the surrogate rows rely on: they replace "{" to put a
    /// bad entry in front of "version", and a nested object would receive the entry as well.
    /// </summary>
    private static readonly string Window = "{\"version\":1,\"width\":600,\"height\":900,\"x\":10,\"y\":20,\"fullscreen\":false}";

    /// <summary>
    /// A row's name becomes its folder under cases, and under games and outside where it needs
    /// them, so names must be unique and valid as file names. Level and Gold are what must be
    /// stored after the run, not what was planted: prefs-not-json expects 7 and 123 from the
    /// backup, backup-a-fifo expects a fresh 1 and 0, and level-zero expects level 1 with the gold
    /// still 123.
    /// </summary>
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
        new("prefs-a-folder", [("prefs.json", AFolder), ("prefs.json.bak", Progress)], "restored from prefs.json.bak", 7, SetAside: "prefs.json"),
        new("prefs-a-fifo", [("prefs.json", AFifo), ("prefs.json.bak", Progress)], "prefs.json could not be read (prefs.json is a FIFO", 7, SetAside: "prefs.json"),
        new("prefs-a-socket", [("prefs.json", ASocket), ("prefs.json.bak", Progress)], "prefs.json could not be read (prefs.json is a socket", 7,
            SetAside: "prefs.json"),
        new("prefs-surrogate-key", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":7},\"GoldCounter\":{\"type\":\"int\",\"value\":123},\"" + BadKey + "\":{\"type\":\"int\",\"value\":1}"))],
            "the key \"\\ud800\" is not valid Unicode text", 7, SetAside: "prefs.json"),
        new("prefs-surrogate-value", [("prefs.json", Prefs("\"LevelCounter\":{\"type\":\"int\",\"value\":7},\"GoldCounter\":{\"type\":\"int\",\"value\":123},\"Sound\":{\"type\":\"" + BadText + "\",\"value\":1}"))],
            "key \"Sound\": the text \"\\udc00\" is not valid Unicode text", 7, SetAside: "prefs.json"),
        new("prefs-a-link-outside", [("prefs.json", LinkOutside(Progress))], "Start-up: first frame drawn", 7),
        // The backup is read only when the file is unusable; with neither readable the game starts afresh, and a bad
        // entry in the backup costs only itself.
        new("backup-a-fifo", [("prefs.json", "garbage{{"), ("prefs.json.bak", AFifo)], "prefs.json.bak could not be read either (prefs.json.bak is a FIFO", 1,
            SetAside: "prefs.json.bak", Gold: 0),
        new("backup-surrogate-key", [("prefs.json", "garbage{{"), ("prefs.json.bak", Progress.Replace("\"LevelCounter\"", "\"" + BadKey + "\":{},\"LevelCounter\"", StringComparison.Ordinal))],
            "restored from prefs.json.bak, which has unusable entries (the key", 7, SetAside: "prefs.json.bak"),
        new("backup-unknown-type", [("prefs.json.bak", Progress.Replace("\"LevelCounter\"", "\"Zzz\":{\"type\":\"bogus\",\"value\":1},\"LevelCounter\"", StringComparison.Ordinal))],
            "prefs.json is missing; restored from prefs.json.bak, which has unusable entries (key \"Zzz\" has the unknown type", 7, SetAside: "prefs.json.bak"),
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
        new("window-a-folder", [("prefs.json", Progress), ("window.json", AFolder)], "window.json", 7),
        new("window-a-fifo", [("prefs.json", Progress), ("window.json", AFifo)], "Window: window.json ignored (window.json is a FIFO", 7),
        new("window-a-socket", [("prefs.json", Progress), ("window.json", ASocket)], "Window: window.json ignored (window.json is a socket", 7),
        new("window-surrogate-key", [("prefs.json", Progress), ("window.json", Window.Replace("{", "{\"" + BadKey + "\":1,", StringComparison.Ordinal))],
            "Window: window.json ignored (not JSON: line 1: the key", 7),
        new("window-surrogate-value", [("prefs.json", Progress), ("window.json", Window.Replace("{", "{\"note\":\"" + BadText + "\",", StringComparison.Ordinal))],
            "Window: window.json ignored (not JSON: line 1: the text", 7),
        new("window-a-link-outside", [("prefs.json", Progress), ("window.json", LinkOutside(Window))], "Start-up: first frame drawn", 7),
        new("remote-config-not-json", [("prefs.json", Progress), ("remote-config.json", "[[[")], "remote-config.json is damaged", 7,
            SetAside: "remote-config.json"),
        new("remote-config-a-fifo", [("prefs.json", Progress), ("remote-config.json", AFifo)], "remote-config.json is damaged (remote-config.json is a FIFO", 7,
            SetAside: "remote-config.json"),
        new("remote-config-a-socket", [("prefs.json", Progress), ("remote-config.json", ASocket)], "remote-config.json is damaged (remote-config.json is a socket", 7,
            SetAside: "remote-config.json"),
        new("remote-config-surrogate-key", [("prefs.json", Progress), ("remote-config.json", "{\"active\":{\"" + BadKey + "\":1}}")],
            "remote-config.json is damaged (it is not valid JSON (line 1: the key", 7, SetAside: "remote-config.json"),
        new("remote-config-surrogate-value", [("prefs.json", Progress), ("remote-config.json", "{\"active\":{\"Change\":\"" + BadText + "\"}}")],
            "remote-config.json is damaged (it is not valid JSON (line 1: the text", 7, SetAside: "remote-config.json"),
        new("remote-config-a-link-outside", [("prefs.json", Progress), ("remote-config.json", LinkOutside("{\"active\":{\"change_level\":1}}"))],
            "Start-up: first frame drawn", 7),
        new("reminders-not-json", [("prefs.json", Progress), ("reminders.json", "{\"x\":")], "reminders.json could not be read", 7,
            SetAside: "reminders.json"),
        new("reminders-a-fifo", [("prefs.json", Progress), ("reminders.json", AFifo)], "Reminders: reminders.json is a FIFO, not a regular file; set aside", 7,
            SetAside: "reminders.json"),
        new("reminders-a-folder", [("prefs.json", Progress), ("reminders.json", AFolder)], "Reminders: reminders.json is a folder, not a regular file; set aside", 7,
            SetAside: "reminders.json"),
        new("reminders-a-socket", [("prefs.json", Progress), ("reminders.json", ASocket)], "Reminders: reminders.json is a socket, not a regular file; set aside", 7,
            SetAside: "reminders.json"),
        // A lock file holds nothing: whatever else is in its place is set aside and the lock made afresh, so the game starts and the plan is saved.
        new("reminders-lock-a-folder", [("prefs.json", Progress), ("reminders.json.lock", AFolder)],
            "Reminders: reminders.json.lock was a folder, not a lock file; set aside", 7, SetAside: "reminders.json.lock"),
        new("reminders-surrogate-key", [("prefs.json", Progress), ("reminders.json", Plan.Replace("\"title\": \"Two\"", "\"" + BadKey + "\": 1, \"title\": \"Two\"", StringComparison.Ordinal))],
            "reminders.json had unusable entries (reminder left out: the key", 7, SetAside: "reminders.json"),
        new("reminders-surrogate-value", [("prefs.json", Progress), ("reminders.json", Plan.Replace("\"Two\"", "\"" + BadText + "\"", StringComparison.Ordinal))],
            "reminders.json had unusable entries (reminder left out: the text", 7, SetAside: "reminders.json"),
        new("reminders-a-link-outside", [("prefs.json", Progress), ("reminders.json", LinkOutside(Plan))], "Start-up: first frame drawn", 7),
        // Every file the game writes: a link or special file at its name, or at the temp name its atomic write uses, must
        // never lead a write outside the folder.
        new("prefs-temps-links-outside", [("prefs.json", Progress), ("prefs.json.tmp", LinkOutside("x")), ("prefs.json.bak.tmp", LinkOutside("x"))],
            "Quit: after", 7),
        new("window-temp-a-link-outside", [("prefs.json", Progress), ("window.json", Window), ("window.json.tmp", LinkOutside("x"))], "Window: saved", 7),
        new("reminders-temp-a-link-outside", [("prefs.json", Progress), ("reminders.json.tmp", DanglingLinkOutside)], "Quit: after", 7),
        new("log-a-link-outside", [("prefs.json", Progress), ("game.log", LinkOutside("x"))], "Log: game.log was a symbolic link", 7, SetAside: "game.log"),
        new("log-a-fifo", [("prefs.json", Progress), ("game.log", AFifo)], "Log: game.log was a FIFO", 7, SetAside: "game.log"),
        new("analytics-a-link-outside", [("prefs.json", Progress), ("analytics.jsonl", DanglingLinkOutside)], "Analytics: analytics.jsonl was a symbolic link", 7,
            SetAside: "analytics.jsonl"),
        new("analytics-a-fifo", [("prefs.json", Progress), ("analytics.jsonl", AFifo)], "Analytics: analytics.jsonl was a FIFO", 7, SetAside: "analytics.jsonl"),
        new("lock-a-link-outside", [("prefs.json", Progress), ("game.lock", DanglingLinkOutside)], "Quit: after", 7),
        new("lock-a-folder", [("prefs.json", Progress), ("game.lock", AFolder)], "Data folder: game.lock was a folder, not a lock file; set aside", 7,
            SetAside: "game.lock"),
        new("lock-a-socket", [("prefs.json", Progress), ("game.lock", ASocket)], "Data folder: game.lock was a socket, not a lock file; set aside", 7,
            SetAside: "game.lock"),
        new("log-a-socket", [("prefs.json", Progress), ("game.log", ASocket)], "Log: game.log was a socket", 7, SetAside: "game.log"),
        new("log-a-folder", [("prefs.json", Progress), ("game.log", AFolder)], "Log: cannot open", 7),
        new("analytics-a-folder", [("prefs.json", Progress), ("analytics.jsonl", AFolder)], "Analytics: cannot open", 7),
        // Level 7 is the one the stored progress opens on.
        new("settings-surrogate-key", [("prefs.json", Progress)], "Settings file settings.json: the key \"\\ud800\" is not valid Unicode text; that entry is ignored", 7,
            Assets: [("settings.json", Edited(text => text.Insert(text.IndexOf('{', StringComparison.Ordinal) + 1, "\"" + BadKey + "\": 1,")))]),
        new("settings-not-utf8", [("prefs.json", Progress)], "Settings file settings.json is malformed: settings.json holds bytes that are not UTF-8 text", 7,
            Assets: [("settings.json", NotUtf8After("{"))]),
        new("settings-a-socket", [("prefs.json", Progress)], "Settings file settings.json could not be read (settings.json is a socket", 7,
            Assets: [("settings.json", ASocket)]),
        new("settings-a-fifo", [("prefs.json", Progress)], "Settings file settings.json could not be read (settings.json is a FIFO", 7,
            Assets: [("settings.json", AFifo)]),
        new("level-surrogate-value", [("prefs.json", Progress)], "Level file Levels/Level7.json is malformed: not valid JSON: line", 7,
            Assets: [("Levels/Level7.json", Edited(text => Regex.Replace(text, "\"title\":\\s*\"[^\"]*\"", "\"title\": \"" + BadText + "\"")))], Seconds: 6),
        new("level-not-utf8", [("prefs.json", Progress)], "Level file Levels/Level7.json is malformed: Level7.json holds bytes that are not UTF-8 text", 7,
            Assets: [("Levels/Level7.json", NotUtf8After("\"title\""))], Seconds: 6),
        new("level-a-fifo", [("prefs.json", Progress)], "Level file Levels/Level7.json could not be read: Level7.json is a FIFO", 7,
            Assets: [("Levels/Level7.json", AFifo)], Seconds: 6),
    ];

    // --deliver-reminders reads the plan with no window: each must set the damage aside and post what it can (nothing is due).
    private static readonly (string Name, Plant Plan, string Log)[] Deliveries =
    [
        ("deliver-over-a-fifo", AFifo, "reminders.json is a FIFO, not a regular file; set aside"),
        ("deliver-over-a-socket", ASocket, "reminders.json is a socket, not a regular file; set aside"),
        ("deliver-over-a-surrogate", Plan.Replace("\"Two\"", "\"" + BadText + "\"", StringComparison.Ordinal), "reminder left out: the text"),
    ];

    /// <summary>
    /// One test covers both tables, so that the games share one X server and overlap in time.
    /// GameRun allows a whole script 60 seconds, so the rows must all finish within that, six at a
    /// time; new rows, and above all a larger Seconds, use up this allowance.
    /// </summary>
    [RealWindowFact]
    public void The_game_runs_on_over_every_damaged_file_says_what_it_met_and_keeps_the_players_progress()
    {
        // The new GUID keeps concurrent runs apart. Under the root, cases and deliver hold the
        // data folders, games the copies with altered assets, and outside the targets of the
        // links, which therefore lie beyond any data folder.
        var root = Path.Combine(Path.GetTempPath(), "penstroke-hostile-" + Guid.NewGuid().ToString("N"));
        // Planting happens inside the try as well, so a root that is only half filled is also
        // removed when a plant fails.
        try
        {
            // All folders must exist before the script starts, because it finds its work by
            // listing the subfolders of cases and deliver rather than by reading the tables.
            foreach (var hostile in Cases) Prepare(root, hostile);
            // The deliveries plant only a FIFO, a socket and text, none of which uses the outside
            // path, so an empty one will do. A link added to that table would need a real path
            // here.
            foreach (var (name, plan, _) in Deliveries) PlantAt(Path.Combine(CreatedFolder(root, "deliver", name), "reminders.json"), plan, outside: "");
            // One virtual display for every case; the games run side by side, each on its own folder (and its
            // own copy of the game where it plants assets). A game that hangs is ended after 30 s.
            var script = $$"""
                # A few games at a time: all at once would starve the other real-window tests of the machine.
                running=0
                make_room() { if [ "$running" -ge 6 ]; then wait -n; running=$((running - 1)); fi; running=$((running + 1)); }
                cd "{{root}}/cases"
                for folder in */; do
                    name=${folder%/}
                    game="$1"
                    if [ -x "../games/$name/penstroke" ]; then game="../games/$name/penstroke"; fi
                    make_room
                    ( timeout -k 5 30 "$game" --data-dir "$name" --exit-after "$(cat "$name.seconds")" >"$name.out" 2>"$name.err"; echo $? >"$name.exit" ) &
                done
                cd "{{root}}/deliver"
                for folder in */; do
                    name=${folder%/}
                    make_room
                    ( timeout -k 5 30 "$1" --data-dir "$name" --deliver-reminders >"$name.out" 2>"$name.err"; echo $? >"$name.exit" ) &
                done
                wait
                """;
            // The script writes its results under root, not in the run's own folder, so disposing
            // the run does not remove them.
            using var run = GameRun.ScriptUnderXvfb(script);
            // This catches a script or X server that did not work, not a failing game: the script
            // ends with a bare wait, which returns 0 whatever the games returned. Their own exit
            // codes are in the .exit files.
            Assert.True(run.ExitCode == 0, $"the driving script failed: {run.Errors}");

            // Faults and DeliveryFaults are lazy iterators that read the disk only when
            // enumerated. ToList makes them do so here, while the root still exists, and gathers
            // the faults of all rows, each headed by its row's name.
            var faults = Cases.SelectMany(hostile => Faults(root, hostile).Select(fault => $"{hostile.Name}: {fault}"))
                .Concat(Deliveries.SelectMany(delivery => DeliveryFaults(root, delivery.Name, delivery.Plan, delivery.Log).Select(fault => $"{delivery.Name}: {fault}")))
                .ToList();
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            // The root is separate from the folder that GameRun deletes, so it has to be removed
            // here. The check covers a failure before anything was created, when Delete would
            // throw and hide the first error.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Creates missing parents too and accepts a folder that already exists. Returns the full path,
    /// so callers can combine it with file names directly.
    /// </summary>
    private static string CreatedFolder(string root, string kind, string name) => Directory.CreateDirectory(Path.Combine(root, kind, name)).FullName;

    /// <summary>
    /// Sets up one row: its play time, its data folder and, only if it plants assets, a private
    /// copy of the game. The script runs games/NAME/penstroke when that is executable and the
    /// shared build otherwise, so altered assets reach no other row.
    /// </summary>
    private static void Prepare(string root, HostileCase hostile)
    {
        var folder = CreatedFolder(root, "cases", hostile.Name);
        // The file goes beside the data folder, not into it, so the game sees only what the row
        // planted. The script passes the number to --exit-after, hence the invariant culture.
        File.WriteAllText(folder + ".seconds", hostile.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Files are planted in the row's order, each with its own target under outside should it
        // be a link.
        foreach (var (file, what) in hostile.Files) PlantAt(Path.Combine(folder, file), what, Outside(root, hostile, file));
        if (hostile.Assets is not { } assets) return;

        var game = Path.Combine(root, "games", hostile.Name);
        // The copy must come before the plants: edits start from the shipped text, and CopyFolder
        // would throw on a file that is already at the destination.
        CopyFolder(Path.GetDirectoryName(GameRun.GamePath)!, game);
        foreach (var (file, what) in assets) PlantAt(Path.Combine(game, "assets", file), what, Outside(root, hostile, file));
    }

    /// <summary>
    /// The one place that decides where a link points. PlantAt receives this path and Faults works
    /// it out again after the run, so both must get it from here; the row's name keeps two rows
    /// that link the same file apart.
    /// </summary>
    private static string Outside(string root, HostileCase hostile, string file) => Path.Combine(root, "outside", hostile.Name, file);

    /// <summary>
    /// Puts one plant at the path, whose parent folder must exist. Only the two link kinds use the
    /// outside path.
    /// </summary>
    private static void PlantAt(string path, Plant what, string outside)
    {
        switch (what.Kind)
        {
            case PlantKind.Folder:
                // The name must not be taken by a file, or this throws; the tables plant folders
                // only in new data folders.
                Directory.CreateDirectory(path);
                break;
            case PlantKind.Fifo:
                // In a copied game the shipped asset already has this name and must make way for
                // the FIFO. In a new data folder there is nothing to delete, and File.Delete then
                // does nothing.
                File.Delete(path);
                Penstroke.Tests.Fifo.Make(path);
                break;
            case PlantKind.Socket:
                // As for the FIFO: settings-a-socket replaces a shipped file, while the other
                // socket rows start from an empty name.
                File.Delete(path);
                Penstroke.Tests.UnixSocket.Make(path);
                break;
            case PlantKind.LinkOutside:
                // The target's folder is made per row, and the target is written before the link
                // so that the game finds a readable file behind it.
                Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
                File.WriteAllText(outside, what.Text);
                File.CreateSymbolicLink(path, outside);
                break;
            case PlantKind.DanglingLinkOutside:
                // Only the target's parent is made. Without it, a write through the link would
                // fail for want of a folder, and the later check that nothing appeared there would
                // pass without proving anything.
                Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
                File.CreateSymbolicLink(path, outside);
                break;
            case PlantKind.EditedAsset:
                var edited = what.Edit!(File.ReadAllText(path));
                // An edit whose pattern no longer matches the shipped asset would leave it
                // healthy, and the row would test nothing. This makes such a row fail while
                // planting.
                Assert.NotEqual(File.ReadAllText(path), edited);
                File.WriteAllText(path, edited);
                break;
            case PlantKind.NotUtf8Asset:
                var bytes = File.ReadAllBytes(path);
                // Points just past the first occurrence of the text, counted in bytes because the
                // file is handled as bytes. With "title" and its quotes (7 bytes) found at offset
                // 10, this is 17.
                var after = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(what.Text!)) + Encoding.UTF8.GetByteCount(what.Text!);
                // Points just past the next double quote. If the bytes from 17 on are a colon, a
                // space and a quote, the search gives 2 and the result is 2 + 17 + 1 = 20, the
                // first byte inside the title's value. After "{" it is the first byte inside the
                // first key.
                var quote = bytes.AsSpan(after).IndexOf((byte)'"') + after + 1;
                // 0xC0 cannot occur in valid UTF-8, so decoding must fail there. The two bytes are
                // inserted, not written over others, and sit inside a string, so the JSON around
                // them keeps its structure.
                File.WriteAllBytes(path, [.. bytes[..quote], 0xC0, 0xAF, .. bytes[quote..]]);
                break;
            default:
                // Written as bytes in the encoding IsKept uses for its comparison, with no byte
                // order mark. An empty text gives an empty file, which is what prefs-empty needs.
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes(what.Text!));
                break;
        }
    }

    /// <summary>
    /// Copies the whole tree, hidden in no shared state: the destination belongs to one row.
    /// Existing files are not overwritten but make File.Copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // All folders come first, because File.Copy does not create the folder it copies into.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>
    /// Yields a description for each expectation the row's run did not meet, and nothing when all
    /// is well. It goes on after a fault, so a wrong exit code and lost progress are reported
    /// together.
    /// </summary>
    private static IEnumerable<string> Faults(string root, HostileCase hostile)
    {
        var cases = Path.Combine(root, "cases");
        var folder = Path.Combine(cases, hostile.Name);
        // The script writes this file once the game has ended, so it is complete after the
        // script's final wait.
        var exit = File.ReadAllText(Path.Combine(cases, hostile.Name + ".exit")).Trim();
        var errors = File.ReadAllText(Path.Combine(cases, hostile.Name + ".err"));
        // timeout returns 124 when its 30 seconds ran out, and 137 (128 + 9) when the game ignored
        // the first signal and was killed 5 seconds later. Both mean a hang; other codes are shown
        // with the game's stderr.
        if (exit != "0") yield return exit is "124" or "137" ? $"hung, ended after 30 s (exit code {exit})" : $"exit code {exit}: {errors}";

        var logPath = Path.Combine(folder, "game.log");
        // Stderr is added because the log cannot always be a file: in log-a-folder File.Exists is
        // false for the folder, and the expected line can only come from stderr.
        var log = (File.Exists(logPath) ? File.ReadAllText(logPath) : "") + errors;
        if (!log.Contains(hostile.Log, StringComparison.Ordinal)) yield return $"no \"{hostile.Log}\" in the log:\n{log}";
        // An exit code of 0 alone would not show that the game lasted until its planned end, so
        // the line about quitting is required too.
        if (!log.Contains("Quit: after", StringComparison.Ordinal)) yield return "the game did not run to its planned quit";

        var (level, gold) = StoredProgress(Path.Combine(folder, hostile.ProgressIn));
        // The stored values are nullable, and null equals no number, so a missing file or entry
        // counts as a fault even where 0 gold is expected.
        if ((level, gold) != (hostile.Level, hostile.Gold))
            yield return $"{hostile.ProgressIn} holds level {level} and gold {gold}, not {hostile.Level} and {hostile.Gold}";

        // Only the targets are examined. The game may replace or set aside the link itself, as
        // long as the file behind it keeps its text or, for a dangling link, still does not exist.
        foreach (var (file, what) in hostile.Files.Concat(hostile.Assets ?? []))
        {
            if (what.Kind == PlantKind.LinkOutside && File.ReadAllText(Outside(root, hostile, file)) != what.Text)
                yield return $"the file {file} linked to outside the folder was changed";
            if (what.Kind == PlantKind.DanglingLinkOutside && RegularFile.KindOf(Outside(root, hostile, file)) != PathKind.Missing)
                yield return $"something was made outside the folder through the link at {file}";
        }

        if (hostile.SetAside is { } damaged)
        {
            // Single throws unless exactly one plant has this name, so SetAside must name an entry
            // of Files, not one of Assets.
            var original = hostile.Files.Single(f => f.File == damaged).What;
            // Lists entries of any kind, since GetFiles would leave out a folder that was set
            // aside. The pattern keeps the save and its backup apart: prefs.json.corrupt-* does
            // not match prefs.json.bak.corrupt-1.
            var kept = Directory.GetFileSystemEntries(folder, damaged + ".corrupt-*");
            // No copy means the original was lost, and several mean it was set aside more than
            // once. The content is compared only when there is exactly one.
            if (kept.Length != 1) yield return $"{kept.Length} set-aside copies of {damaged}";
            else if (!IsKept(kept[0], original)) yield return $"the set-aside {damaged} is not the original";
        }
    }

    /// <summary>
    /// The counterpart of Faults for the runs with --deliver-reminders. These open no window, so
    /// neither a quit line nor stored progress is asked for, and a hang shows simply as exit code
    /// 124 or 137.
    /// </summary>
    private static IEnumerable<string> DeliveryFaults(string root, string name, Plant plan, string expectedLog)
    {
        var deliver = Path.Combine(root, "deliver");
        var exit = File.ReadAllText(Path.Combine(deliver, name + ".exit")).Trim();
        // Stdout is read along with stderr here, so the expected message counts whichever stream
        // or log it went to.
        var output = File.ReadAllText(Path.Combine(deliver, name + ".out")) + File.ReadAllText(Path.Combine(deliver, name + ".err"));
        if (exit != "0") yield return $"exit code {exit}: {output}";
        var logPath = Path.Combine(deliver, name, "game.log");
        var log = (File.Exists(logPath) ? File.ReadAllText(logPath) : "") + output;
        if (!log.Contains(expectedLog, StringComparison.Ordinal)) yield return $"no \"{expectedLog}\" in the log:\n{log}";
        var kept = Directory.GetFileSystemEntries(Path.Combine(deliver, name), "reminders.json.corrupt-*");
        // Both conditions share one message. The length is tested first, so kept[0] is not read
        // from an empty array.
        if (kept.Length != 1 || !IsKept(kept[0], plan)) yield return "the damaged plan was not set aside as it was";
    }

    /// <summary>
    /// Tells whether the set-aside entry is still what was planted. FIFOs and sockets are both
    /// Special, so Describe has to tell them apart, and they are not opened, as reading a FIFO
    /// could block. A link to an existing file takes the default arm, where reading follows the
    /// link and compares the target's bytes with the planted text.
    /// </summary>
    private static bool IsKept(string path, Plant original) => original.Kind switch
    {
        PlantKind.Folder => RegularFile.KindOf(path) == PathKind.Directory,
        PlantKind.Fifo => RegularFile.KindOf(path) == PathKind.Special && RegularFile.Describe(path) == "a FIFO",
        PlantKind.Socket => RegularFile.KindOf(path) == PathKind.Special && RegularFile.Describe(path) == "a socket",
        PlantKind.DanglingLinkOutside => RegularFile.KindOf(path) == PathKind.Link,
        _ => File.ReadAllBytes(path).AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(original.Text!)),
    };

    /// <summary>
    /// Reads the level and gold back from a preferences file, with null for whatever is not there.
    /// </summary>
    private static (int? Level, int? Gold) StoredProgress(string path)
    {
        // File.Exists is also false for a folder, so a prefs.json that is still the planted folder
        // gives nulls and becomes a fault instead of an exception.
        if (!File.Exists(path)) return (null, null);
        using var prefs = JsonDocument.Parse(File.ReadAllText(path));
        var values = prefs.RootElement.GetProperty("values");
        // An absent key gives null, but an entry that is still 7.5 or "seven" makes GetInt32
        // throw. The rows with an unusable level therefore pass only once the game has stored a
        // whole number in its place.
        int? Stored(string key) => values.TryGetProperty(key, out var entry) ? entry.GetProperty("value").GetInt32() : null;
        return (Stored("LevelCounter"), Stored("GoldCounter"));
    }
}
