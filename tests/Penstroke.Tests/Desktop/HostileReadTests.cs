using System.Text;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// Every file the game reads, through its real reader, with what a hostile hand can leave in its place:
/// text no string can hold, bytes that are not UTF-8, a FIFO, a socket, a folder, a link to a file elsewhere. Each reader must return at once,
/// name the file in the log, go on with what it can use, and keep the damaged original.
/// </summary>
public sealed class HostileReadTests : IDisposable
{
    public enum Hostile { SurrogateInKey, SurrogateInValue, NotUtf8InKey, Fifo, Socket, Folder, LinkOutside }

    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _root = new();

    private readonly RecordingLog _log = new();

    /// <param name="Path">Where the file lies below the root: "data/…" or "assets/…".</param>
    /// <param name="Good">A good file; <paramref name="BadKey"/> and <paramref name="BadValue"/> are it with one lone surrogate added.</param>
    /// <param name="Beside">Other files of the folder the case needs.</param>
    /// <param name="Read">Runs the real reader and tells in a few words what it went on with.</param>
    /// <param name="WithGood">What <paramref name="Read"/> tells of the good file (also reached through a link).</param>
    /// <param name="WithBadText">… of a file whose bad text costs only its entry, or the whole file.</param>
    /// <param name="WithNotUtf8">… of the bad key's file with its escape written as bytes that are not UTF-8, when that differs from <paramref name="WithBadText"/>.</param>
    /// <param name="WithNoFile">… when a FIFO or a folder is there.</param>
    /// <param name="SetAside">Whether the reader sets damage aside as NAME.corrupt-…, rather than leaving it in place.</param>
    private sealed record DataFile(string Path, string Good, string BadKey, string BadValue, (string Path, string Content)[] Beside,
        Func<string, RecordingLog, string> Read, string WithGood, string WithBadText, string WithNoFile, bool SetAside, string? WithNotUtf8 = null);

    private const string Consent = "\"IS_GDPR_ACCEPTED\":{\"type\":\"int\",\"value\":1}";

    private static string Prefs(int level, string more = "") =>
        "{\"version\":1,\"values\":{" + Consent + ",\"LevelCounter\":{\"type\":\"int\",\"value\":" + level + "}" + more + "}}";

    private static readonly string Window = "{\"version\":1,\"width\":700,\"height\":1100,\"x\":10,\"y\":20,\"fullscreen\":false}";

    private static readonly string Remote = "{\"active\":{\"change_level\":2}}";

    private static readonly string Settings = "{\"MAX_LEVEL_COUNT\":12,\"progressAmountPercent\":9}";

    private static readonly string Plan = PlanOf("One", "Two");

    private static readonly string Defaults = $"{GameSettings.Default.MaxLevelCount} levels, {GameSettings.Default.ProgressAmountPercent}%";

    // What a file in another encoding holds: an overlong "/" in place of the bad key's escape.
    private static readonly byte[] NotUtf8 = [0xC0, 0xAF];

    private static readonly DataFile[] Files =
    [
        new("data/prefs.json", Prefs(7), Prefs(7, ",\"\\ud800\":{\"type\":\"int\",\"value\":1}"), Prefs(7, ",\"Sound\":{\"type\":\"\\udc00int\",\"value\":1}"),
            [("data/prefs.json.bak", Prefs(3))], ReadPrefs, "level 7", "level 7", "level 3", SetAside: true),
        // The backup is read when the file itself is unusable; a bad entry in it costs only itself there too.
        new("data/prefs.json.bak", Prefs(7), Prefs(7, ",\"\\ud800\":{\"type\":\"int\",\"value\":1}"), Prefs(7, ",\"Sound\":{\"type\":\"\\udc00int\",\"value\":1}"),
            [("data/prefs.json", "garbage{")], ReadPrefs, "level 7", "level 7", "level none", SetAside: true),
        new("data/window.json", Window, Window.Replace("{", "{\"\\ud800\":1,", StringComparison.Ordinal), Window.Replace("{", "{\"note\":\"\\ud800\\u0041\",", StringComparison.Ordinal),
            [], ReadWindow, "700x1100 at 10,20", "none", "none", SetAside: false),
        new("data/reminders.json", Plan, Plan.Replace("\"title\": \"Two\"", "\"title\": \"Two\", \"\\ud800\": 1", StringComparison.Ordinal),
            Plan.Replace("\"title\": \"Two\"", "\"title\": \"\\udc00\"", StringComparison.Ordinal),
            [], ReadReminders, "One, Two", "One", "", SetAside: true),
        new("data/remote-config.json", Remote, Remote.Replace("{\"change", "{\"\\ud800\":1,\"change", StringComparison.Ordinal),
            Remote.Replace("2}", "2,\"Change\":\"\\udc00\"}", StringComparison.Ordinal), [], ReadRemote, "change_level=2", "", "", SetAside: true),
        new("assets/settings.json", Settings, Settings.Replace("}", ",\"\\ud800\":1}", StringComparison.Ordinal),
            Settings.Replace("}", ",\"remoteConfigUrl\":\"\\udc00\"}", StringComparison.Ordinal), [], ReadSettings,
            "12 levels, 9%", "12 levels, 9%", Defaults, SetAside: false, WithNotUtf8: Defaults),
        new("assets/Levels/Level1.json", LevelFixtures.SampleLevel, LevelFixtures.SampleLevel.Replace("\"title\"", "\"\\ud800\": 1, \"title\"", StringComparison.Ordinal),
            LevelFixtures.SampleLevel.Replace("\"Sample\"", "\"\\udc00\"", StringComparison.Ordinal), [], ReadLevel, "Sample", "none", "none", SetAside: false),
    ];

    public static TheoryData<string, Hostile> Cases()
    {
        var cases = new TheoryData<string, Hostile>();
        foreach (var file in Files)
        {
            foreach (var hostile in Enum.GetValues<Hostile>()) cases.Add(file.Path, hostile);
        }

        return cases;
    }

    public void Dispose() => _root.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Every_reader_meets_hostile_content_at_once_names_the_file_uses_the_rest_and_keeps_the_original(string path, Hostile hostile)
    {
        var file = Files.Single(f => f.Path == path);
        Directory.CreateDirectory(_root.File("data"));
        Directory.CreateDirectory(_root.File("assets/Levels"));
        foreach (var (besidePath, content) in file.Beside) File.WriteAllText(_root.File(besidePath), content);
        var target = _root.File(file.Path);
        var outside = _root.File("outside/" + System.IO.Path.GetFileName(file.Path));
        var planted = Plant(file, hostile, target, outside);

        // A reader that blocks on a FIFO would hang the test run: it gets a few seconds.
        var reading = Task.Run(() => file.Read(_root.Path, _log));
        Assert.True(await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))) == reading, $"reading {path} hung");

        var expected = hostile switch
        {
            Hostile.LinkOutside => file.WithGood,
            Hostile.SurrogateInKey or Hostile.SurrogateInValue => file.WithBadText,
            Hostile.NotUtf8InKey => file.WithNotUtf8 ?? file.WithBadText,
            _ => file.WithNoFile,
        };
        Assert.Equal(expected, await reading);

        var name = System.IO.Path.GetFileName(file.Path);
        if (hostile == Hostile.LinkOutside)
        {
            Assert.Equal(file.Good, File.ReadAllText(outside));
            return;
        }

        Assert.Contains(_log.Lines, line => line.Contains(name, StringComparison.Ordinal));
        var said = hostile switch { Hostile.NotUtf8InKey => "not UTF-8", Hostile.Socket => "is a socket", _ => "" };
        Assert.Contains(_log.Lines, line => line.Contains(said, StringComparison.Ordinal));
        var kept = file.SetAside ? Directory.GetFileSystemEntries(System.IO.Path.GetDirectoryName(target)!, name + ".corrupt-*").Single() : target;
        Assert.True(Holds(kept, hostile, planted), $"{kept} is not the {hostile} planted");
    }

    // Returns the bytes planted, or null for a FIFO, a socket or a folder.
    private static byte[]? Plant(DataFile file, Hostile hostile, string target, string outside)
    {
        switch (hostile)
        {
            case Hostile.Fifo:
                Fifo.Make(target);
                return null;
            case Hostile.Socket:
                UnixSocket.Make(target);
                return null;
            case Hostile.Folder:
                Directory.CreateDirectory(target);
                return null;
            case Hostile.LinkOutside:
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(outside)!);
                File.WriteAllText(outside, file.Good);
                File.CreateSymbolicLink(target, outside);
                return null;
            default:
                var content = hostile == Hostile.SurrogateInValue ? file.BadValue : file.BadKey;
                Assert.NotEqual(file.Good, content);
                var bytes = Encoding.UTF8.GetBytes(content);
                if (hostile == Hostile.NotUtf8InKey)
                {
                    var escape = "\\ud800"u8;
                    var at = bytes.AsSpan().IndexOf(escape);
                    bytes = [.. bytes[..at], .. NotUtf8, .. bytes[(at + escape.Length)..]];
                }

                File.WriteAllBytes(target, bytes);
                return bytes;
        }
    }

    // Whether what lies at the path now is what was planted there: the same kind of special file, or the same bytes.
    private static bool Holds(string path, Hostile hostile, byte[]? planted) => RegularFile.KindOf(path) switch
    {
        PathKind.Special => hostile == (RegularFile.Describe(path) == "a socket" ? Hostile.Socket : Hostile.Fifo),
        PathKind.Directory => hostile == Hostile.Folder,
        PathKind.RegularFile => planted is not null && File.ReadAllBytes(path).AsSpan().SequenceEqual(planted),
        _ => false,
    };

    private static string ReadPrefs(string root, RecordingLog log)
    {
        var store = JsonFilePreferenceStore.Open(System.IO.Path.Combine(root, "data"), log, () => Now);
        return "level " + (store.HasKey("LevelCounter") ? store.GetInt("LevelCounter").ToString(System.Globalization.CultureInfo.InvariantCulture) : "none");
    }

    private static string ReadWindow(string root, RecordingLog log) =>
        WindowPlacementFile.Read(System.IO.Path.Combine(root, "data"), log) is { } placement
            ? $"{placement.Width}x{placement.Height} at {placement.X},{placement.Y}"
            : "none";

    private static string ReadReminders(string root, RecordingLog log) =>
        new ReminderPlanFile(System.IO.Path.Combine(root, "data")).Load(log, Now) is { } plan ? string.Join(", ", plan.Reminders.Select(r => r.Title)) : "unreadable";

    private static string ReadRemote(string root, RecordingLog log)
    {
        var state = new RemoteConfigFile(System.IO.Path.Combine(root, "data", RemoteConfigFile.FileName)).Load(RemoteConfigOptions.Default with { UtcNow = () => Now }, out var note);
        if (note is not null) log.Warning(note);
        return string.Join(", ", state.Active.Select(p => $"{p.Key}={p.Value}"));
    }

    private static string ReadSettings(string root, RecordingLog log)
    {
        var settings = GameSettingsFile.Read(new AssetFolder(System.IO.Path.Combine(root, "assets")), log);
        return $"{settings.MaxLevelCount} levels, {settings.ProgressAmountPercent}%";
    }

    private static string ReadLevel(string root, RecordingLog log) =>
        new LevelLibrary(new AssetFolder(System.IO.Path.Combine(root, "assets")), log).FindDefinition("Levels/Level1")?.Title ?? "none";

    private static string PlanOf(params string[] titles)
    {
        var plan = new ReminderPlan { LastId = titles.Length };
        var channel = MobileNotificationManager.CreateDefaultChannel();
        plan.Channels[channel.Id] = channel;
        for (var i = 0; i < titles.Length; i++)
            plan.Reminders.Add(new PlannedReminder(i + 1, channel.Id, titles[i], "Come back", null, null, new DateTimeOffset(Now.AddDays(i + 1))));
        return Encoding.UTF8.GetString(ReminderPlanFormat.Write(plan));
    }
}
