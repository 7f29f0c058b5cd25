namespace Penstroke.Game;

/// <summary>Test fake of the analytics service: every call in order, the collection switch included.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public const string StandardLevelName = "level_name";

    public List<RecordedAnalyticsCall> Calls { get; } = [];

    /// <summary>The event names only, in order, the collection switch left out.</summary>
    public IEnumerable<string> EventNames => Calls.Where(c => !c.Name.StartsWith('(')).Select(c => c.Name);

    public string LevelNameParameter => StandardLevelName;

    public void LogEvent(string name, string parameterName, int value) =>
        Calls.Add(new RecordedAnalyticsCall(name, [new AnalyticsParameter(parameterName, value.ToString(System.Globalization.CultureInfo.InvariantCulture))]));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Calls.Add(new RecordedAnalyticsCall(name, parameters.ToArray()));

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Calls.Add(new RecordedAnalyticsCall(enabled ? RecordedAnalyticsCall.CollectionOn : RecordedAnalyticsCall.CollectionOff, []));
}
