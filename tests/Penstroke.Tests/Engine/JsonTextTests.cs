/*
 * Checks that JsonText rejects strings and keys that are not valid Unicode, and leaves sound text
 * unchanged. Parse normally refuses the whole document, but with an entryDepth it lets bad text
 * inside entries through, and Undecodable then reports it for one entry at a time.
 */
using System.Text;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Tests;

public sealed class JsonTextTests
{
    /// <summary>
    /// The case with a note and a trailing comma needs both of these options to get as far as its
    /// bad text.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [Theory]
    [InlineData("{\"a\": \"\\ud800\"}", "line 1: the text \"\\ud800\"")]
    [InlineData("{\"a\": \"\\udc00x\"}", "line 1: the text \"\\udc00x\"")]
    [InlineData("{\"a\": \"\\ud800\\u0041\"}", "line 1: the text")]
    [InlineData("{\"a\": \"\\ud800\\ud800\"}", "line 1: the text")]
    [InlineData("{\n  \"ok\": 1,\n  \"\\ud800\": 1\n}", "line 3: the key \"\\ud800\"")]
    [InlineData("// a note\n[1, {\"b\": [\"\\udfff\"]},]", "line 2: the text")]
    public void Text_that_no_string_can_hold_is_malformed_json_naming_its_line(string json, string problem)
    {
        var failure = Assert.Throws<JsonException>(() => JsonText.Parse(json, Lenient));
        Assert.StartsWith(problem, failure.Message, StringComparison.Ordinal);
        Assert.EndsWith("is not valid Unicode text", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })] // a surrogate written out as UTF-8 bytes
    [InlineData(new byte[] { 0xC3 })]
    public void Bytes_that_are_not_utf8_inside_a_string_are_malformed_json(byte[] inside)
    {
        // Joined as raw bytes, because encoding a C# string as UTF-8 could not produce these
        // sequences.
        byte[] json = [.. "{\"a\":\""u8, .. inside, .. "\"}"u8];
        Assert.Throws<JsonException>(() => JsonText.Parse(json, Lenient));
    }

    [Fact]
    public void Pairs_escapes_and_plain_text_read_as_before()
    {
        using var document = JsonText.Parse("{\"smile\": \"\\ud83d\\ude00\", \"é\": \"ü\\n\\u00e9\"}", Lenient);

        Assert.Equal("\U0001F600", document.RootElement.GetProperty("smile").GetString());
        Assert.Equal("ü\né", document.RootElement.GetProperty("é").GetString());
    }

    [Fact]
    public void Text_inside_entries_is_left_for_the_reader_to_find_entry_by_entry()
    {
        var json = Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {\"good\": \"x\", \"\\ud800\": 1, \"bad\": {\"type\": \"\\udc00\"}}}");
        // Without an entryDepth, the same bytes are refused as a whole.
        Assert.Throws<JsonException>(() => JsonText.Parse(json, Lenient));

        using var document = JsonText.Parse(json, Lenient, entryDepth: 2);
        // With depth 2 the members of "values" are checked singly: null means the entry is sound,
        // and a bad string nested inside "bad" still counts against that entry.
        var problems = document.RootElement.GetProperty("values").EnumerateObject().Select(entry => JsonText.Undecodable(entry)).ToList();

        Assert.Equal([null, "the key \"\\ud800\" is not valid Unicode text", "the text \"\\udc00\" is not valid Unicode text"], problems);
        // A key of the root object lies above the entries, so it is still refused at depth 2.
        Assert.Throws<JsonException>(() => JsonText.Parse("{\"\\ud800\": {}}", Lenient, entryDepth: 2));
    }
}
