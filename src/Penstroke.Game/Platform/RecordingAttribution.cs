namespace Penstroke.Game;

/// <summary>Test fake of the attribution service: the tracked tokens in order.</summary>
public sealed class RecordingAttribution : IAttribution
{
    public List<string> Tokens { get; } = [];

    /// <summary>When set, the tokens also go here, shared with other fakes to pin the order across services.</summary>
    public List<string>? Journal { get; set; }

    public void TrackEvent(string eventToken)
    {
        Tokens.Add(eventToken);
        Journal?.Add("attribution: " + eventToken);
    }
}
