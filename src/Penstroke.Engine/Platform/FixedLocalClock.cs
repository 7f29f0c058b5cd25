namespace Penstroke.Engine;

/// <summary>Test fake: a local time that moves only when told to.</summary>
public sealed class FixedLocalClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
