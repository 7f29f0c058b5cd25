/*
 * Converts between a ReminderPlan and the bytes of reminders.json, leaving the disk to
 * ReminderPlanFile. Read checks size, JSON syntax, root object and format number first, and a
 * failure there throws because nothing can be kept. After that it takes channels and then
 * reminders through ReadChannel and ReadReminder, where a null result with a problem text costs
 * only that entry. The problems list is the caller's: ReminderPlanFile sets the file aside as soon
 * as it holds anything. Write has to use the same property names and state words that the readers
 * look up, so a change to one side needs the other.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The JSON of reminders.json. Reading trusts nothing: a file that is not this format is unreadable as a
/// whole, and an entry with a value out of bounds is left out with a problem naming it, the rest kept.
/// Times are ISO 8601 with their offset ("2026-01-02T12:00:00+03:00"); one without an offset is refused,
/// since it could be read as two different moments.
/// </summary>
public static class ReminderPlanFormat
{
    /// <summary>
    /// Read accepts exactly this number. Raising it makes plans already on disk unreadable as a
    /// whole, so they are set aside and the game starts with no reminders.
    /// </summary>
    public const int Version = 1;
    public const int MaxFileBytes = 1024 * 1024;
    /// <summary>
    /// Counts entries looked at, not entries kept: an unusable channel among the first 16 still
    /// uses up a place.
    /// </summary>
    public const int MaxChannels = 16;
    public const int MaxReminders = 64;
    /// <summary>
    /// Lengths are in UTF-16 units, so an emoji usually counts as two or more.
    /// </summary>
    public const int MaxTitleLength = 1000;
    public const int MaxTextLength = 4000;

    /// <summary>
    /// The F digits drop trailing zeros, and the point with them, so a whole second is written as
    /// 12:00:00+03:00. Seven digits hold a full tick, so a time comes back from ParseTime
    /// unchanged.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz";

    /// <summary>Reads the file's bytes; throws <see cref="InvalidDataException"/> when they are not a plan at all.</summary>
    public static ReminderPlan Read(ReadOnlySpan<byte> json, List<string> problems)
    {
        // Tested before the bytes are copied and parsed, so an oversized file costs neither.
        // Exactly MaxFileBytes is still accepted.
        if (json.Length > MaxFileBytes) throw new InvalidDataException($"it is larger than {MaxFileBytes} bytes");
        JsonDocument document;
        // The format nests four deep at most (root, list, entry, vibration pattern), well within
        // the MaxDepth of 16.
        try
        {
            // Comments and a trailing comma are what a hand edit leaves behind.
            // Text inside the channels and reminders is checked entry by entry, so that one bad entry costs only itself.
            document = JsonText.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 16, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true },
                entryDepth: 2);
        }
        catch (JsonException ex)
        {
            // InvalidDataException is the type ReminderPlanFile.Load catches around Read; a
            // JsonException let through would bypass setting the file aside.
            throw new InvalidDataException($"not valid JSON: {ex.Message}");
        }

        // The elements are views into the document, so everything the plan keeps must be read out
        // of them before this block ends.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            // A missing number, the text "1" and 1.5 fail here just as a different version does.
            if (!Int(root, "format", out var version) || version != Version)
                throw new InvalidDataException($"\"format\" is not {Version}");

            var plan = new ReminderPlan();
            foreach (var channel in Entries(root, "channels", MaxChannels, problems))
            {
                // Undecodable text is looked for first, because GetString throws on it and would
                // end the whole read instead of dropping one entry. In the last branch a null
                // problem means the channel itself was fine, so the id must be a repeat; the first
                // channel with an id wins.
                if (JsonText.Undecodable(channel) is { } undecodable) problems.Add($"channel left out: {undecodable}");
                else if (ReadChannel(channel, out var problem) is { } read && !plan.Channels.ContainsKey(read.Id)) plan.Channels[read.Id] = read;
                else problems.Add($"channel left out: {problem ?? "its id is taken"}");
            }

            foreach (var entry in Entries(root, "reminders", MaxReminders, problems))
            {
                // Same order as for channels. Of two reminders with id 7 the first is kept and the
                // second is reported as "its id is taken".
                if (JsonText.Undecodable(entry) is { } undecodable) problems.Add($"reminder left out: {undecodable}");
                else if (ReadReminder(entry, out var problem) is { } read && plan.Find(read.Id) is null) plan.Reminders.Add(read);
                else problems.Add($"reminder left out: {problem ?? "its id is taken"}");
            }

            // A missing, negative or non-integer lastId counts as 0 and is not a problem, since
            // the kept reminders can raise it: lastId 3 with reminders 5 and 9 gives 9, so the
            // next id is 10. DefaultIfEmpty is needed because Max throws on an empty sequence of
            // ints.
            var lastId = Int(root, "lastId", out var n) && n >= 0 ? n : 0;
            // Ids are never given twice, whatever the file claims.
            plan.LastId = Math.Max(lastId, plan.Reminders.Select(r => r.Id).DefaultIfEmpty(0).Max());
            return plan;
        }
    }

    public static byte[] Write(ReminderPlan plan)
    {
        using var buffer = new MemoryStream();
        // The inner block closes the writer, which flushes what it still holds into the buffer;
        // without that the newline and ToArray below would come too early. The relaxed encoder
        // keeps non-ASCII letters legible, and suits JSON that is not put into an HTML page.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteNumber("lastId", plan.LastId);
            json.WriteStartArray("channels");
            foreach (var channel in plan.Channels.Values) WriteChannel(json, channel);
            json.WriteEndArray();
            json.WriteStartArray("reminders");
            // Sorting by id gives the same file whatever order the reminders were added in.
            foreach (var reminder in plan.Reminders.OrderBy(r => r.Id)) WriteReminder(json, reminder);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// The invariant culture matters: another one may bring its own calendar or time separator,
    /// such as the Thai year 2569 for 2026, which ParseTime would misread.
    /// </summary>
    public static string FormatTime(DateTimeOffset time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>An ISO 8601 time that states its offset; null for anything else.</summary>
    public static DateTimeOffset? ParseTime(string? text)
    {
        // The offset is looked for in the text itself, because TryParse would accept
        // "2026-01-02T12:00:00" and assume the local zone. FormatTime gives at most 33 characters,
        // so the limit of 40 does not touch its output.
        if (text is null || text.Length > 40 || !StatesOffset(text)) return null;
        // An offset beyond 14 hours, such as +15:00, has the right shape but fails here and gives
        // null.
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
    }

    private static IEnumerable<JsonElement> Entries(JsonElement root, string name, int max, List<string> problems)
    {
        // A missing list is simply empty and no problem, unlike one of the wrong kind.
        // TryGetProperty needs an object, which Read has checked.
        if (!root.TryGetProperty(name, out var list)) return [];
        if (list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"\"{name}\" is not a list; none kept");
            return [];
        }

        var count = list.GetArrayLength();
        // Going over the limit is a problem too: with 70 reminders the first 64 are read and the
        // file is still set aside.
        if (count > max) problems.Add($"\"{name}\" holds {count} entries; only the first {max} kept");
        return list.EnumerateArray().Take(max).ToList();
    }

    /// <summary>
    /// Every null result comes with a problem text and a returned channel with none; Read relies on
    /// this to recognise a repeated id.
    /// </summary>
    private static NotificationChannel? ReadChannel(JsonElement entry, out string? problem)
    {
        problem = null;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = "it is not a JSON object";
            return null;
        }

        // Name refuses an empty string but Text allows it, so a channel may have an empty
        // description but not an empty id.
        var id = Name(entry, "id", 64);
        var name = Text(entry, "name", 200);
        var description = Text(entry, "description", 1000);
        if (id is null || name is null || description is null)
        {
            problem = "its id, name or description is missing or unusable";
            return null;
        }

        // A cast from int to an enum accepts any number, so IsDefined is what rejects an unknown
        // one.
        if (!Int(entry, "importance", out var importance) || !Enum.IsDefined((NotificationImportance)importance)
            || !Int(entry, "lockScreenVisibility", out var visibility) || !Enum.IsDefined((LockScreenVisibility)visibility))
        {
            problem = $"channel \"{id}\" has an unknown importance or lock-screen visibility";
            return null;
        }

        if (!VibrationPattern(entry, out var pattern))
        {
            problem = $"channel \"{id}\" has an unusable vibration pattern";
            return null;
        }

        return new NotificationChannel(id, name, description, (NotificationImportance)importance, Flag(entry, "canBypassDoNotDisturb"),
            Flag(entry, "canShowBadge"), Flag(entry, "enableLights"), Flag(entry, "enableVibration"), pattern, (LockScreenVisibility)visibility);
    }

    /// <summary>
    /// Keeps the same contract as ReadChannel: null exactly when a problem is given.
    /// </summary>
    private static PlannedReminder? ReadReminder(JsonElement entry, out string? problem)
    {
        problem = null;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = "it is not a JSON object";
            return null;
        }

        // Read before the rest so that later problems can name the reminder. Ids start at 1, as
        // TakeNextId counts up from 0.
        if (!Int(entry, "id", out var id) || id <= 0)
        {
            problem = "its id is not a whole number above 0";
            return null;
        }

        var channel = Name(entry, "channel", 64);
        var title = Text(entry, "title", MaxTitleLength);
        var text = Text(entry, "text", MaxTextLength);
        var fireAt = ParseTime(String(entry, "fireAt"));
        // The words are matched by exact case, so "Pending" is unusable. The cast makes the result
        // nullable, with null for an unknown state.
        var state = String(entry, "state") switch
        {
            "pending" => ReminderState.Pending,
            "delivered" => ReminderState.Delivered,
            _ => (ReminderState?)null,
        };
        // Collects all failing fields so that one message names them together, as in "reminder 7
        // has no usable title, state".
        var unusable = new (string Field, bool Bad)[]
        {
            ("channel", channel is null), ("title", title is null), ("text", text is null), ("fireAt (a time with its offset)", fireAt is null), ("state", state is null),
        }.Where(f => f.Bad).Select(f => f.Field).ToList();
        // Repeats the tests above so that the values count as non-null below; a new required field
        // belongs in both places.
        if (channel is null || title is null || text is null || fireAt is null || state is null)
        {
            problem = $"reminder {id} has no usable {string.Join(", ", unusable)}";
            return null;
        }

        var smallIcon = OptionalIcon(entry, "smallIcon", out var badIcon);
        var largeIcon = OptionalIcon(entry, "largeIcon", out var badLargeIcon);
        // An unusable deliveredAt or desktopId becomes null without costing the reminder.
        // DropOldDelivered then sorts by FireAt instead.
        var deliveredAt = ParseTime(String(entry, "deliveredAt"));
        // The kind is tested first because TryGetUInt32 throws on anything but a number; a
        // negative or too large number gives null.
        uint? desktopId = entry.TryGetProperty("desktopId", out var desktop) && desktop.ValueKind == JsonValueKind.Number && desktop.TryGetUInt32(out var number)
            ? number
            : null;
        if (badIcon || badLargeIcon)
        {
            problem = $"reminder {id} names an icon that is not a plain name";
            return null;
        }

        return new PlannedReminder(id, channel, title, text, smallIcon, largeIcon, fireAt.Value, state.Value, deliveredAt, desktopId);
    }

    private static void WriteChannel(Utf8JsonWriter json, NotificationChannel channel)
    {
        json.WriteStartObject();
        json.WriteString("id", channel.Id);
        json.WriteString("name", channel.Name);
        json.WriteString("description", channel.Description);
        // Enums are stored as numbers, so renumbering their members would change what existing
        // plans mean.
        json.WriteNumber("importance", (int)channel.Importance);
        json.WriteBoolean("canBypassDoNotDisturb", channel.CanBypassDoNotDisturb);
        json.WriteBoolean("canShowBadge", channel.CanShowBadge);
        json.WriteBoolean("enableLights", channel.EnableLights);
        json.WriteBoolean("enableVibration", channel.EnableVibration);
        // Null and an empty pattern are written differently, and VibrationPattern reads them back
        // as different values.
        if (channel.VibrationPattern is { } pattern)
        {
            json.WriteStartArray("vibrationPattern");
            foreach (var milliseconds in pattern) json.WriteNumberValue(milliseconds);
            json.WriteEndArray();
        }
        else
        {
            json.WriteNull("vibrationPattern");
        }

        json.WriteNumber("lockScreenVisibility", (int)channel.LockScreenVisibility);
        json.WriteEndObject();
    }

    private static void WriteReminder(Utf8JsonWriter json, PlannedReminder reminder)
    {
        json.WriteStartObject();
        json.WriteNumber("id", reminder.Id);
        json.WriteString("channel", reminder.ChannelId);
        json.WriteString("title", reminder.Title);
        json.WriteString("text", reminder.Text);
        // Optional values are left out when null, and a missing property reads back as null.
        if (reminder.SmallIcon is { } small) json.WriteString("smallIcon", small);
        if (reminder.LargeIcon is { } large) json.WriteString("largeIcon", large);
        json.WriteString("fireAt", FormatTime(reminder.FireAt));
        // Any state but Delivered is written as "pending", so a new state needs its own word here
        // and in ReadReminder.
        json.WriteString("state", reminder.State == ReminderState.Delivered ? "delivered" : "pending");
        if (reminder.DeliveredAt is { } delivered) json.WriteString("deliveredAt", FormatTime(delivered));
        if (reminder.DesktopId is { } desktopId) json.WriteNumber("desktopId", desktopId);
        json.WriteEndObject();
    }

    private static string? String(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>A text a notification may show: bounded, and no control characters but line breaks and tabs.</summary>
    private static string? Text(JsonElement entry, string name, int maxLength) =>
        String(entry, name) is { } text && text.Length <= maxLength && !text.Any(c => char.IsControl(c) && c is not ('\n' or '\t')) ? text : null;

    private static string? Name(JsonElement entry, string name, int maxLength) =>
        String(entry, name) is { } text && text.Length <= maxLength && IsPlainName(text) ? text : null;

    /// <summary>
    /// Tells absent from wrong: a missing or null icon gives null with unusable false, "bell_2" is
    /// returned, and "Bell.png" or the number 5 gives null with unusable true, which drops the
    /// reminder.
    /// </summary>
    private static string? OptionalIcon(JsonElement entry, string name, out bool unusable)
    {
        unusable = false;
        if (!entry.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        var read = String(entry, name) is { } text && IsIconName(text) ? text : null;
        unusable = read is null;
        return read;
    }

    /// <summary>
    /// False for a missing property, another kind, a fraction or a number beyond 32 bits such as
    /// 3000000000.
    /// </summary>
    private static bool Int(JsonElement entry, string name, out int value)
    {
        value = 0;
        return entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var element)
            && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    /// <summary>
    /// Anything but a literal true, a missing property included, reads as false and is not
    /// reported.
    /// </summary>
    private static bool Flag(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// True means usable, not present: a missing or null pattern gives true with null. More than 64
    /// steps or a negative step gives false, and the whole channel is left out.
    /// </summary>
    private static bool VibrationPattern(JsonElement entry, out IReadOnlyList<long>? pattern)
    {
        pattern = null;
        if (!entry.TryGetProperty("vibrationPattern", out var value) || value.ValueKind == JsonValueKind.Null) return true;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > 64) return false;
        var steps = new List<long>();
        foreach (var step in value.EnumerateArray())
        {
            if (!step.TryGetInt64(out var milliseconds) || milliseconds < 0) return false;
            steps.Add(milliseconds);
        }

        pattern = steps;
        return true;
    }

    // Character checks rather than patterns: the plan is read while the game starts, and three small
    // character sets are not worth loading a pattern engine for.
    private static bool IsPlainName(string text) =>
        text.Length is >= 1 and <= 64 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-');

    // Icons become file names, so they get no dots at all.
    private static bool IsIconName(string text) =>
        text.Length is >= 1 and <= 64 && text.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_');

    // "Z" or "+hh:mm" / "-hh:mm" at the very end.
    private static bool StatesOffset(string text) =>
        text.EndsWith('Z')
        || (text.Length >= 6 && text[^6] is '+' or '-' && char.IsAsciiDigit(text[^5]) && char.IsAsciiDigit(text[^4]) && text[^3] == ':'
            && char.IsAsciiDigit(text[^2]) && char.IsAsciiDigit(text[^1]));
}
