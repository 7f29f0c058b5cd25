/*
 * Pairs a JSON value with its path and turns it into a checked C# value, or raises a
 * LevelFormatException that names the path. A caller starts at the root with an empty path, vets
 * the field names with Object, steps down through Required, Optional or Items, and ends in a typed
 * reader such as Int or Point. The readers test the value's kind first, because JsonElement's own
 * accessors throw InvalidOperationException on a wrong kind and give no path. Elements belong to
 * their JsonDocument, so a field can be read only until that document is disposed.
 */
using System.Numerics;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// One value of a level file together with its path ("checkPoints.points[3]"), so that every reading
/// error can say where it is.
/// </summary>
internal readonly record struct JsonField(JsonElement Element, string Path)
{
    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside
    /// expressions. A bad fourth point reads "checkPoints.points[3]: expected [x, y], found 5".
    /// </summary>
    public LevelFormatException Error(string what) => new($"{(Path.Length == 0 ? "the file" : Path)}: {what}");

    /// <summary>Checks that the value is an object holding only the given fields, each once.</summary>
    public JsonField Object(params string[] allowed)
    {
        ExpectObject();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in Element.EnumerateObject())
        {
            // A misspelt optional field would otherwise be dropped without a word.
            if (Array.IndexOf(allowed, property.Name) < 0) throw Child(property.Name).Error($"unknown field (expected one of {string.Join(", ", allowed)})");
            // JsonDocument accepts a repeated name and TryGetProperty returns the last one, so
            // without this check the earlier value would vanish silently.
            if (!seen.Add(property.Name)) throw Child(property.Name).Error("appears more than once");
        }

        return this;
    }

    /// <summary>
    /// A field written as null is reported as missing too, since Optional returns null for it.
    /// </summary>
    public JsonField Required(string name) => Optional(name) ?? throw Child(name).Error("is missing");

    /// <summary>The field, or null when it is absent or written as null.</summary>
    public JsonField? Optional(string name)
    {
        ExpectObject();
        return Element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? Child(name) with { Element = value } : null;
    }

    public void ExpectObject()
    {
        if (Element.ValueKind != JsonValueKind.Object) throw Error($"expected an object, found {Describe(Element)}");
    }

    public string String()
    {
        if (Element.ValueKind != JsonValueKind.String) throw Error($"expected a string, found {Describe(Element)}");
        var text = Element.GetString()!;
        // Text of spaces alone is refused, but accepted text is returned untrimmed.
        if (text.Trim().Length == 0) throw Error("must not be empty");
        return text;
    }

    public bool Bool() => Element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error($"expected true or false, found {Describe(Element)}"),
    };

    public int Int(int minimum)
    {
        if (Element.ValueKind != JsonValueKind.Number) throw Error($"expected a whole number, found {Describe(Element)}");
        // Both 2.5 and 3000000000 are JSON numbers that fail here: one has a fraction, the other
        // exceeds the int range.
        if (!Element.TryGetInt32(out var value)) throw Error($"expected a whole number, found {Element.GetRawText()}");
        if (value < minimum) throw Error($"must be at least {minimum}, found {value}");
        return value;
    }

    public float Float()
    {
        if (Element.ValueKind != JsonValueKind.Number) throw Error($"expected a number, found {Describe(Element)}");
        return Finite(Element);
    }

    public float Positive()
    {
        var value = Float();
        // Tests the converted float, so 1e-60, which becomes 0, is refused as well.
        if (value <= 0) throw Error($"must be greater than 0, found {Element.GetRawText()}");
        return value;
    }

    public Vector2 Point()
    {
        // The order matters: GetArrayLength throws on anything but an array, and the indexers
        // throw when an item is absent.
        if (Element.ValueKind != JsonValueKind.Array || Element.GetArrayLength() != 2
            || Element[0].ValueKind != JsonValueKind.Number || Element[1].ValueKind != JsonValueKind.Number)
        {
            throw Error($"expected [x, y], found {Describe(Element)}");
        }

        return new Vector2(Finite(Element[0]), Finite(Element[1]));
    }

    /// <summary>
    /// ToArray runs the lazy Select at once, so a bad point raises its error here and the result no
    /// longer needs the JsonDocument.
    /// </summary>
    public IReadOnlyList<Vector2> Points(int minimumCount, string what = "points") =>
        Items(minimumCount, what).Select(item => item.Point()).ToArray();

    public Color Color()
    {
        var text = Element.ValueKind == JsonValueKind.String ? Element.GetString() : null;
        // Needs the Engine prefix because the plain name Color would bind to this method.
        if (!Engine.Color.TryParseHex(text, out var color)) throw Error($"expected a colour \"#rrggbb\" or \"#rrggbbaa\", found {Element.GetRawText()}");
        return color;
    }

    /// <summary>The items of an array, each with its index in the path.</summary>
    public IReadOnlyList<JsonField> Items(int minimumCount, string what)
    {
        if (Element.ValueKind != JsonValueKind.Array) throw Error($"expected an array, found {Describe(Element)}");
        var items = new List<JsonField>();
        // Count is read before the item is added, so the first path ends in [0].
        foreach (var item in Element.EnumerateArray()) items.Add(new JsonField(item, $"{Path}[{items.Count}]"));
        if (items.Count < minimumCount) throw Error($"needs at least {minimumCount} {what}, found {items.Count}");
        return items;
    }

    /// <summary>
    /// Holds only the path, with an undefined element: enough for an error about an absent field,
    /// while Optional fills in the value.
    /// </summary>
    private JsonField Child(string name) => new(default, Path.Length == 0 ? name : $"{Path}.{name}");

    private float Finite(JsonElement number)
    {
        // A double may exceed the float range: 1e39 turns into infinity in the cast and is
        // rejected below.
        var value = (float)number.GetDouble();
        if (!float.IsFinite(value)) throw Error($"{number.GetRawText()} is too large");
        return value;
    }

    private static string Describe(JsonElement element)
    {
        // GetRawText throws on an undefined element, so this case comes first.
        if (element.ValueKind == JsonValueKind.Undefined) return "nothing";
        var raw = element.GetRawText();
        // Up to 40 characters are quoted whole; longer scalars are cut to 37 plus three dots,
        // which keeps messages within the same 40.
        if (raw.Length <= 40) return raw;
        return element.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => $"an array of {element.GetArrayLength()} items",
            _ => raw[..37] + "...",
        };
    }
}
