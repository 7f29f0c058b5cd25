/*
 * Pins down how the reminder plan survives a trip through its JSON file, and what loading does
 * when that file is damaged. Tests either save a `ReminderPlan` and load it back, or write raw
 * JSON and check which reminders remain, what was logged and what was set aside. `Plan`,
 * `Reminder` and `FieldOf` build the raw JSON and work as a set, since single fields are swapped
 * by exact text. Two levels of damage are told apart: a file that is no plan is moved away whole,
 * while a bad reminder costs only itself.
 */
using System.Text;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>reminders.json on disk: what is written comes back, and what is damaged or hostile is set aside, never trusted or lost.</summary>
public sealed class ReminderPlanFileTests : IDisposable
{
    /// <summary>
    /// Passed to `Load`, which names a set-aside file after it. That makes the suffix
    /// 20260310-150000 predictable in the tests.
    /// </summary>
    private static readonly DateTime FixedUtc = new(2026, 3, 10, 15, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private ReminderPlanFile File => new(_folder.Path);

    [Fact]
    public void A_plan_comes_back_as_written_with_its_texts_and_offsets()
    {
        var plan = new ReminderPlan { LastId = 41 };
        plan.Channels["default_channel"] = MobileNotificationManager.CreateDefaultChannel();
        plan.Channels["buzz"] = MobileNotificationManager.CreateDefaultChannel() with { Id = "buzz", EnableVibration = true, VibrationPattern = [0, 250, 100, 250] };
        plan.Reminders.Add(new PlannedReminder(40, "default_channel", "Türkçe \"başlık\" ⚔️", "\n⛵️ + ⛵️ = 12\n🍓 <b>&</b>", "icon_small", "icon_large",
            new DateTimeOffset(2026, 3, 11, 18, 25, 40, 123, TimeSpan.FromHours(3))));
        // Picks the awkward values: a negative offset with a half hour, no icons, and a desktop id
        // too large for a signed 32-bit integer.
        plan.Reminders.Add(new PlannedReminder(41, "buzz", "t", "x", null, null, new DateTimeOffset(2026, 3, 12, 1, 0, 0, TimeSpan.FromHours(-9.5)),
            ReminderState.Delivered, new DateTimeOffset(2026, 3, 12, 10, 30, 0, TimeSpan.Zero), uint.MaxValue));

        File.Save(plan);
        var read = File.Load(_log, FixedUtc)!;

        Assert.Equal(41, read.LastId);
        Assert.Equal(plan.Reminders, read.Reminders);
        Assert.Equal(plan.Channels["default_channel"], read.Channels["default_channel"]);
        // Default equality on a collection compares references, so the pattern is compared element
        // by element instead of through the whole channel.
        Assert.Equal([0L, 250, 100, 250], read.Channels["buzz"].VibrationPattern);
        // `DateTimeOffset` equality looks only at the instant, so the comparison of reminders
        // above would pass even if +03:00 were lost. The raw text is what proves the offset and
        // the milliseconds are kept.
        Assert.Contains("\"fireAt\": \"2026-03-11T18:25:40.123+03:00\"", System.IO.File.ReadAllText(File.FilePath));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Every_message_of_every_language_passes_the_files_checks_unchanged()
    {
        // Serves only to collect the reminders and hand out unique ids; it is never saved itself.
        var plan = new ReminderPlan();
        var texts = NotificationTextsRig.Woken(SystemLanguage.English);
        var at = new DateTimeOffset(2026, 3, 11, 18, 25, 40, TimeSpan.FromHours(3));
        foreach (var key in NotificationTextsRig.LanguageKeys)
        {
            var (titles, bodies) = NotificationTextsRig.Lists(texts, key);
            // Titles and bodies are paired by index, so both lists of a language need the same
            // length.
            for (var k = 0; k < titles.Length; k++)
                plan.Reminders.Add(new PlannedReminder(plan.TakeNextId(), "default_channel", titles[k], bodies[k], "icon_small", "icon_large", at));
        }

        // Saved in slices a plan can hold, as the file caps its list.
        foreach (var slice in plan.Reminders.Chunk(ReminderPlanFormat.MaxReminders))
        {
            var part = new ReminderPlan();
            part.Reminders.AddRange(slice);
            // Each slice overwrites the one before, so it has to be read back before the next is
            // saved.
            File.Save(part);
            Assert.Equal(slice, File.Load(_log, FixedUtc)!.Reminders);
        }

        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void No_file_is_an_empty_plan_and_nothing_is_logged()
    {
        Assert.Empty(File.Load(_log, FixedUtc)!.Reminders);
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The cases are an object cut short, a list at the top level, a different format number, a
    /// missing format number, and bytes that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"format\": 1, \"reminders\": [")]
    [InlineData("[]")]
    [InlineData("{ \"format\": 2, \"reminders\": [] }")]
    [InlineData("{ \"reminders\": [] }")]
    [InlineData("\0\0\0garbage")]
    public void A_file_that_is_not_a_plan_is_set_aside_whole_and_the_game_starts_with_none(string content)
    {
        System.IO.File.WriteAllText(File.FilePath, content);

        var plan = File.Load(_log, FixedUtc);

        Assert.Empty(plan!.Reminders);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "reminders.json.corrupt-20260310-150000"));
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        // The damaged file is moved, not copied: its path is free again and the content lives on
        // under the new name.
        Assert.False(System.IO.File.Exists(File.FilePath));
        Assert.True(_log.Contains("set aside as reminders.json.corrupt-20260310-150000; starting with no reminders"));
    }

    [Fact]
    public void A_file_larger_than_any_plan_is_set_aside_unread()
    {
        // One byte past the limit. Zero bytes would be refused as JSON too, so the logged size
        // message is what shows that the length decided.
        System.IO.File.WriteAllBytes(File.FilePath, new byte[ReminderPlanFormat.MaxFileBytes + 1]);

        Assert.Empty(File.Load(_log, FixedUtc)!.Reminders);
        Assert.True(_log.Contains("larger than"));
    }

    /// <summary>
    /// Each case gives one replacement field for reminder 2 and a word the log must mention. Id 1
    /// is valid alone but already used by the first reminder. The values ending in a newline matter
    /// because a .NET pattern anchored with `$` accepts one trailing newline.
    /// </summary>
    [Theory]
    [InlineData("\"id\": 0", "id")]
    [InlineData("\"id\": -3", "id")]
    [InlineData("\"id\": 2.5", "id")]
    [InlineData("\"id\": \"7\"", "id")]
    [InlineData("\"id\": 1", "taken")]
    [InlineData("\"fireAt\": \"2026-03-11T18:25:40\"", "offset")]
    [InlineData("\"fireAt\": \"next tuesday\"", "offset")]
    [InlineData("\"fireAt\": 1773246340", "offset")]
    [InlineData("\"state\": \"shown\"", "state")]
    [InlineData("\"title\": \"bell\\u0007\"", "title")]
    [InlineData("\"channel\": \"../../etc\"", "channel")]
    [InlineData("\"channel\": \"game\\n\"", "channel")]
    [InlineData("\"fireAt\": \"2026-03-11T18:25:40+01:00\\n\"", "offset")]
    [InlineData("\"largeIcon\": \"bell\\n\"", "icon")]
    [InlineData("\"largeIcon\": \"../../../etc/passwd\"", "icon")]
    [InlineData("\"smallIcon\": 5", "icon")]
    public void A_reminder_with_a_hostile_value_is_left_out_and_the_others_kept(string hostileField, string named)
    {
        // Only reminder 2 is altered, with a good neighbour on either side, so the test shows that
        // reading carries on after the bad entry.
        var hostile = Reminder(2).Replace(FieldOf(hostileField), hostileField, StringComparison.Ordinal);
        System.IO.File.WriteAllText(File.FilePath, Plan(Reminder(1), hostile, Reminder(3)));
        var original = System.IO.File.ReadAllText(File.FilePath);

        var plan = File.Load(_log, FixedUtc)!;

        Assert.Equal([1, 3], plan.Reminders.Select(r => r.Id));
        Assert.True(_log.Contains("reminder left out"), string.Join("\n", _log.Lines));
        Assert.Contains(named, string.Join("\n", _log.Lines), StringComparison.OrdinalIgnoreCase);
        // The bytes the player had are kept beside the plan for a look.
        Assert.Equal(original, System.IO.File.ReadAllText(Directory.GetFiles(_folder.Path, "reminders.json.corrupt-*").Single()));
    }

    [Fact]
    public void A_list_past_the_cap_is_cut_and_a_text_past_its_cap_left_out()
    {
        var overlong = Reminder(1).Replace("\"text\": \"Text\"", $"\"text\": \"{new string('x', ReminderPlanFormat.MaxTextLength + 1)}\"", StringComparison.Ordinal);
        // The list holds 101 entries, ids 1 to 101, and the first has a text one character too
        // long.
        System.IO.File.WriteAllText(File.FilePath, Plan([overlong, .. Enumerable.Range(2, 100).Select(Reminder)]));

        var plan = File.Load(_log, FixedUtc)!;

        // The refused entry still uses up a place under the cap. With a cap of 50, ids 2 to 50
        // would remain, 49 in all, rather than 51 moving up to fill the gap.
        Assert.Equal(Enumerable.Range(2, ReminderPlanFormat.MaxReminders - 1), plan.Reminders.Select(r => r.Id));
        Assert.True(_log.Contains($"only the first {ReminderPlanFormat.MaxReminders} kept"));
    }

    [Fact]
    public void Ids_are_never_given_twice_even_when_the_file_understates_the_last_one()
    {
        // The file claims 2 as its last id while holding reminder 9. Loading must go by the higher
        // of the two, or a later reminder could be given an id already in use.
        System.IO.File.WriteAllText(File.FilePath, Plan(Reminder(9)).Replace("\"lastId\": 0", "\"lastId\": 2", StringComparison.Ordinal));

        Assert.Equal(10, File.Load(_log, FixedUtc)!.TakeNextId());
    }

    [Fact]
    public void Only_the_newest_shown_reminders_are_kept_on_save()
    {
        var plan = new ReminderPlan();
        var start = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
        // Reminder `id` was shown `id` hours after the start, so 1 to 5 are the oldest and drop
        // out, leaving 6 up to `DeliveredKept` + 5.
        for (var id = 1; id <= ReminderPlan.DeliveredKept + 5; id++)
            plan.Reminders.Add(new PlannedReminder(id, "c", "t", "x", null, null, start, ReminderState.Delivered, start.AddHours(id)));
        // Still pending, so it is kept beyond the number of shown ones. Channel "c" is not defined
        // in the plan, and its reminders load all the same.
        plan.Reminders.Add(new PlannedReminder(99, "c", "t", "x", null, null, start));

        File.Save(plan);

        var kept = File.Load(_log, FixedUtc)!.Reminders;
        Assert.Equal(Enumerable.Range(6, ReminderPlan.DeliveredKept).Append(99), kept.Select(r => r.Id));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_plan_whole()
    {
        File.Save(new ReminderPlan { LastId = 3 });
        var before = System.IO.File.ReadAllBytes(File.FilePath);

        using (_folder.ReplacedByFile())
        {
            // Which of the two exceptions comes up can depend on the platform, so either is
            // accepted.
            var error = Assert.ThrowsAny<Exception>(() => File.Save(new ReminderPlan { LastId = 4 }));
            Assert.True(error is IOException or UnauthorizedAccessException, error.ToString());
        }

        // Read only after the block above has ended, because the plan's path is usable again only
        // once the folder is back.
        Assert.Equal(before, System.IO.File.ReadAllBytes(File.FilePath));
    }

    /// <summary>
    /// Finds the original text that a replacement stands in for, keyed by everything up to the
    /// first colon: `"id": -3` gives `"id":` and so `"id": 2`. Later colons, as in a time, do not
    /// matter. The results must match the output of `Reminder(2)` character for character, or the
    /// replacement changes nothing and the test fails. A field not listed throws.
    /// </summary>
    private static string FieldOf(string replacement) => replacement[..(replacement.IndexOf(':') + 1)] switch
    {
        "\"id\":" => "\"id\": 2",
        "\"fireAt\":" => "\"fireAt\": \"2026-03-11T18:25:40+03:00\"",
        "\"state\":" => "\"state\": \"pending\"",
        "\"title\":" => "\"title\": \"Title\"",
        "\"channel\":" => "\"channel\": \"default_channel\"",
        "\"largeIcon\":" => "\"largeIcon\": \"icon_large\"",
        "\"smallIcon\":" => "\"smallIcon\": \"icon_small\"",
        var field => throw new ArgumentException(field),
    };

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and only the doubled ones insert the
    /// id. Spacing is significant, because tests replace fields by exact text.
    /// </summary>
    private static string Reminder(int id) => $$"""
        { "id": {{id}}, "channel": "default_channel", "title": "Title", "text": "Text", "smallIcon": "icon_small", "largeIcon": "icon_large",
          "fireAt": "2026-03-11T18:25:40+03:00", "state": "pending" }
        """;

    private static string Plan(params string[] reminders)
    {
        // The last id is 0 whatever reminders are passed, and no channels are listed. The id test
        // relies on the exact `"lastId": 0` text to put in its own number.
        var json = new StringBuilder("{ \"format\": 1, \"lastId\": 0, \"channels\": [], \"reminders\": [\n");
        json.AppendJoin(",\n", reminders);
        return json.Append("\n] }").ToString();
    }
}
