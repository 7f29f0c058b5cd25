namespace Penstroke.Game;

/// <summary>Test fake of the attribution service: the tracked tokens in order.</summary>
public sealed class RecordingAttribution : IAttribution
{
    public List<string> Tokens { get; } = [];

    public void TrackEvent(string eventToken) => Tokens.Add(eventToken);
}
