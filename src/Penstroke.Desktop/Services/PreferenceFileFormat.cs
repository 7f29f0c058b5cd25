using System.Globalization;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Reads and writes the preference file, a UTF-8 JSON object with one typed entry per key:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "LevelCounter": { "type": "int", "value": 2 },
///     "LAST_PROGRESS_AMOUNT": { "type": "float", "value": 7 }
///   }
/// }
/// </code>
/// An int is a JSON integer in the 32-bit range. A float is a JSON number written in its shortest
/// round-trip form, or one of the strings "NaN", "Infinity" and "-Infinity", which JSON cannot hold
/// as numbers. Unknown properties, comments and trailing commas are ignored; anything else that does not fit is an error.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string IntType = "int";
    private const string FloatType = "float";

    // A player who edits the file by hand may leave a comment or a trailing comma; neither hides a value.
    private static readonly JsonDocumentOptions HandEditTolerance = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var key in SortedKeys(values))
            {
                var value = values[key];
                writer.WriteStartObject(key);
                if (value.Type == PreferenceType.Int)
                {
                    writer.WriteString("type", IntType);
                    writer.WriteNumber("value", value.IntValue);
                }
                else
                {
                    writer.WriteString("type", FloatType);
                    writer.WritePropertyName("value");
                    WriteFloat(writer, value.FloatValue);
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file; throws <see cref="InvalidDataException"/> saying what is wrong. Given
    /// <paramref name="badEntries"/>, an unusable entry is left out and told there instead, and only a
    /// file that is unusable as a whole throws.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(ReadOnlyMemory<byte> bytes, ICollection<(string Key, string Problem)>? badEntries = null)
    {
        // Some editors add a byte-order mark.
        if (bytes.Span.StartsWith(Utf8ByteOrderMark)) bytes = bytes[Utf8ByteOrderMark.Length..];

        JsonDocument document;
        try
        {
            // Text inside the entries is checked entry by entry, so that one bad entry costs only itself.
            document = JsonText.Parse(bytes, HandEditTolerance, entryDepth: 2);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException(bytes.Length == 0 ? "the file is empty" : $"not valid JSON: {ex.Message}");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not a JSON object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
                throw new InvalidDataException("no version number");
            if (!version.TryGetInt32(out var versionNumber) || versionNumber != Version)
                throw new InvalidDataException($"version {version.GetRawText()} is not one this game can read");
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("no \"values\" object");

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (JsonText.Undecodable(entry) is { } undecodable)
                {
                    // A key that does not decode names nothing the backup could hold.
                    var key = JsonText.NameDecodes(entry) ? entry.Name : "";
                    var problem = key.Length == 0 ? undecodable : $"key \"{key}\": {undecodable}";
                    if (badEntries is null) throw new InvalidDataException(problem);
                    badEntries.Add((key, problem));
                    continue;
                }

                PreferenceValue value;
                try
                {
                    value = ReadValue(entry.Name, entry.Value);
                }
                catch (InvalidDataException ex) when (badEntries is not null)
                {
                    badEntries.Add((entry.Name, ex.Message));
                    continue;
                }

                if (values.TryAdd(entry.Name, value)) continue;
                var twice = $"key \"{entry.Name}\" appears twice";
                if (badEntries is null) throw new InvalidDataException(twice);
                badEntries.Add((entry.Name, twice + ", the first kept"));
            }
            return values;
        }
    }

    /// <summary>Equal types and values; floats compare by bits so -0 and 0 differ, but any NaN matches any NaN.</summary>
    public static bool SameValues(IReadOnlyDictionary<string, PreferenceValue> left, IReadOnlyDictionary<string, PreferenceValue> right)
    {
        if (left.Count != right.Count) return false;
        foreach (var (key, value) in left)
        {
            if (!right.TryGetValue(key, out var other) || !SameValue(value, other)) return false;
        }

        return true;
    }

    // Sorted so that two saves of the same values give the same bytes. The keys are sorted as plain
    // strings: sorting the entries themselves would compile a whole sorter for them at the first save.
    private static string[] SortedKeys(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new string[values.Count];
        var next = 0;
        foreach (var key in values.Keys) keys[next++] = key;
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    private static bool SameValue(PreferenceValue left, PreferenceValue right) =>
        left.Type == right.Type && (left.Type == PreferenceType.Int
            ? left.IntValue == right.IntValue
            : BitConverter.SingleToInt32Bits(left.FloatValue) == BitConverter.SingleToInt32Bits(right.FloatValue)
              || (float.IsNaN(left.FloatValue) && float.IsNaN(right.FloatValue)));

    private static PreferenceValue ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"key \"{key}\" is not an object with a type and a value");
        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"key \"{key}\" has no type");
        if (!entry.TryGetProperty("value", out var value)) throw new InvalidDataException($"key \"{key}\" has no value");

        return type.GetString() switch
        {
            IntType => PreferenceValue.Of(ReadInt(key, value)),
            FloatType => PreferenceValue.Of(ReadFloat(key, value)),
            var other => throw new InvalidDataException($"key \"{key}\" has the unknown type \"{other}\""),
        };
    }

    private static int ReadInt(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var result)) return result;
        throw new InvalidDataException($"key \"{key}\" should hold a 32-bit int but holds {Describe(value)}");
    }

    private static float ReadFloat(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw new InvalidDataException($"key \"{key}\" should hold a float but holds {Describe(value)}"),
            };
        }
        if (value.ValueKind != JsonValueKind.Number)
            throw new InvalidDataException($"key \"{key}\" should hold a float but holds {Describe(value)}");

        // Parsed straight to float: going through double could round twice and miss the stored value.
        var result = float.Parse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (float.IsInfinity(result)) throw new InvalidDataException($"key \"{key}\" holds {value.GetRawText()}, out of range for a float");
        return result;
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value)) writer.WriteStringValue("NaN");
        else if (float.IsPositiveInfinity(value)) writer.WriteStringValue("Infinity");
        else if (float.IsNegativeInfinity(value)) writer.WriteStringValue("-Infinity");
        else writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
    }

    private static string Describe(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");
    }
}
