namespace Penstroke.Game;

/// <summary>One call made to the analytics service, as a test fake records it.</summary>
/// <param name="Name">The event name, or "(collection on)"/"(collection off)" for the collection switch.</param>
public sealed record RecordedAnalyticsCall(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public const string CollectionOn = "(collection on)";
    public const string CollectionOff = "(collection off)";

    public string? this[string parameterName] => Parameters.FirstOrDefault(p => p.Name == parameterName).Value;

    public override string ToString() =>
        Parameters.Count == 0 ? Name : $"{Name}({string.Join(", ", Parameters.Select(p => $"{p.Name}={p.Value}"))})";
}
