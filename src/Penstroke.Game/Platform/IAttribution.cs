namespace Penstroke.Game;

/// <summary>The attribution service: events known by a short token, no parameters. Fire-and-forget.</summary>
public interface IAttribution
{
    void TrackEvent(string eventToken);
}
