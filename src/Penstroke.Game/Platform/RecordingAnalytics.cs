namespace Penstroke.Game;

/// <summary>Test fake of the analytics service: every call in order, the collection switch included.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public const string StandardLevelName = "level_name";

    public List<RecordedAnalyticsCall> Calls { get; } = [];

    /// <summary>When set, the calls also go here, shared with other fakes to pin the order across services.</summary>
    public List<string>? Journal { get; set; }

    /// <summary>The event names only, in order, the collection switch left out.</summary>
    public IEnumerable<string> EventNames => Calls.Where(c => !c.Name.StartsWith('(')).Select(c => c.Name);

    public string LevelNameParameter => StandardLevelName;

    public void LogEvent(string name, string parameterName, int value) =>
        Record(new RecordedAnalyticsCall(name, [new AnalyticsParameter(parameterName, value.ToString(System.Globalization.CultureInfo.InvariantCulture))]));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Record(new RecordedAnalyticsCall(name, parameters.ToArray()));

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Record(new RecordedAnalyticsCall(enabled ? RecordedAnalyticsCall.CollectionOn : RecordedAnalyticsCall.CollectionOff, []));

    private void Record(RecordedAnalyticsCall call)
    {
        Calls.Add(call);
        Journal?.Add("analytics: " + call);
    }
}
