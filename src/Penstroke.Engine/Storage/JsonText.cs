using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Penstroke.Engine;

/// <summary>
/// Parses the JSON the game reads from its files and from servers. JSON lets a string hold what no
/// .NET string can: a lone surrogate escape ("\ud800") or bytes that are not UTF-8. The parser takes
/// them, and the first read of such a key or value then throws <see cref="InvalidOperationException"/>,
/// which no reader expects. Here that text is a <see cref="JsonException"/> at parse time, like any other
/// malformed JSON, so every reader's damaged-file path handles it.
/// </summary>
public static class JsonText
{
    private const int ShownBytes = 40;

    private static readonly JsonReaderOptions RawValueReading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 1000 };

    /// <summary>
    /// Parses <paramref name="utf8"/>; throws <see cref="JsonException"/> for malformed JSON and for a key or
    /// string that does not decode, naming its line. Text nested <paramref name="entryDepth"/> levels deep or
    /// more (a key of the root object is at depth 1) is left for a reader that checks each entry with
    /// <see cref="Undecodable(JsonProperty)"/>, so that one bad entry costs only itself.
    /// </summary>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options, int entryDepth = int.MaxValue)
    {
        var document = JsonDocument.Parse(utf8, options);
        // Plain ASCII without a \u escape always decodes, which spares most files the second pass.
        if (Ascii.IsValid(utf8.Span) && utf8.Span.IndexOf("\\u"u8) < 0) return document;
        var reading = new JsonReaderOptions { CommentHandling = options.CommentHandling, AllowTrailingCommas = options.AllowTrailingCommas, MaxDepth = options.MaxDepth };
        if (FirstUndecodable(utf8.Span, reading, entryDepth) is not { } bad) return document;

        document.Dispose();
        var line = utf8.Span[..bad.Offset].Count((byte)'\n');
        throw new JsonException($"line {line + 1}: {bad.Problem}", path: null, lineNumber: line, bytePositionInLine: null);
    }

    /// <inheritdoc cref="Parse(ReadOnlyMemory{byte}, JsonDocumentOptions, int)"/>
    public static JsonDocument Parse(string json, JsonDocumentOptions options, int entryDepth = int.MaxValue) =>
        Parse(Encoding.UTF8.GetBytes(json), options, entryDepth);

    /// <summary>What in <paramref name="entry"/> (its name, or a key or string within its value) does not decode; null when all of it does.</summary>
    public static string? Undecodable(JsonProperty entry)
    {
        if (NameDecodes(entry)) return Undecodable(entry.Value);
        var name = JsonMarshal.GetRawUtf8PropertyName(entry);
        return Problem("the key", name, escaped: name.Contains((byte)'\\'));
    }

    /// <summary>Whether <paramref name="entry"/>'s name can be read as a string.</summary>
    public static bool NameDecodes(JsonProperty entry)
    {
        var name = JsonMarshal.GetRawUtf8PropertyName(entry);
        var quoted = new byte[name.Length + 2];
        quoted[0] = quoted[^1] = (byte)'"';
        name.CopyTo(quoted.AsSpan(1));
        return FirstUndecodable(quoted, RawValueReading, int.MaxValue) is null;
    }

    /// <summary>What in <paramref name="entry"/> (a key or string within it) does not decode; null when all of it does.</summary>
    public static string? Undecodable(JsonElement entry) => FirstUndecodable(JsonMarshal.GetRawUtf8Value(entry), RawValueReading, int.MaxValue)?.Problem;

    private static (int Offset, string Problem)? FirstUndecodable(ReadOnlySpan<byte> utf8, JsonReaderOptions options, int entryDepth)
    {
        var reader = new Utf8JsonReader(utf8, options);
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.String) || reader.CurrentDepth >= entryDepth || Decodes(ref reader)) continue;
            var what = reader.TokenType == JsonTokenType.PropertyName ? "the key" : "the text";
            return ((int)reader.TokenStartIndex, Problem(what, reader.ValueSpan, reader.ValueIsEscaped));
        }

        return null;
    }

    private static bool Decodes(ref Utf8JsonReader reader)
    {
        // Without escapes the bytes are the text: UTF-8 that is valid holds no surrogate.
        if (!reader.ValueIsEscaped) return Utf8.IsValid(reader.ValueSpan);
        try
        {
            // Unescaping refuses most lone surrogates but not one at the very end, so the result is checked too.
            return IsWellFormed(reader.GetString());
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool IsWellFormed(string? text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != OperationStatus.Done) return false;
            rest = rest[used..];
        }

        return true;
    }

    // An escape that makes no character, or raw bytes that are not UTF-8 at all (a file in another encoding).
    private static string Problem(string what, ReadOnlySpan<byte> raw, bool escaped) =>
        escaped ? $"{what} {Shown(raw)} is not valid Unicode text" : $"{what} {Shown(raw)} holds bytes that are not UTF-8";

    // As written in the file, escapes and all, cut short: the text itself cannot be shown.
    private static string Shown(ReadOnlySpan<byte> raw)
    {
        var shown = Encoding.UTF8.GetString(raw[..Math.Min(raw.Length, ShownBytes)]);
        return $"\"{shown}{(raw.Length > ShownBytes ? "…" : "")}\"";
    }
}
