using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The rate panel, scheduled a second after the rate level loads; the panel itself comes with the rate feature.</summary>
public sealed class RatePrompt(Component scheduler)
{
    public const double DelaySeconds = 1;

    /// <summary>A delayed call on the scheduler, cancelled by the name "OpenRate".</summary>
    public void OpenSoon() => scheduler.Invoke(OpenRate, DelaySeconds);

    public void OpenRate()
    {
    }
}
