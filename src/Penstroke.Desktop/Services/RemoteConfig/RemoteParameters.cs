/*
 * Turns a JSON object into a dictionary of parameters and back. RemoteConfigDownload gives Read
 * the root of a server's answer; RemoteConfigFile gives it the "active" and "fetched" objects and
 * saves them with Write. Read stops at the first property it refuses and returns null, so callers
 * get a full dictionary or none. Both sources pass the same limits, so lowering one can make an
 * already stored file unusable at the next load.
 */
using System.Text.Json;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The parameters of a server's answer or of the stored file: one JSON object whose values are texts
/// or whole numbers in range. Anything else refuses the whole object, so a half-understood answer
/// never changes a value.
/// </summary>
internal static class RemoteParameters
{
    /// <summary>
    /// Deeper nesting makes JsonDocument.Parse throw JsonException, which both callers catch. The
    /// stored file needs one level more than an answer, as its parameters sit inside a root object.
    /// </summary>
    public static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 8 };

    /// <summary>The parameters, or null with what is wrong in <paramref name="problem"/>.</summary>
    public static Dictionary<string, RemoteConfigValue>? Read(JsonElement element, RemoteConfigOptions options, out string problem)
    {
        problem = "";
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $"expected a JSON object of parameters, got {Kind(element)}";
            return null;
        }

        var parameters = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            // Tested before adding: with a limit of 64, the 64th parameter is taken and a 65th
            // refuses the object.
            if (parameters.Count == options.MaxParameters)
            {
                problem = $"more than {options.MaxParameters} parameters";
                return null;
            }

            var name = property.Name;
            if (name.Length == 0 || name.Length > options.MaxNameLength || name.Any(char.IsControl))
            {
                problem = $"a parameter name is empty, longer than {options.MaxNameLength} characters or holds control characters";
                return null;
            }

            // JsonDocument keeps repeated names, so without this test the last value would
            // silently win. Names compare ordinally: "Speed" and "speed" are two parameters.
            if (parameters.ContainsKey(name))
            {
                problem = $"\"{name}\" is given twice";
                return null;
            }

            if (Value(property.Value, options, out var reason) is not { } value)
            {
                problem = $"\"{name}\" {reason}";
                return null;
            }

            parameters[name] = value;
        }

        return parameters;
    }

    /// <summary>
    /// Sorting by name makes equal values give the same text, whatever order they arrived in.
    /// </summary>
    public static void Write(Utf8JsonWriter json, IReadOnlyDictionary<string, RemoteConfigValue> parameters)
    {
        json.WriteStartObject();
        foreach (var (name, value) in parameters.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value.IsNumber) json.WriteNumber(name, value.LongValue);
            else json.WriteString(name, value.StringValue);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The reason is the rest of a sentence that Read starts with the parameter's name.
    /// </summary>
    private static RemoteConfigValue? Value(JsonElement value, RemoteConfigOptions options, out string reason)
    {
        reason = "";
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                var text = value.GetString()!;
                if (text.Length <= options.MaxTextLength) return RemoteConfigValue.Of(text);
                reason = $"is a text longer than {options.MaxTextLength} characters";
                return null;
            case JsonValueKind.Number:
                // TryGetInt64 fails on a fraction, an exponent or overflow, so 1.5 and 1e3 are
                // refused; 0 and MaxWholeNumber itself pass.
                if (value.TryGetInt64(out var number) && number >= 0 && number <= options.MaxWholeNumber) return RemoteConfigValue.Of(number);
                reason = $"must be a whole number from 0 to {options.MaxWholeNumber}";
                return null;
            default:
                reason = $"must be a text or a whole number, not {Kind(value)}";
                return null;
        }
    }

    private static string Kind(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
