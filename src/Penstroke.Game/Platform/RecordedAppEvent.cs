using System.Globalization;

namespace Penstroke.Game;

public sealed record RecordedAppEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, string>? Parameters)
{
    /// <summary>"name", "name(1)" with a value to sum, and the parameters, if any, after it.</summary>
    public override string ToString()
    {
        var value = ValueToSum is { } sum ? "(" + sum.ToString(CultureInfo.InvariantCulture) + ")" : "";
        var parameters = Parameters is { Count: > 0 } map ? " {" + string.Join(", ", map.Select(p => $"{p.Key}={p.Value}")) + "}" : "";
        return Name + value + parameters;
    }
}
