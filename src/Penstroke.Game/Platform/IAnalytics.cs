namespace Penstroke.Game;

/// <summary>The analytics service: named events with an int count or string parameters. Fire-and-forget.</summary>
public interface IAnalytics
{
    /// <summary>The service's own name for the standard level-name parameter.</summary>
    string LevelNameParameter { get; }

    void LogEvent(string name, string parameterName, int value);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetAnalyticsCollectionEnabled(bool enabled);
}
