using System.Globalization;

namespace Penstroke.Game;

/// <summary>
/// One remote parameter's value: a whole number or a text, readable as either. A text that is no
/// whole number reads as 0; an absent parameter is <see cref="Empty"/>.
/// </summary>
public readonly record struct RemoteConfigValue
{
    private readonly long? _number;
    private readonly string? _text;

    private RemoteConfigValue(long? number, string? text)
    {
        _number = number;
        _text = text;
    }

    public static RemoteConfigValue Empty => default;

    public bool IsNumber => _number.HasValue;

    public long LongValue => _number ?? (long.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0);

    public string StringValue => _text ?? _number?.ToString(CultureInfo.InvariantCulture) ?? "";

    public static RemoteConfigValue Of(long number) => new(number, null);

    public static RemoteConfigValue Of(string text) => new(null, text ?? throw new ArgumentNullException(nameof(text)));

    public override string ToString() => StringValue;
}
