/*
 * Checks the JSON preference store by driving it against real files and then inspecting the folder
 * and the log. Tests typically open a store, set values and save, then damage, replace or remove
 * something on disk and open or save again. The outcome is read back through a second store, or
 * straight from the bytes where recovery must not hide what was written. Two rules run through the
 * cases: a save turns the previous good main file into the backup, and content that cannot be used
 * is moved aside byte for byte with a warning.
 */
using System.Net.Sockets;
using System.Text;
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, every theory row included, so the folder and the
/// log start empty each time and no case sees another's files.
/// </summary>
public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A frozen clock makes set-aside names predictable: 3:45:00 gives the 034500 in the suffix,
    /// and two files set aside in one test are bound to compete for the same name.
    /// </summary>
    private static readonly DateTime FixedUtc = new(2026, 12, 23, 3, 45, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the stores that Open() makes within a test, so an assertion on its entries covers
    /// both the store that wrote and the one that reopened.
    /// </summary>
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Tests plant and read these paths behind the store's back, so the names must stay equal to
    /// the ones the store uses in its folder.
    /// </summary>
    private string MainFile => _folder.File("prefs.json");
    private string BackupFile => _folder.File("prefs.json.bak");
    private string TempFile => _folder.File("prefs.json.tmp");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_come_back_exactly_with_their_types_after_a_save()
    {
        var store = Open();
        // The two spellings differ only in case and hold 2 and -7, so a store that ignored case in
        // keys would lose one of them.
        store.SetInt("LevelCounter", 2);
        store.SetInt("levelcounter", -7);
        store.SetInt("Min", int.MinValue);
        store.SetInt("Max", int.MaxValue);
        store.SetFloat("LAST_PROGRESS_AMOUNT", 7f);
        store.SetInt("Change3", 2);
        store.SetFloat("Change3", 2f); // the latest write decides the type
        // The key itself needs care in JSON: a non-ASCII letter, quotes and a line break must all
        // survive escaping and parsing.
        store.SetInt("Ödül \"quoted\"\n", 3);
        // These are the values text formats tend to lose: fractions with no exact binary form, the
        // smallest and largest magnitudes, negative zero, and NaN and the infinities, for which
        // JSON has no number.
        float[] awkward = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -float.MaxValue, -0f, 16777216f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        for (var i = 0; i < awkward.Length; i++) store.SetFloat($"Awkward{i}", awkward[i]);
        // The fixed seed repeats the same bit patterns on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            var value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            // Random bits can form a NaN with an arbitrary payload, which the text form "NaN"
            // cannot carry, so non-finite patterns are skipped; the list above covers the named
            // ones.
            if (float.IsFinite(value)) store.SetFloat($"Random{i}", value);
        }
        store.Save();

        // The left side is what the writing store holds in memory and the right side is parsed
        // from disk by a new store. Reopening comes before the log check, so a complaint while
        // loading fails the test too.
        AssertSameValues(store.Snapshot(), Open().Snapshot());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_file_in_the_documented_format_loads_even_after_a_hand_edit()
    {
        // Byte-order mark, a comment and a trailing comma: what a text editor and a player leave behind.
        File.WriteAllText(MainFile, """
            {
              "version": 1,
              "values": {
                "LevelCounter": { "type": "int", "value": 2 },
                "LAST_PROGRESS_AMOUNT": { "type": "float", "value": 7.0 },
                "Broken": { "type": "float", "value": "NaN" }, // set by hand
              }
            }
            """, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = Open();

        Assert.Equal(2, store.GetInt("LevelCounter"));
        Assert.Equal(7f, store.GetFloat("LAST_PROGRESS_AMOUNT", 0));
        // The entry is a float of 7, and reading it as an int gives 0: a type mismatch counts as
        // absent and is not converted.
        Assert.Equal(0, store.GetInt("LAST_PROGRESS_AMOUNT"));
        // The string "NaN" is a valid float value, not a bad entry, so it loads without a log
        // line.
        Assert.True(float.IsNaN(store.GetFloat("Broken", 0)));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// One leftover is cut short and the other is complete and valid with 999. Both must lose to
    /// the saved 40, because being readable does not make a temp file a finished save.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"values":{"GoldCounter":{"type":"int","val""")]
    [InlineData("""{"version":1,"values":{"GoldCounter":{"type":"int","value":999}}}""")]
    public void A_temp_file_left_by_a_crash_never_replaces_the_good_file(string leftover)
    {
        var store = Open();
        store.SetInt("GoldCounter", 40);
        store.Save();
        File.WriteAllText(TempFile, leftover);

        var reopened = Open();

        Assert.Equal(40, reopened.GetInt("GoldCounter"));
        Assert.False(File.Exists(TempFile));
        // Info entries are allowed here; a leftover temp file must not raise a warning or an
        // error.
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);

        // Saving still works after the cleanup, and the backup receives the 40 that was in the
        // main file, not the leftover's 999.
        reopened.SetInt("GoldCounter", 45);
        reopened.Save();
        Assert.Equal(45, Open().GetInt("GoldCounter"));
        Assert.Equal(40, ReadFile(BackupFile)["GoldCounter"].IntValue);
    }

    /// <summary>
    /// Each of these fails as a whole, so no entry is taken from it. Being valid JSON is not
    /// enough: version 2 and a top-level array are refused as well.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("""{"version":1,"values":{"GoldCounter":{"type":"int","value":2""") },
        { "empty", [] },
        { "not JSON", Encoding.UTF8.GetBytes("GoldCounter=40\n") },
        { "binary", [0x00, 0xFF, 0xFE, 0x7B, 0x01] },
        { "newer version", Encoding.UTF8.GetBytes("""{"version":2,"values":{}}""") },
        { "array at the top", Encoding.UTF8.GetBytes("[1,2]") },
    };

    // An entry that cannot be used, beside a good one: the file as a whole is still readable.
    public static TheoryData<string, byte[]> FilesWithABadEntry => new()
    {
        { "int holding text", Values("""{"type":"int","value":"forty"}""") },
        { "int holding a fraction", Values("""{"type":"int","value":2.5}""") },
        { "int out of range", Values("""{"type":"int","value":2147483648}""") },
        { "float holding a bool", Values("""{"type":"float","value":true}""") },
        { "float out of range", Values("""{"type":"float","value":1e39}""") },
        { "unknown type", Values("""{"type":"string","value":"x"}""") },
        { "no type", Values("""{"value":1}""") },
        { "duplicate key", Encoding.UTF8.GetBytes("""{"version":1,"values":{"LevelCounter":{"type":"int","value":3},"GoldCounter":{"type":"float","value":1.5},"GoldCounter":{"type":"int","value":2}}}""") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_intact_and_the_backup_takes_its_place(string why, byte[] content)
    {
        var recovered = ReopenedOver(content);

        // ReopenedOver saved 10 and then 20, so 10 can only have come from the backup.
        Assert.Equal(10, recovered.GetInt("GoldCounter"));
        var (asideFile, line) = SetAsideIntactWithOneWarning(why, content);
        Assert.Contains("prefs.json could not be read", line);
        Assert.Contains($"set aside as {Path.GetFileName(asideFile)}", line);
        Assert.EndsWith("restored from prefs.json.bak", line);

        // The restored values reach prefs.json on quit even though nothing new was written.
        recovered.SaveIfChanged();
        // The shared log already holds the recovery warning, so the reload gets its own, which
        // must stay empty to show that the rewritten file reads cleanly.
        var reloadLog = new RecordingLog();
        Assert.Equal(10, JsonFilePreferenceStore.Open(_folder.Path, reloadLog).GetInt("GoldCounter"));
        Assert.Empty(reloadLog.Entries);
        // Checked again after the save, which must leave the set-aside copy alone.
        Assert.Equal(content, File.ReadAllBytes(asideFile));
    }

    [Theory]
    [MemberData(nameof(FilesWithABadEntry))]
    public void A_bad_entry_costs_only_itself_taking_the_backups_value_and_the_file_is_set_aside_intact(string why, byte[] content)
    {
        var recovered = ReopenedOver(content);

        // The backup has no LevelCounter, so the 3 proves that good entries are still taken from
        // the damaged file.
        Assert.Equal(3, recovered.GetInt("LevelCounter"));
        // For the duplicate key the result is neither the backup's 10 nor the second entry's 2.
        // The first entry is the float 1.5, and a float read as an int gives 0.
        Assert.Equal(why == "duplicate key" ? 0 : 10, recovered.GetInt("GoldCounter"));
        var (asideFile, line) = SetAsideIntactWithOneWarning(why, content);
        Assert.Contains("has unusable entries", line);
        Assert.Contains($"set aside as {Path.GetFileName(asideFile)}", line);

        // What was kept reaches prefs.json even though nothing new was written, and reads cleanly.
        recovered.SaveIfChanged();
        var reloadLog = new RecordingLog();
        Assert.Equal(3, JsonFilePreferenceStore.Open(_folder.Path, reloadLog).GetInt("LevelCounter"));
        Assert.Empty(reloadLog.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_good_backup_the_store_starts_empty_and_keeps_every_bad_file(bool badBackup)
    {
        byte[] mainContent = [0x7B, 0x22];
        byte[] backupContent = Encoding.UTF8.GetBytes("not a backup");
        File.WriteAllBytes(MainFile, mainContent);
        if (badBackup) File.WriteAllBytes(BackupFile, backupContent);

        var store = Open();

        Assert.Empty(store.Snapshot());
        // The pattern needs ".corrupt-" directly after "prefs.json", so it does not pick up a
        // backup that was set aside; those are matched separately below.
        Assert.Equal(mainContent, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"))));
        var asideBackups = Directory.GetFiles(_folder.Path, "prefs.json.bak.corrupt-*");
        if (badBackup) Assert.Equal(backupContent, File.ReadAllBytes(Assert.Single(asideBackups)));
        else Assert.Empty(asideBackups);
        // One line covers the whole recovery, even when both the main file and the backup were
        // bad.
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.EndsWith("starting with empty preferences", line);
    }

    /// <summary>
    /// The main file is either missing (null) or garbage, and the backup is read in its place. A
    /// bad entry with an ordinary key is reported in UnusableKeys; one whose key is a lone
    /// surrogate escape is not, so the list stays empty for it.
    /// </summary>
    [Theory]
    [InlineData(null, "\"\\ud800\":{\"type\":\"int\",\"value\":1}", null)]
    [InlineData("garbage{", "\"\\ud800\":{\"type\":\"int\",\"value\":1}", null)]
    [InlineData("garbage{", "\"Zzz\":{\"type\":\"bogus\",\"value\":1}", "Zzz")]
    [InlineData(null, "\"Shop0\":{\"type\":\"int\",\"value\":\"abc\"}", "Shop0")]
    public void A_backup_read_in_the_files_place_loses_only_its_bad_entries_and_is_set_aside_intact(string? mainContent, string badEntry, string? unusableKey)
    {
        if (mainContent is not null) File.WriteAllText(MainFile, mainContent);
        // Good entries stand on both sides of the bad one, so PenIndex shows that reading goes on
        // past it.
        var backupContent = Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"GoldCounter\":{\"type\":\"int\",\"value\":123},\"LevelCounter\":{\"type\":\"int\",\"value\":5}," +
            "\"Shop1\":{\"type\":\"int\",\"value\":1}," + badEntry + ",\"PenIndex\":{\"type\":\"int\",\"value\":1}}}");
        File.WriteAllBytes(BackupFile, backupContent);

        var store = Open();

        Assert.Equal((123, 5, 1, 1), (store.GetInt("GoldCounter"), store.GetInt("LevelCounter"), store.GetInt("Shop1"), store.GetInt("PenIndex")));
        Assert.Equal(unusableKey is null ? [] : [unusableKey], store.UnusableKeys);
        Assert.Equal(backupContent, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.bak.corrupt-*"))));
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("restored from prefs.json.bak, which has unusable entries", line);

        // Nothing was set since opening, yet the recovered values must still count as unsaved, or
        // the main file would stay missing.
        store.SaveIfChanged();
        Assert.Equal(123, ReadFile(MainFile)["GoldCounter"].IntValue);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a FIFO")]
    [InlineData("a socket")]
    public void Something_not_a_file_at_the_backups_name_is_set_aside_and_the_saves_go_on(string what)
    {
        var store = Open();
        store.SetInt("GoldCounter", 10);
        store.Save();
        // The using declaration keeps the socket open until the test ends; in the other two cases
        // it is null, which disposal tolerates.
        using var socket = what == "a socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : null;
        if (what == "a folder") Directory.CreateDirectory(BackupFile);
        else if (what == "a FIFO") Fifo.Make(BackupFile);
        else socket!.Bind(new UnixDomainSocketEndPoint(BackupFile));

        // The first save finds the obstacle where the backup belongs and must still write 20. The
        // second then makes an ordinary backup of that 20 and leaves 30 in the main file.
        store.SetInt("GoldCounter", 20);
        store.Save();
        store.SetInt("GoldCounter", 30);
        store.Save();

        Assert.Equal((30, 20), (ReadFile(MainFile)["GoldCounter"].IntValue, ReadFile(BackupFile)["GoldCounter"].IntValue));
        // Directory.GetFiles would not list a folder, so all file system entries are searched.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "prefs.json.bak.corrupt-*"));
        Assert.Equal(what, RegularFile.Describe(aside));
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Equal($"Preferences: prefs.json.bak is {what}, not a file; set aside as {Path.GetFileName(aside)}", line);
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_get_distinct_names()
    {
        // Opening alone moves the bad file away, with no save needed, so the second write creates
        // a new prefs.json.
        File.WriteAllText(MainFile, "first");
        Open();
        File.WriteAllText(MainFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(MainFile + ".corrupt-20261223-034500"));
        // The second file gets "-2" after the same timestamp, so neither overwrites the other.
        Assert.Equal("second", File.ReadAllText(MainFile + ".corrupt-20261223-034500-2"));
    }

    [Fact]
    public void A_file_damaged_after_loading_is_set_aside_on_save_and_does_not_become_the_backup()
    {
        var store = Open();
        store.SetInt("GoldCounter", 10);
        store.Save();
        store.SetInt("GoldCounter", 20);
        store.Save();
        // At this point the main file held 20 and the backup 10. The garbage wipes out the 20
        // without the store being told.
        File.WriteAllText(MainFile, "garbage");

        store.SetInt("GoldCounter", 30);
        store.Save();

        Assert.Equal(30, ReadFile(MainFile)["GoldCounter"].IntValue);
        // Had the garbage been rotated like a normal previous file, the last good copy would be
        // gone; the backup therefore stays at 10.
        Assert.Equal(10, ReadFile(BackupFile)["GoldCounter"].IntValue);
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"))));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_values_and_is_retried_on_quit()
    {
        var store = Open();
        // While this scope lasts a file stands where the folder was, so the save cannot write;
        // leaving the scope brings the folder back.
        using (_folder.ReplacedByFile())
        {
            store.SetInt("GoldCounter", 70);
            store.Save();
        }

        Assert.Equal(70, store.GetInt("GoldCounter"));
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("could not save prefs.json", line);

        // The failed save must leave the store marked as changed, otherwise the quit save would
        // skip the write and lose the 70.
        store.SaveIfChanged();
        Assert.Equal(70, ReadFile(MainFile)["GoldCounter"].IntValue);
    }

    [Theory]
    [InlineData("deleted with its folder")]
    [InlineData("replaced by an older copy")]
    public void A_file_gone_from_under_the_game_gets_the_values_again_at_quit_with_nothing_changed(string change)
    {
        var store = Open();
        store.SetInt("GoldCounter", 10);
        store.Save();
        var older = File.ReadAllBytes(MainFile);
        store.SetInt("GoldCounter", 70);
        store.Save();

        if (change == "replaced by an older copy")
        {
            // The copy is written beside the main file and moved over it, so the file is replaced
            // rather than edited in place. It holds 10 while the store holds 70.
            File.WriteAllBytes(MainFile + ".copy", older);
            File.Move(MainFile + ".copy", MainFile, overwrite: true);
        }
        else
        {
            Directory.Delete(_folder.Path, recursive: true);
        }
        // No value was set since the last save, so the store must notice that the disk no longer
        // matches, and create the folder again if it is gone.
        store.SaveIfChanged();

        Assert.Equal(70, ReadFile(MainFile)["GoldCounter"].IntValue);
    }

    [Fact]
    public void Writes_after_the_last_save_are_persisted_by_the_quit_save()
    {
        var store = Open();
        store.SetInt("LevelCounter", 1);
        store.Save();
        store.SetFloat("LAST_PROGRESS_AMOUNT", 14f);

        store.SaveIfChanged();
        // Taken after the first quit save, so the second call, with nothing changed and the file
        // in place, must leave the count as it is.
        var savesAfterQuit = store.SaveCount;
        store.SaveIfChanged();

        Assert.Equal(14f, Open().GetFloat("LAST_PROGRESS_AMOUNT", 0));
        Assert.Equal(savesAfterQuit, store.SaveCount);
    }

    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_folder.Path, _log, () => FixedUtc);

    /// <summary>
    /// Goes through the format reader and not a store, so there is no fallback to the backup, no
    /// set-aside and no log line to disguise the real content.
    /// </summary>
    private static Dictionary<string, PreferenceValue> ReadFile(string path) => PreferenceFileFormat.Read(File.ReadAllBytes(path));

    // A store saved twice (gold 10, then 20, so the backup holds 10), its main file then replaced by the content, and opened again.
    private JsonFilePreferenceStore ReopenedOver(byte[] content)
    {
        var store = Open();
        store.SetInt("GoldCounter", 10);
        store.Save();
        store.SetInt("GoldCounter", 20);
        store.Save();
        File.WriteAllBytes(MainFile, content);
        return Open();
    }

    /// <summary>
    /// Requires exactly one set-aside main file and one log entry, so call it before anything else
    /// can write to the shared log. It returns both for the caller's checks on name and wording.
    /// </summary>
    private (string AsideFile, string Warning) SetAsideIntactWithOneWarning(string why, byte[] content)
    {
        var asideFile = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(asideFile)), $"{why}: the set-aside bytes differ");
        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        return (asideFile, line);
    }

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so JSON braces can be written
    /// plainly. Of the five closing braces, three end the placeholder and two close "values" and
    /// the document.
    /// </summary>
    private static byte[] Values(string goldEntry) =>
        Encoding.UTF8.GetBytes($$$"""{"version":1,"values":{"LevelCounter":{"type":"int","value":3},"GoldCounter":{{{goldEntry}}}}}""");

    private static void AssertSameValues(IReadOnlyDictionary<string, PreferenceValue> expected, IReadOnlyDictionary<string, PreferenceValue> actual)
    {
        // Both key lists are sorted, since a dictionary promises no order; this also catches
        // missing or extra keys before the loop indexes into the second one.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, value) in expected)
        {
            Assert.Equal(value.Type, actual[key].Type);
            Assert.Equal(value.IntValue, actual[key].IntValue);
            // Floats are compared by their bits, because == treats 0 and -0 as equal and NaN as
            // different from itself.
            Assert.True(
                BitConverter.SingleToInt32Bits(value.FloatValue) == BitConverter.SingleToInt32Bits(actual[key].FloatValue),
                $"{key}: wrote {value.FloatValue:R}, read {actual[key].FloatValue:R}");
        }
    }
}
