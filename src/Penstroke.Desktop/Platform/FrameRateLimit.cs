namespace Penstroke.Desktop;

/// <summary>
/// How many frames a second the window draws: never more than the display shows, so a still game
/// does not spin. The game's own request only lowers that.
/// </summary>
public static class FrameRateLimit
{
    public const int FallbackDisplayRate = 60;

    // Below this or above the next, a reported refresh rate is a driver's placeholder, not a monitor.
    private const int SlowestDisplayRate = 20;
    private const int FastestDisplayRate = 1000;

    /// <summary>The display's refresh rate as reported, or <see cref="FallbackDisplayRate"/> when the report is 0 or not believable.</summary>
    public static int DisplayRate(int reportedHertz) =>
        reportedHertz is >= SlowestDisplayRate and <= FastestDisplayRate ? reportedHertz : FallbackDisplayRate;

    /// <summary>
    /// The frame rate to cap at: the request when it is below the display's rate, otherwise the
    /// display's; a request of zero or less ("as fast as possible") gets the display's rate too.
    /// </summary>
    public static int Target(int requestedFramesPerSecond, int displayRate) =>
        requestedFramesPerSecond <= 0 ? displayRate : Math.Min(requestedFramesPerSecond, displayRate);
}
